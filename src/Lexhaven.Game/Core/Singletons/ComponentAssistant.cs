namespace Lexhaven.Game.Core;

/// <summary>Remembers the last component of its type to be constructed.</summary>
public abstract class ComponentAssistant<T> : Component
    where T : ComponentAssistant<T>
{
    private static readonly PerRun<T?> last = new();

    protected ComponentAssistant() => last.Value = (T)this;

    public static T? main => last.Value;
}

/// <summary>Remembers the last component of its type to come up in a scene.</summary>
public abstract class ComponentWakeAssistant<T> : Component
    where T : ComponentWakeAssistant<T>
{
    private static readonly PerRun<T?> last = new();

    public static ref T? main => ref last.Value;

    protected override void OnCreated() => main = (T)this;
}
