namespace Lexhaven.Game.UI;

/// <summary>Hands each press of the back key to its handlers, lowest priority number first, until one takes it.</summary>
public sealed class BackEventManager : SceneSingleton<BackEventManager>
{
    /// <summary>The first to hear the key: the notice that the game cannot go on, which lies over everything.</summary>
    public const int NoticePriority = int.MinValue;

    /// <summary>Next, the sheet of an outside service, over every window.</summary>
    public const int SheetPriority = NoticePriority + 1;

    private readonly List<ActionItem> actionHandlers = [];

    /// <summary>Set by whatever must not be left by the back key. It has no owner: the last writer wins.</summary>
    public bool ForbidenExit { get; set; } = true;

    private static List<ActionItem> Handlers => Instance.actionHandlers;

    public static void Subscribe(Func<bool>? handler, int priority, string name)
    {
        if (handler is null || Handlers.Exists(item => item.Is(handler, priority)))
            return;

        Handlers.Insert(Handlers.Count(item => item.priority <= priority), new ActionItem(name, priority, handler));
    }

    public static void UnSubscribe(Func<bool>? handler, int priority) =>
        Handlers.RemoveAll(item => item.Is(handler, priority));

    public static void UnSubscribe(string name) => Handlers.RemoveAll(item => item.name == name);

    public static bool HasActionItem(Func<bool> action) => Handlers.Exists(item => item.action == action);

    public static bool HasActionItem(string name) => Handlers.Exists(item => item.name == name);

    public void Log(string str, params object?[] args) => DebugUtil.Log("BackEvent:" + str, args);

    public void Back()
    {
        Log("Start Back");
        foreach (var item in actionHandlers.ToList())
        {
            var isTaken = false;
            Engine.Log.Guard(
                $"Register action {item.name} throw a error in BackEventManager ",
                () => isTaken = item.action()
            );
            Log(isTaken ? "{0}:true,priority:{1}" : "{0}:false,priority:{1}", item.name, item.priority);
            if (isTaken)
                return;
        }
    }

    /// <summary>
    /// Gives the press to the top window when that has a back behaviour of its own. While the choice between saves
    /// waits, the press goes to nothing, wherever that choice stands among the windows.
    /// </summary>
    public static bool HandleTopWindow() =>
        ProfileSelectPanelController.IsWaiting
        || UIManager.Instance.TopWindow is { TakesBackKey: true } top && top.OnBack();

    /// <summary>The last handler: offers the exit dialog unless something stands against it.</summary>
    public bool HandleBackAction()
    {
        if (WaitingManager.Instance.isShowing)
            Engine.Log.Error("isLoading");
        else if (ForbidenExit)
            Engine.Log.Error("ForbidenExit");
        else if (WordCommonUtils.IsInWordGame() && IsGuideOpen())
            Engine.Log.Error("有引导 ForbidenExit");
        else
            PopName.GameExitGamePanel.Open();
        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Device.Instance.AddBackButtonCallback(Back);
    }

    protected override void OnTeardown()
    {
        Device.Instance.RemoveBackButtonCallback(Back);
        base.OnTeardown();
    }

    private static bool IsGuideOpen() => IsCached(PopName.GameMainTipsUI) || IsCached(PopName.GameMainFingerGuide);

    private static bool IsCached(PopName pop) => UIManager.Instance.GetUIWindow<UIWindow>(pop.ToString()) is not null;

    private sealed record ActionItem(string name, int priority, Func<bool> action)
    {
        public bool Is(Func<bool>? handler, int rank) => action == handler && priority == rank;
    }
}
