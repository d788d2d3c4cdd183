namespace Lexhaven.Game.UI;

/// <summary>Gives the toggle on its node a sound for each way.</summary>
public sealed class ButtonClickAudio : Component
{
    public enum ButtonType
    {
        Close,
        Normal,
    }

    public ButtonType Type { get; set; }

    public void PlayToggleEffect(bool isOn) =>
        PlayClickEffect(isOn ? FurlaneCommonConst.ClosePanel_Sound_ID : FurlaneCommonConst.OpenPanel_Sound_ID);

    public void PlayClickEffect(int id) => FurlaneCommon.PlaySound(id);

    protected override void OnFirstFrame() => Node.GetComponent<Toggle>()?.Changed += PlayToggleEffect;
}
