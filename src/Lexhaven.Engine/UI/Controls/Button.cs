namespace Lexhaven.Engine;

/// <summary>Makes its node, with everything under it, a button.</summary>
public sealed class Button : Pressable
{
    public event Action? Clicked;

    /// <summary>Tells listeners to <see cref="Ui.ButtonClicked"/> that this button needs no click sound.</summary>
    public bool Silent { get; set; }

    public void ClearListeners() => Clicked = null;

    protected override void OnClicked()
    {
        Log.Guard(UiStage.Current.ButtonClicked, this);
        Clicked?.Invoke();
    }
}
