/*
 * Fills the menu window on opening: it wires the close button, then creates a cell for each entry
 * from DebugModel. A cell receives its entry and this controller as Parent, whose input texts are
 * read from the fields on each access. A WheelBlock is held while the component is enabled.
 */
namespace Lexhaven.Game.App;

/// <summary>The developer menu: a grid of actions under two fields that give them their arguments.</summary>
public sealed class DebugUiController : Component
{
    public Template CellUi = null!;

    private readonly WheelBlock wheelBlock = new();

    public Button CloseButton => Node.Get<Button>("Title/close");
    public Node Content => Node["MidImage/Scroll View/Viewport/Content"];
    public string InputText1 => Node.Get<TextInput>("InputField1").Text;
    public string InputText2 => Node.Get<TextInput>("InputField2").Text;

    public void OnOpenWindow()
    {
        PrivateAwake();
        ReloadUi();
    }

    public void PrivateAwake()
    {
        // Runs on every opening, so earlier handlers are removed first; otherwise one click would
        // call the handler several times.
        CloseButton.ClearListeners();
        CloseButton.Clicked += OnClickCloseButton;
    }

    public void ReloadUi()
    {
        // Without this, each opening would append a second set of cells to the old ones.
        Content.RemoveAllChildren();
        foreach (var entry in DebugModel.Instance.GetCfg())
        {
            var cell = CellUi.Instantiate(Content).Get<DebugCellUiController>();
            (cell.Parent, cell.ItemData) = (this, entry);
        }
    }

    protected override void OnEnable() => wheelBlock.Hold();

    protected override void OnDisable() => wheelBlock.Release();

    private static void OnClickCloseButton() => DebugButtonController.Instance.CloseUI();
}
