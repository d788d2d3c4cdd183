namespace Lexhaven.Game.UI;

/// <summary>Opens and closes windows by name, and keeps their cache and history.</summary>
public sealed class UIManager : Manager<UIManager>
{
    private readonly OrderedDictionary<string, UIWindow> mMemoryWindows = [];

    // A window closed from under the top stays here, stale, until it surfaces.
    private readonly Stack<UIWindow> mStackWindows = new();

    /// <summary>The cached windows, hidden ones included, oldest first.</summary>
    public IEnumerable<UIWindow> Windows => mMemoryWindows.Values;

    /// <summary>The top of the history while it is shown, else null.</summary>
    public UIWindow? TopWindow => mStackWindows.TryPeek(out var top) && IsCached(top) && top.mIsOpen ? top : null;

    /// <summary>Gives null when there is no such window.</summary>
    public UIWindow? OpenWindow(string uipath, UIWindowType windowType, params object?[]? objs)
    {
        if ((mMemoryWindows.GetValueOrDefault(uipath) ?? Create(uipath, windowType)) is not { } window)
            return null;

        if (windowType != UIWindowType.Fixed)
            BringToTop(window, windowType);
        window.OpenWindow(objs ?? []);
        return window;
    }

    public bool CloseWindow(string windowName, bool destroy = true)
    {
        if (!mMemoryWindows.TryGetValue(windowName, out var window))
            return false;

        window.CloseWindow(destroy);
        if (destroy)
            mMemoryWindows.Remove(windowName);
        if (IsTop(window))
            PopAndReload();
        return true;
    }

    public void ClearAllWindows()
    {
        foreach (var (name, window) in mMemoryWindows.ToList())
        {
            if (window)
                CloseWindow(name);
        }

        mMemoryWindows.Clear();
    }

    /// <summary>The cached window of this class, shown or not.</summary>
    public T? GetOpenedWindow<T>()
        where T : UIWindow => (T?)mMemoryWindows.GetValueOrDefault(NameOf<T>.Value);

    public T? GetUIWindow<T>(string uipath)
        where T : UIWindow => mMemoryWindows.GetValueOrDefault(uipath) as T;

    public bool hasPopupShowTop()
    {
        foreach (var window in mMemoryWindows.Values)
        {
            if (window.m_WindowType == UIWindowType.PopupTip)
                return true;
        }

        return false;
    }

    public bool Back() => false;

    public void ShowLoading() => UiRoot.Instance.mUILoading.Active = true;

    public void HideLoading() => UiRoot.Instance.mUILoading.Active = false;

    private UIWindow? Create(string name, UIWindowType windowType)
    {
        if (UiRoot.Instance.CreateWindow(name, windowType, UIWindowLayer.Normal) is not { } window)
        {
            Log.Error("Create ui fail: " + name);
            return null;
        }

        window.WindowName = name;
        return mMemoryWindows[name] = window;
    }

    private void BringToTop(UIWindow window, UIWindowType windowType)
    {
        if (mStackWindows.Contains(window))
        {
            while (mStackWindows.TryPeek(out var top) && top != window)
                CloseTop(top);
            return;
        }

        if (windowType == UIWindowType.Normal && mStackWindows.TryPeek(out var page) && page)
            CloseTop(page);
        mStackWindows.Push(window);
    }

    private void CloseTop(UIWindow top)
    {
        if (IsCached(top))
            top.CloseWindowWithinUIMgr(true);
        if (IsTop(top))
            mStackWindows.Pop();
    }

    private void PopAndReload()
    {
        mStackWindows.Pop();
        while (mStackWindows.TryPeek(out var stale) && !IsCached(stale))
            mStackWindows.Pop();
        if (mStackWindows.TryPeek(out var top))
            top.ReloadWindow();
    }

    private bool IsTop(UIWindow window) => mStackWindows.TryPeek(out var top) && top == window;

    // By identity: a newer window of the same name must not keep a stale entry alive.
    private bool IsCached(UIWindow window) => mMemoryWindows.GetValueOrDefault(window.WindowName) == window;

    private static class NameOf<T>
    {
        public static readonly string Value = typeof(T).Name.Replace(UiRoot.ControllerSuffix, "");
    }
}
