/*
 * Keeps a register of nodes by tag, which OnCreated enters, OnTeardown leaves and the static
 * getters read.
 */
namespace Lexhaven.Game.Core;

/// <summary>Lists its node under a tag, the one that it had when it came up, for as long as it lives.</summary>
public sealed class ObjectTag : Component
{
    private static readonly PerRun<Dictionary<string, List<Node>>> objects = new(() => []);

    public string tag = "";
    /// <summary>
    /// The list joined in Add, kept so that Remove still finds the node after tag has changed.
    /// </summary>
    private List<Node>? listedIn;

    /// <summary>
    /// A fresh list, so callers can loop over it while nodes come and go; an unknown tag gives an
    /// empty one.
    /// </summary>
    public static List<Node> Get(string tag) => [.. objects.Value.GetValue(tag) ?? []];

    public static Node? GetFirst(string tag) => Get(tag).FirstOrDefault();

    public static Node? GetRandom(string tag) => Get(tag).GetRandom();

    /// <summary>
    /// One entry for each node, in order, so nulls can stand among them.
    /// </summary>
    public static List<T?> Get<T>(string tag)
        where T : class => Get(tag).ConvertAll(node => node.GetComponent<T>());

    public static T? GetFirst<T>(string tag)
        where T : class => GetFirst(tag)?.GetComponent<T>();

    public static T? GetRandom<T>(string tag)
        where T : class => GetRandom(tag)?.GetComponent<T>();

    public void Add()
    {
        listedIn = objects.Value.GetAndAdd(tag);
        listedIn.Add(Node);
    }

    public void Remove() => listedIn?.Remove(Node);

    protected override void OnCreated() => Add();

    protected override void OnTeardown() => Remove();
}
