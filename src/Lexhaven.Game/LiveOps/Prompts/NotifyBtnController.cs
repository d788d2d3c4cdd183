/*
 * Flips a stored preference and shows it as one of two sprites.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The settings' switch for notifications.</summary>
public sealed class NotifyBtnController : Component
{
    public const string StateKey = "appNotiBtn_state";

    private const string OffSprite = "Match3Submodule/Export/Texture/Public/ui_setting_btn_notifi_02";

    public Image? icon;
    public Button? openBtn;

    private Sprite? on;
    private Sprite? off;

    /// <summary>
    /// A player who has never touched the switch counts as on.
    /// </summary>
    private static bool IsOn => Prefs.GetInt(StateKey, 1) == 1;

    public void NotifiIconState(Image image) => image.Sprite = IsOn ? on : off;

    protected override void OnFirstFrame()
    {
        icon ??= Node.Get<Image>();
        (openBtn ??= Node.Get<Button>()).Clicked += Flip;
        // The image must start out with its "on" sprite, which is kept from here; a missing "off"
        // sprite falls back to it.
        on = icon.Sprite;
        off = ResourcesManager.Instance.LoadResource<Sprite>(OffSprite) ?? on;
        NotifiIconState(icon);
    }

    private void Flip()
    {
        // Reported before the write, so !IsOn is the state being switched to.
        FurlaneCommon.Report(FurlanePos.PushNotifacationToggle, !IsOn, FurlaneCommonConst.System_Authorited);
        Prefs.SetInt(StateKey, IsOn ? 0 : 1);
        NotifiIconState(icon!);
    }
}
