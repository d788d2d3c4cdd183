/*
 * Finds the nodes of the home screen, fits them to the screen's shape and wires the bottom panel.
 * While the window is created, FindNodes fills the node fields first, because ShrinkForSquatScreen
 * and WireBottomPanel read them. Later, SetCameraByRoomId and SetUIVisible place the room's view,
 * and FitBottomUI measures that view to size the panel under it. Pad screens use a second set of
 * nodes, with the suffix _Ipad.
 */
namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    private const float LeastBottomHeight = 465;
    private const float BottomOverlap = 15;

    // Hidden bubbles keep a trace of opacity, as the first-time guide lets them be tapped.
    private const float HiddenBubbleAlpha = 0.01f;

    private Node Bottom = null!;
    private Node SpriteSelect = null!;
    private Node MsgUI = null!;
    private Node MsgUITextNode = null!;
    private Node CostMoney = null!;
    private Node SpriteWidget = null!;
    private Node SpriteIcon = null!;
    private Node BtnTakePhotoShare = null!;
    private Image BluePrint = null!;

    public Node SelectUI { get; private set; } = null!;
    public Node SpriteGrid { get; private set; } = null!;
    public Node PlaceBtnRoot { get; private set; } = null!;
    public Button BtnGotoGame { get; private set; } = null!;
    public Button BtnShowHouse { get; private set; } = null!;
    public Button BtnBluePrint { get; private set; } = null!;
    public Button BtnCloseSelect { get; private set; } = null!;
    public Button BtnSure { get; private set; } = null!;

    /// <summary>How far up the room's view begins, in canvas units, plus the overlap of the panel below it.</summary>
    private static float RoomViewFoot =>
        MathF.Round(Global.RoomCamera.PixelRect.Min.Y * Screen.ReferenceWidth / Screen.Width) + BottomOverlap;

    /// <summary>
    /// Adjusts the canvas first, then shows the one bottom panel that suits the screen. It runs
    /// when the window opens and again after a pause.
    /// </summary>
    public void SetUiFit()
    {
        ScreenFitUtils.AdjustScreenWidthAndHeight(UiRoot.Instance.Node);
        Node["Bottom"].Active = !ScreenFitUtils.isPadSize();
        Node["Bottom_Ipad"].Active = ScreenFitUtils.isPadSize();
        FitBottomUI();
    }

    /// <summary>Stretches the bottom panel up to the room's view on a tall screen.</summary>
    public void FitBottomUI()
    {
        // On a screen as wide as the reference width, a view that starts at pixel 600 gives a
        // height of 615; one that starts at 400 gives 415, so the panel keeps 465.
        if (!ScreenFitUtils.isPadSize())
            Node["Bottom"].Size = new Vector2(Screen.ReferenceWidth, Math.Max(RoomViewFoot, LeastBottomHeight));
    }

    /// <summary>
    /// The camera data goes in before the fit, as the panel's height is read from the camera's
    /// view.
    /// </summary>
    public void SetCameraByRoomId(int tableRoomId)
    {
        Global.SetCameraData(tableRoomId);
        FitRoomView();
    }

    /// <summary>Without its interface the room takes the whole screen.</summary>
    public void SetUIVisible(bool uiVisible, bool bubleVisible)
    {
        SpriteSelect.Active = TitleBar.Active = BluePrint.Node.Active = uiVisible;
        ShowBubbles(bubleVisible);
        if (uiVisible)
            FitRoomView();
        else
            Global.ShowRoomFullScreen();
    }

    private void FitRoomView()
    {
        ScreenFitUtils.autoSizeCamera();
        FitBottomUI();
    }

    private void ShowBubbles(bool visible) => PlaceBtnRoot.Get<Group>().Alpha = visible ? 1 : HiddenBubbleAlpha;

    private void FindNodes()
    {
        var variant = ScreenFitUtils.isPadSize() ? "_Ipad" : "";
        // Holds the templates for bubbles and style icons, so it stays hidden; the clones go under
        // other parents and are switched on there.
        Node["CloneItem"].Active = false;
        SpriteIcon = Node["CloneItem/SpriteIcon" + variant];
        PlaceBtnRoot = Node["PlaceBtnClone"];
        BluePrint = Node.Get<Image>("BluePrint");
        Bottom = Node["Bottom" + variant];
        BtnTakePhotoShare = Bottom["BtnShare"];
        SpriteSelect = Bottom["SpriteSelect"];
        MsgUI = SpriteSelect["MsgUI"];
        MsgUITextNode = MsgUI["MsgTxt"];
        SelectUI = SpriteSelect["SelectUI"];
        CostMoney = SelectUI["CostMoney"];
        SpriteWidget = SelectUI["SpriteWidget"];
        SpriteGrid = SpriteWidget["SpriteScrollView/SpirteGrid"];
    }

    /// <summary>
    /// The factors multiply the present scale, so this may run just once per window: a second run
    /// would take 0.9 down to 0.81.
    /// </summary>
    private void ShrinkForSquatScreen()
    {
        if (Screen.Size.Y / Screen.Size.X is not (> ScreenFitUtils.Ratio_4_3 and < ScreenFitUtils.Ratio_16_10))
            return;

        foreach (var part in MsgUI.Children.Skip(1))
            part.LocalScale *= 0.9f;
        SpriteWidget.LocalScale *= 0.8f;
    }

    private void WireBottomPanel()
    {
        BtnGotoGame = Wire(MsgUI["BtnGotoMatch3"], () => BtnGotoGame_Click());
        BtnShowHouse = Wire(MsgUI["BtnShowHouse"], BtnShowHouse_Click);
        BtnBluePrint = Wire(MsgUI["BtnBluePrint"], () => BtnBluePrint_Click());
        BtnCloseSelect = Wire(SpriteWidget["Btn/BtnCloseSelect"], () => BtnCloseSelectClick(needReset: true));
        BtnSure = Wire(SpriteWidget["Btn/BtnSure"], () => BtnSureClick(BtnSure.Node));
        Wire(BtnTakePhotoShare, BtnShare_Click).Node.Active = false;
        Wire(BluePrint.Node, BluePrint_Click);

        ShowLevel();
        WordGlobal.startImagePos = BtnGotoGame.Node.Position;
        // Guide rows find these buttons by the names they have now. BtnSure is renamed later to
        // carry the player's choice, but its key here stays the same. The order counts too, as
        // GuideTargets walks the registry once.
        foreach (var button in (Button[])[BtnGotoGame, BtnSure, BtnBluePrint])
            GuideObjDic[button.Node.Name] = button.Node;
    }

    private void ShowLevel() => BtnGotoGame.Node.Get<Label>("Txt").Text = ModuleCaller.GetLevel().ToInvariant();

    /// <summary>
    /// Adds the handler to those already there, so wiring a node twice makes one tap act twice.
    /// </summary>
    private static Button Wire(Node node, Action click)
    {
        var button = node.Get<Button>();
        button.Clicked += click;
        return button;
    }
}
