namespace Lexhaven.Engine;

/// <summary>A named place in the scene tree, with ordered children and the components that give it behaviour.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private bool isActive = true;
    private bool isSceneRoot;
    private bool isBeingDestroyed;

    /// <summary>Makes an empty node under a parent, or at the top of the scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    private Node() => Name = "";

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public IReadOnlyList<Node> Children => children;

    /// <summary>Its layer, 0 to 31, for cameras and ray casts.</summary>
    public int Layer { get; set; }

    /// <summary>Its own switch. It counts only while all its ancestors are on too: see <see cref="IsActiveInTree"/>.</summary>
    public bool Active
    {
        get => isActive;
        set
        {
            isActive = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInTree { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its siblings; later ones draw on top. A value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NoteStructureChange();
        }
    }

    internal bool OutlivesScenes { get; private set; }

    private List<Node>? Siblings => Parent?.children ?? (isSceneRoot ? World.Current.Roots : null);

    /// <summary>Makes a node outside any scene. Nothing in its tree ever runs; it is there to be cloned.</summary>
    public static Node Prototype(string name) => new() { Name = name };

    /// <summary>Moves it to the end of a parent's children, or with null to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot go under itself.");

        var pose = keepWorldPose ? WorldMatrix : default;
        Attach(parent);
        if (keepWorldPose)
            SetWorldMatrix(pose);
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Whether it is the given node or lies anywhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Lets the whole tree that holds this node survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.OutlivesScenes = true;

    /// <summary>A deep copy under a parent, or at the top of the scene. References within the tree lead into the copy.</summary>
    public Node Clone(Node? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.Name += "(Clone)";
        copy.SetParent(parent);
        return copy;
    }

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        // Everything hears of its end while the tree around it still stands.
        var tree = SelfAndDescendants().ToList();
        tree.ForEach(node => node.isBeingDestroyed = true);
        foreach (var component in tree.SelectMany(node => node.components).ToList())
            component.TearDown();

        Detach();
        foreach (var node in SelfAndDescendants())
            node.MarkGone();
    }

    public override string ToString() => $"'{Path}'";

    /// <summary>Links it into the tree without waking anything.</summary>
    internal void Attach(Node? parent)
    {
        Detach();
        Parent = parent;
        isSceneRoot = parent is null;
        Siblings!.Add(this);
        InvalidatePose();
    }

    /// <summary>Settles the flags of all trees first, so that every hook sees the finished picture.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<Node> trees)
    {
        List<Component>? affected = null;
        foreach (var tree in trees)
            tree.SpreadActivity(ref affected);
        affected?.ForEach(component => component.Refresh());
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void SpreadActivity(ref List<Component>? affected)
    {
        var active = isActive && !IsGone && (Parent?.IsActiveInTree ?? isSceneRoot);
        if (active == IsActiveInTree)
            return;

        IsActiveInTree = active;
        World.Current.StructureVersion++;
        foreach (var component in components)
        {
            if (!active)
                component.StopRoutines();
            (affected ??= []).Add(component);
        }

        foreach (var child in children)
            child.SpreadActivity(ref affected);
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        Parent = null;
        isSceneRoot = false;
        NoteStructureChange();
    }

    private void MarkGone()
    {
        IsGone = true;
        IsActiveInTree = false;
        components.ForEach(component => component.MarkGone());
    }

    private void NoteStructureChange()
    {
        if (IsActiveInTree)
            World.Current.StructureVersion++;
    }
}
