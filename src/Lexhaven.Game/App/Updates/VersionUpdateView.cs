/*
 * Shows an update notice that SetData fills with a link, a forced flag and a callback; the update
 * button opens the link and leaves the notice up, while the close button runs the callback and
 * removes it.
 */
namespace Lexhaven.Game.App;

/// <summary>An update notice, in the words of the update dialog.</summary>
public sealed class VersionUpdateView : Component
{
    public Button buttonUpdate = null!;
    public Button CloseButton = null!;
    public Label textTitle = null!;
    public Label textDes = null!;
    public Label textContinue = null!;

    private string? appUrl;
    private Action? Callback;

    public void SetData(string? url, bool forceUpdate, Action? callback)
    {
        (appUrl, Callback) = (url, callback);
        // A forced update hides the close button, and with it the player's way to the callback.
        CloseButton.Node.Active = !forceUpdate;
        SetLanguage();
    }

    /// <summary>The game speaks English, whatever the device's language.</summary>
    public void SetLanguage() =>
        (textTitle.Text, textDes.Text, textContinue.Text) = (
            "&key.UI_UPDATE_Title".Localized(),
            "&key.UI_UPDATE_Msg".Localized(),
            "&key.UI_UPDATE_BUTTON_Update".Localized()
        );

    /// <summary>
    /// A null or empty link falls back to the configured address.
    /// </summary>
    public void OnClickUpdate() =>
        AppLinks.OpenUrl(string.IsNullOrEmpty(appUrl) ? ConfigurationController.Instance.UPDATE_URL : appUrl);

    public void CloseTop()
    {
        // Runs before the removal, so an exception in the callback leaves the notice standing. The
        // parent is destroyed, which takes this node with it.
        Callback?.Invoke();
        Node.Parent?.Destroy();
    }

    protected override void OnCreated()
    {
        buttonUpdate.Clicked += OnClickUpdate;
        CloseButton.Clicked += CloseTop;
    }
}
