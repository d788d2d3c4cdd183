using System.Globalization;

namespace Lexhaven.Game.Core;

/// <summary>A component of the first scene that publishes itself and outlives scene loads.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static readonly PerRun<T?> instance = new();

    /// <summary>Never creates anything: code that may run without the component asks <see cref="Exists"/>.</summary>
    public static T Instance => instance.Value!;

    public static bool Exists => instance.Value != null;

    public virtual void DebugLog(string format, params object?[] args) =>
        Log.Info($"{Instance.Node.Name}=> {string.Format(CultureInfo.InvariantCulture, format, args)}");

    protected override void OnCreated()
    {
        instance.Value = (T)this;
        Node.KeepAcrossScenes();
    }

    protected override void OnTeardown()
    {
        if (instance.Value == this)
            instance.Value = null;
    }
}
