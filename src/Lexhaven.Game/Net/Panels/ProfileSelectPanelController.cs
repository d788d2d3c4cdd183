using System.Globalization;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

/// <summary>
/// Puts the server's save beside this device's, and lets the player keep one. Nothing else closes it, and nothing
/// behind it takes the player's input or draws over it, so that the kept save is the one that its card shows.
/// </summary>
public sealed class ProfileSelectPanelController : PopWindow
{
    private const string ChoiceButton = "btn_connect/GreenImage";

    private Profile? profile;

    private Node ServerCard => Node["BgImage0"];
    private Node LocalCard => Node["BgImage1"];
    private static int ChapterCount => Saved.Deco.TaskData.AllTask.Count;

    /// <summary>The device's save as it stood when the choice opened; uploads and dating wait meanwhile.</summary>
    private SaveCard local = null!;

    /// <summary>The choice is on screen, and nothing may open over it or act behind it until it is made.</summary>
    public static bool IsWaiting =>
        UIManager.Instance.GetOpenedWindow<ProfileSelectPanelController>() is { mIsOpen: true };

    /// <summary>Over the toasts, the spinner and every window that might open after it.</summary>
    public override UIWindowLayer? OwnBand => UIWindowLayer.Max;

    public override bool TakesBackKey => true;

    public override bool OnBack() => true;

    protected override void Initialize()
    {
        BackEventManager.Instance.ForbidenExit = true;
        local = SaveCard.Read(StorageManager.Instance.ToJson());
        ShowBalances(LocalCard, local);
        Write(LocalCard, "level", "&key.UI_CHOOSE_PROFILE_LOCAL_Level".Localized(local.Level));
        Write(ServerCard, "level", "&key.UI_CHOOSE_PROFILE_SERVER_Level".Localized(local.Level));
        ShowChapters(local.ChaptersDone + 1, local.ChaptersDone + 1);
        ServerCard.Get<Button>(ChoiceButton).Clicked += () => Choose(useServer: true);
        LocalCard.Get<Button>(ChoiceButton).Clicked += () => Choose(useServer: false);
    }

    protected override void Show(object?[] objs)
    {
        if ((profile = objs.Arg<ProfileConflictEvent>(0)?.ServerProfile ?? profile) is null)
            return;

        var isReadable = StorageManager.Instance.ReadsCompletely(profile.Json);
        ServerCard.Get<Button>(ChoiceButton).Interactable = isReadable;
        if (!isReadable)
        {
            Write(ServerCard, "TimeText", "&key.UI_CHOOSE_PROFILE_Unreadable".Localized());
            return;
        }

        ShowServerSave(SaveCard.Read(profile.Json));
        FurlaneCommon.Report(FurlanePos.ChooseArchivePop, profile.Json);
    }

    protected override void OnTeardown() => BackEventManager.Instance.ForbidenExit = false;

    private void ShowServerSave(SaveCard server)
    {
        ShowBalances(ServerCard, server);
        Write(ServerCard, "level", "level " + server.Level.ToInvariant());
        ShowChapters(Math.Min(ChapterCount, server.ChaptersDone + 1), Math.Min(ChapterCount, local.ChaptersDone + 1));
    }

    private void ShowChapters(int server, int local)
    {
        Write(ServerCard, "chapter1", "&key.UI_CHOOSE_PROFILE_SERVER_Chapter".Localized(server));
        Write(LocalCard, "chapter1", "&key.UI_CHOOSE_PROFILE_LOCAL_Chapter".Localized(local));
    }

    private static void ShowBalances(Node card, SaveCard save)
    {
        Write(card, "TimeText", SaveTime(save.SavedAt));
        Write(card, "cash/999", save.Cash.Grouped());
        Write(card, "coins/999", save.Coins.Grouped());
    }

    // A 24-hour clock, so that the newer save cannot be mistaken for the older.
    private static string SaveTime(ulong savedAt) =>
        savedAt == 0
            ? "&key.UI_CHOOSE_PROFILE_Time_Unknown".Localized()
            : Clock
                .ToLocal(ContactUsModel.GetDateTime((long)Math.Min(savedAt, long.MaxValue)))
                .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void Write(Node card, string path, string text) => card.Get<Label>(path).Text = text;

    private void Choose(bool useServer)
    {
        CloseButtonClick();
        if (profile is null)
            return;

        StorageManager.Instance.ResolveProfileConfict(profile, useServer);
        FurlaneCommon.Report(FurlanePos.ArchiveChoosed, useServer ? "server" : "local");
    }
}
