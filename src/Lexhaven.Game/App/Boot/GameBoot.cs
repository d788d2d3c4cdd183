namespace Lexhaven.Game.App;

/// <summary>Where the game begins. The host calls this once its services are in place.</summary>
public static class GameBoot
{
    public static void Start()
    {
        SystemInfomation.OnRuntimeLoad();

        // The tables, texts and sounds are read from the first scene on, so a damaged bundle is set aside before it.
        Log.Guard("The installed content cannot be checked: ", VersionManager.Instance.CheckInstalled);
        DecoAddInstances.RuntimeInitialize();
        Scenes.LoadNow(nameof(GameBase.Scenes.Init));
    }
}

/// <summary>Moves on to another scene as soon as its own is up and the save is read, which every later one needs.</summary>
public sealed class NextScene : Component
{
    public string Name = "";

    protected override void OnFirstFrame() => Run(Onward());

    private IEnumerable<Wait> Onward()
    {
        yield return Wait.Until(() => Prefs.IsOpen);
        Scenes.Load(Name);
    }
}
