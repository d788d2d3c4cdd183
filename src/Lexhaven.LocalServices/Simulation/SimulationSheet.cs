using Lexhaven.Engine;
using Lexhaven.Game.Puzzle;
using Lexhaven.Game.UI;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>What a sheet says. Each text may be a locale key; without a cancel text it has one button.</summary>
public sealed record SheetText(string Title, string Message)
{
    public string Icon { get; init; } = "icons/info";
    public string Confirm { get; init; } = "&key.UI_GENERAL_BUTTON_Ok";
    public string? Cancel { get; init; }
}

/// <summary>
/// The screen of a simulated service. Like a real one it pauses the game after the calling frame, and resumes it
/// before it answers; and, as a real one takes every touch, the letter wheel of a level beneath ignores the finger from
/// the moment it opens until it closes. A sheet with more to show derives from this, and its template from
/// "Simulation/Sheet".
/// </summary>
public class SimulationSheet : Component
{
    public const string TemplatePath = "Simulation/Sheet";

    private readonly WheelBlock wheelBlock = new();
    private Action<bool>? answered;

    public bool IsClosed { get; private set; }
    public Button ConfirmButton => Node.Get<Button>("Panel/Buttons/Confirm");
    public Button CancelButton => Node.Get<Button>("Panel/Buttons/Cancel");
    public Label Message => Node.Get<Label>("Panel/Message");

    public static SimulationSheet Ask(SheetText text, Action<bool>? answered = null) =>
        Open<SimulationSheet>(TemplatePath, text, answered);

    public static T Open<T>(string template, SheetText text, Action<bool>? answered)
        where T : SimulationSheet, new()
    {
        var node = BuiltIn.Load<Template>(template)!.Instantiate();
        node.KeepAcrossScenes();
        TextLocaleHelper.LocalizeAll(node);

        var sheet = node.GetOrAdd<T>();
        sheet.Fill(text);
        sheet.answered = answered;
        sheet.wheelBlock.Hold();
        Runtime.Current.Post(() => Runtime.Current.SetCovered(true));
        return sheet;
    }

    public void Close(bool isConfirmed)
    {
        if (IsClosed)
            return;

        IsClosed = true;
        wheelBlock.Release();
        ClosingWindow.Dismiss(Node);
        Runtime.Current.Post(() =>
        {
            Runtime.Current.SetCovered(Scenes.FindAll<SimulationSheet>().Any(sheet => !sheet.IsClosed));
            answered?.Invoke(isConfirmed);
        });
    }

    protected override void OnCreated()
    {
        if (BackEventManager.Exists)
            BackEventManager.Subscribe(OnBack, BackEventManager.SheetPriority, nameof(SimulationSheet));
    }

    protected override void OnTeardown()
    {
        wheelBlock.Release();
        if (BackEventManager.Exists)
            BackEventManager.UnSubscribe(OnBack, BackEventManager.SheetPriority);
    }

    // The back key belongs to the service while its screen is up: it cancels, or presses the only button.
    private bool OnBack()
    {
        var wasOpen = !IsClosed;
        Close(isConfirmed: !CancelButton.Node.Active);
        return wasOpen;
    }

    private void Fill(SheetText text)
    {
        Node.Get<Label>("Panel/Title").Text = text.Title.Localized();
        Node.Get<Image>("Panel/Icon").Sprite = BuiltIn.Load<Sprite>(text.Icon);
        Message.Text = text.Message.Localized();
        SetUp(ConfirmButton, text.Confirm, isConfirm: true);
        SetUp(CancelButton, text.Cancel, isConfirm: false);
    }

    private void SetUp(Button button, string? caption, bool isConfirm)
    {
        button.Node.Active = caption is not null;
        button.Node.Get<Label>("Text").Text = caption.Localized();
        button.Clicked += () => Close(isConfirm);
    }
}
