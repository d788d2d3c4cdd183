namespace Lexhaven.Engine;

/// <summary>The loaded scene: its top-level nodes, and the switch to another.</summary>
public static class Scenes
{
    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Gives a scene by name, as a prototype whose children are its top-level nodes.</summary>
    public static ref Func<string, Node> Source => ref state.Value.Source;

    /// <summary>Raised once a new scene's nodes have been created.</summary>
    public static ref Action? Loaded => ref state.Value.Loaded;

    public static string CurrentName => state.Value.CurrentName;
    public static IReadOnlyList<Node> Roots => World.Current.Roots;

    /// <summary>Switches scenes at the end of the frame, so that the caller's own nodes last through its call.</summary>
    public static void Load(string name) => state.Value.Next = name;

    public static SceneLoading LoadInBackground(string name)
    {
        var loading = new SceneLoading(name);
        state.Value.Loading.Add(loading);
        return loading;
    }

    public static void LoadNow(string name)
    {
        var scene = Cloner.Copy(Source(name));
        foreach (var root in Roots.Where(root => !root.OutlivesScenes).ToList())
            root.DestroyNow();

        state.Value.CurrentName = name;
        var roots = scene.Children.ToArray();
        foreach (var root in roots)
            root.Attach(null);
        Node.RefreshActivity(roots);
        Log.Guard(Loaded);
    }

    /// <summary>The first active node, at any depth, that the path leads to; a bare name is the shortest path.</summary>
    public static Node? Find(string path)
    {
        var steps = path.TrimStart('/').Split('/', 2);
        return ActiveNodes()
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is { IsActiveInTree: true });
    }

    /// <summary>All such components on active nodes.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => ActiveNodes().SelectMany(node => node.Components.OfType<T>());

    /// <summary>Calls a method on the components of the active node of that name. False when nothing received it.</summary>
    public static bool Send(string nodeName, string method, object? argument = null) =>
        Find(nodeName)?.Send(method, argument) ?? false;

    internal static void AdvanceLoading()
    {
        var loading = state.Value.Loading;
        for (int i = 0, count = loading.Count; i < count; i++)
            Log.Guard(static each => each.Advance(), loading[i]);
        loading.RemoveAll(static each => each.IsDone);
    }

    internal static void SwitchIfAsked()
    {
        if (state.Value.Next is not { } name)
            return;

        state.Value.Next = null;
        Log.Guard(static name => LoadNow(name), name);
    }

    private static Node FromContent(string name) =>
        BuiltIn.Load<Template>($"scenes/{name}")?.Root
        ?? throw new KeyNotFoundException($"There is no scene '{name}'.");

    private static IEnumerable<Node> ActiveNodes() =>
        Roots.SelectMany(root => root.SelfAndDescendants()).Where(node => node.IsActiveInTree);

    private sealed class State
    {
        public readonly List<SceneLoading> Loading = [];
        public Func<string, Node> Source = FromContent;
        public string CurrentName = "";
        public string? Next;
        public Action? Loaded;
    }
}
