namespace Lexhaven.Game.UI;

/// <summary>A title, a message and one or two buttons, as a <see cref="CommonPanelData"/> asks.</summary>
public class CommonDialogPanelController : PopWindow
{
    private CommonPanelData data = new();
    private bool withCancleButton;
    private Button okBtn = null!;
    private Button okBtn2 = null!;
    private Button cancelBtn = null!;
    private Sprite? ownPicture;

    private Label TileText => Node.Get<Label>("BaseBoard/TitleText");
    private Label MessageText => Node.Get<Label>("BaseBoard/Message");
    private Node btnGroup1 => Node["btn_connect"];
    private Node btnGroup2 => Node["btn_connect2"];
    private Image? Picture => Node.Find("BaseBoard/Picture")?.GetComponent<Image>();

    /// <summary>
    /// What it says, a full disk or a refused download among them, must not hide under a guide's words that come
    /// later. It stays under the toasts and the spinner, which the game lifts itself, and under the exit dialog.
    /// </summary>
    public override UIWindowLayer? OwnBand => UIWindowLayer.Notice;

    protected override bool HoldsWheel => true;

    /// <summary>Whether it is showing this very message, and not another that took its place.</summary>
    public bool Shows(CommonPanelData message) => mIsOpen && ReferenceEquals(data, message);

    public override bool OnBack()
    {
        if (data.displayCloseBtn)
            onClose();
        else if (withCancleButton)
            onCancle();
        else if (data.clickOkNotClose)
            BackEventManager.Instance.HandleBackAction();
        else
            onOk();
        return true;
    }

    public void CloseTop() => CloseButtonClick();

    public CommonDialogPanelController setTitle(string? text) => Write(TileText, text);

    public CommonDialogPanelController setMessage(string? text) => Write(MessageText, text);

    public CommonDialogPanelController setOkBtn(string? text) =>
        Write(CaptionOf(okBtn), text).Write(CaptionOf(okBtn2), text);

    public CommonDialogPanelController setCancelBtn(string? text)
    {
        withCancleButton = !string.IsNullOrEmpty(text);
        btnGroup1.Active = !withCancleButton;
        btnGroup2.Active = withCancleButton;
        return Write(CaptionOf(cancelBtn), text);
    }

    protected override void Initialize()
    {
        okBtn = OnClick("btn_connect/OkBtn", onOk);
        okBtn2 = OnClick("btn_connect2/OkBtn", onOk);
        cancelBtn = OnClick("btn_connect2/CancelBtn", onCancle);
        CloseButton = OnClick("BaseBoard/CloseButton", onClose);
        ownPicture = Picture?.Sprite;
    }

    protected override void Show(object?[] objs)
    {
        Node.LocalScale = Vector3.One;
        if (objs.Arg<CommonPanelData>(0) is not { } given)
            return;

        data = given;
        setTitle(data.title).setMessage(data.message).setOkBtn(data.okBtnName).setCancelBtn(data.cancelBtnName);
        CloseButton!.Node.Active = data.displayCloseBtn;
        // The window is kept between uses, so another dialog's drawing must not linger.
        if (Picture is { } image)
            image.Sprite = (data.picture is { } drawing ? BuiltIn.Load<Sprite>(drawing) : null) ?? ownPicture;
        if (MessageText.Overflows && Node.Find("BaseBoard/Picture") is { Active: true } picture)
            GiveMessageThePlaceOf(picture);
    }

    private void GiveMessageThePlaceOf(Node picture)
    {
        picture.Active = false;
        MessageText.Node.Size += new Vector2(0, picture.Size.Y);
        MessageText.Node.LocalPosition += new Vector3(0, picture.Size.Y / 2, 0);
    }

    private static Label CaptionOf(Button button) => button.Node.ComponentsInTree<Label>().First();

    private CommonDialogPanelController Write(Label label, string? text)
    {
        label.Text = text.Localized();
        return this;
    }

    private void onOk()
    {
        if (data.clickOkNotClose)
            data.okListener?.Invoke();
        else
            Answer(data.okListener);
    }

    private void onCancle() => Answer(data.cancelListener);

    private void onClose() => Answer(data.thirdBtnListener ?? data.cancelListener);

    private void Answer(Action? listener)
    {
        listener?.Invoke();
        CloseButtonClick();
    }
}

/// <summary>The offer to update the app.</summary>
public sealed class GameUpgradePanelController : CommonDialogPanelController;

/// <summary>The offer to try a failed download again.</summary>
public sealed class GameLoadRetryPanelController : CommonDialogPanelController;
