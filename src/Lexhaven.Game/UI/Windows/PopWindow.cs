namespace NewWindow;

/// <summary>
/// A pop-up. Its release hook, <c>OnTeardown</c>, runs when it closes for good and again when its node goes, so it
/// must bear a second call.
/// </summary>
public abstract class PopWindow : UIWindow
{
    public const string Template_Item_Prefix = "ResCommon/Export/UI/Item/";

    public Button? CloseButton;

    /// <summary>For a subclass to mark its one-time set-up with.</summary>
    protected bool isInit { get; set; }

    public virtual void CloseButtonClick() => CloseWindowWithinUIMgr(true);

    /// <summary>Once: finds its nodes and wires its buttons.</summary>
    protected virtual void Initialize() { }

    /// <summary>At every opening, with the opener's data.</summary>
    protected virtual void Show(object?[] objs) { }

    /// <summary>When the window above it has closed.</summary>
    protected virtual void OnResume() { }

    /// <summary>When it closes but stays cached.</summary>
    protected virtual void Hide() { }

    protected override void OnCreateWindow() => Initialize();

    protected override void OnOpenWindow(object?[] objs) => Show(objs);

    protected override void OnReloadWindow() => OnResume();

    protected override void OnCloseWindow(bool destroy)
    {
        if (destroy)
            OnTeardown();
        else
            Hide();
    }
}
