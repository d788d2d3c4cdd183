namespace Lexhaven.Game.UI;

/// <summary>The controller of a screen or dialog. Its class is named after its template, plus "Controller".</summary>
public abstract class UIWindow : Component
{
    public Action? UIcloseAction;

    private readonly WheelBlock wheelBlock = new();

    [Transient]
    public string WindowName { get; set; } = "";

    [Transient]
    public UIWindowType m_WindowType { get; set; }

    public bool mIsOpen { get; private set; }

    protected bool isPlayDefaultOpenAudio { get; set; } = true;
    protected bool isPlayDefaultCloseAudio { get; set; } = true;

    /// <summary>The band of drawing orders that it takes in place of its type's, or null for its type's.</summary>
    public virtual UIWindowLayer? OwnBand => null;

    /// <summary>
    /// Whether the letter wheel of a level beneath ignores the finger while this shows, as it must under any window
    /// that covers it. A stroke under way as the window comes up is dropped.
    /// </summary>
    protected virtual bool HoldsWheel => false;

    /// <summary>Whether the back key comes to <see cref="OnBack"/> while this is the top window.</summary>
    public virtual bool TakesBackKey => false;

    /// <summary>Its own way back, for callers, and for the back key where <see cref="TakesBackKey"/> says so.</summary>
    public virtual bool OnBack()
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.ClosePanel_Sound_ID);
        return CloseWindowWithinUIMgr(true);
    }

    public bool CloseWindowWithinUIMgr(bool destroy) => UIManager.Instance.CloseWindow(WindowName, destroy);

    public void OpenWindow(object?[] objs)
    {
        ShowUI();
        OnOpenWindow(objs);
        OpenWindowAudio();
    }

    public void CloseWindow(bool destroy)
    {
        OnCloseWindow(destroy);
        CloseWindowAudio();
        if (destroy)
            DestroyUI();
        else
            HideUI();
    }

    public void ReloadWindow()
    {
        ShowUI();
        OnReloadWindow();
    }

    public void ShowUI()
    {
        mIsOpen = true;
        if (IsGone)
        {
            Log.Info("UI已被销毁:" + WindowName);
            return;
        }

        // Before its node wakes, so that a window that closes as it is set up lets go of what it took.
        if (HoldsWheel)
            wheelBlock.Hold();
        Node.Active = true;
    }

    public void HideUI()
    {
        mIsOpen = false;
        wheelBlock.Release();
        Node.Active = false;
    }

    public void DestroyUI()
    {
        mIsOpen = false;
        wheelBlock.Release();
        ClosingWindow.Dismiss(Node);
    }

    /// <summary>Once, after its texts are localized.</summary>
    protected abstract void OnCreateWindow();

    protected virtual void OnOpenWindow(object?[] objs) { }

    protected virtual void OnCloseWindow(bool destroy) { }

    /// <summary>When it is on top of the history again.</summary>
    protected virtual void OnReloadWindow() { }

    protected sealed override void OnCreated()
    {
        TextLocaleHelper.LocalizeAll(Node);
        OnCreateWindow();
    }

    /// <summary>Wires the button at a path and returns it.</summary>
    protected Button OnClick(string path, Action action)
    {
        var button = Node.Get<Button>(path);
        button.Clicked += action;
        return button;
    }

    private void OpenWindowAudio()
    {
        if (isPlayDefaultOpenAudio)
            PlayDefaultSound(FurlaneCommonConst.OpenPanel_Sound_ID);
    }

    private void CloseWindowAudio()
    {
        if (isPlayDefaultCloseAudio && mIsOpen)
            PlayDefaultSound(FurlaneCommonConst.ClosePanel_Sound_ID);
    }

    private static void PlayDefaultSound(int id) =>
        Log.Guard("play sound exception", () => FurlaneCommon.PlaySound(id));
}
