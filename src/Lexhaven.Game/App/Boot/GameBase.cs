/*
 * Changes scenes and remembers the present and the previous one. SwitchScene sets PreScene and
 * CurScene at once and starts Switch, which waits for the loading tip, clears windows and
 * resources, and then loads. CurScene therefore names the new scene while the old one may still be
 * showing.
 */
namespace Lexhaven.Game.App;

public enum GameState
{
    start,
    version,
    load,
    home,
    game,
}

/// <summary>Switches scenes behind the loading tip.</summary>
public sealed class GameBase : SceneSingleton<GameBase>
{
    /// <summary>
    /// Except for Home, the member names are also the names of the scenes to load, so renaming one
    /// changes what Switch asks for.
    /// </summary>
    public enum Scenes
    {
        Init,
        Start,
        Home,
        Game,
    }

    public GameState GameState { get; private set; }
    public Scenes PreScene { get; private set; }
    public Scenes CurScene { get; private set; }

    public void Init()
    {
        Runtime.Current.TargetFrameRate = GameController.FrameRate;
        GameState = GameState.start;
    }

    public void SwitchScene(Scenes scene)
    {
        (PreScene, CurScene) = (CurScene, scene);
        Run(Switch(scene));
    }

    public void finishLoadBundles() => SwitchScene(Scenes.Start);

    public void InitializeGameBase() => SwitchScene(Scenes.Start);

    public void preparedStart() => SwitchScene(Scenes.Start);

    public bool InGame() => WordCommonUtils.IsInWordGame();

    public Type GetStorageBase() => typeof(StorageFurlaneCommonProtect);

    private static IEnumerable<Wait> Switch(Scenes scene)
    {
        yield return Wait.For(ToastManager.Instance.ShowLoadingTip(scene == Scenes.Game));
        UiRoot.Instance.CanvasOrder = UiRoot.FirstCanvasOrder;
        UIManager.Instance.ClearAllWindows();
        FurlaneCommon.CleanResources();
        // Off during the change, and on again only for Home and Game, before their scene loads.
        ResourcesManager.Instance.SetAlwaysCache(false);

        yield return Wait.Seconds(0.05f);
        ResourcesManager.Instance.SetAlwaysCache(scene is Scenes.Home or Scenes.Game);
        Engine.Scenes.Load(scene == Scenes.Home ? FurlaneCommonConst.LobbySceneName : scene.ToString());
    }
}
