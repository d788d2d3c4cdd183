/*
 * Shows the reward for connecting; both buttons just close the panel.
 */
namespace Lexhaven.Game.Plugins;

/// <summary>Names the reward for connecting, which arrives as mail.</summary>
public sealed class GameConnectFBSuccessPanelController : PopWindow
{
    public void setMessage(string message) { }

    protected override void Initialize()
    {
        CloseButton = OnClick("BaseBoard/CloseButton", CloseButtonClick);
        OnClick("GetButtonGroup/GetButton", CloseButtonClick);
    }

    protected override void Show(object?[] objs)
    {
        // The label's own text is the format, filled with the second comma-separated part of the
        // reward: "2,50" gives "50".
        var description = Node.Get<Label>("BaseBoard/DescriptionText");
        description.Text = WordCommonUtils.GetFormatString(description.Text, FbBingUtils.Rules.Reward.Split(',')[1]);
    }
}
