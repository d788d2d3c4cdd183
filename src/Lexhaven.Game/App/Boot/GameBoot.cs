namespace Lexhaven.Game.App;

/// <summary>Where the game begins. The host calls this once its services are in place.</summary>
public static class GameBoot
{
    public static void Start()
    {
        SystemInfomation.OnRuntimeLoad();
        DecoAddInstances.RuntimeInitialize();
        Scenes.LoadNow(nameof(GameBase.Scenes.Init));
    }
}

/// <summary>Moves on to another scene as soon as its own is up.</summary>
public sealed class NextScene : Component
{
    public string Name = "";

    protected override void OnFirstFrame() => Scenes.Load(Name);
}
