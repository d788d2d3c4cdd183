namespace Lexhaven.Engine;

/// <summary>The live nodes of a run, and who listens for which hook.</summary>
internal sealed class World
{
    private static readonly PerRun<World> current = new(() => new World());

    private readonly List<Component>[] listeners = [.. Enum.GetValues<Hook>().Select(_ => new List<Component>())];
    private readonly Queue<Component> newcomers = new();
    private readonly Queue<SceneObject> doomed = new();

    public static World Current => current.Value;

    public List<Node> Roots { get; } = [];

    /// <summary>Grows whenever an active node or live component comes, goes or changes its place in the tree.</summary>
    public int StructureVersion { get; set; }

    public void Enrol(Component component)
    {
        foreach (var hook in component.Hooks)
            listeners[(int)hook].Add(component);
    }

    public void NoteLiveChange(Component component)
    {
        StructureVersion++;
        if (component is { IsLive: true, IsStarted: false })
            newcomers.Enqueue(component);
    }

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
            component.Start();
    }

    /// <summary>Calls the listeners in the order of their creation. Those that arrive meanwhile wait for the next call.</summary>
    public void Call(Hook hook)
    {
        var components = listeners[(int)hook];
        var needsStart = hook < Hook.Pause;
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var component = components[i];
            if (component.IsLive && (component.IsStarted || !needsStart))
                component.Call(hook);
        }
    }

    public void Doom(SceneObject target) => doomed.Enqueue(target);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();

        foreach (var components in listeners)
            components.RemoveAll(static component => component.IsGone);
    }
}
