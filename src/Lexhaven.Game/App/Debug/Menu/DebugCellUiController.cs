/*
 * Shows one DebugCfg as a button, whose click plays a sound and runs the entry's action.
 */
namespace Lexhaven.Game.App;

/// <summary>One button of the developer menu.</summary>
public sealed class DebugCellUiController : Component
{
    public DebugUiController Parent = null!;
    public DebugCfg ItemData = null!;

    public Label Label => Node.Get<Label>("Text");
    public Button RootButton => Node.Get<Button>();

    protected override void OnFirstFrame()
    {
        Label.Text = ItemData.TitleStr;
        // The input texts are read at the click, so the action gets what the fields hold then.
        RootButton.Clicked += () =>
        {
            FurlaneCommon.PlaySound(DebugButtonController.ClickSound);
            ItemData.ClickCallBack(Parent.InputText1, Parent.InputText2);
        };
    }
}
