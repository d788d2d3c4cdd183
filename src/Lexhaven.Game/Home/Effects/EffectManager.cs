/*
 * Instantiates an effect template by path, puts its whole subtree on one layer and, for a positive
 * time, hands it to an EffectContet on the effect's own node, which ends it.
 */
namespace Lexhaven.Game.Home;

/// <summary>Spawns effects that play once.</summary>
public sealed class EffectManager
{
    /// <summary>
    /// Means that the caller chose no layer; ShowFightOnceEffect then uses Layers.FightEffect.
    /// </summary>
    private const int UsualLayer = -1;

    private static readonly PerRun<EffectManager> instance = new(() => new EffectManager());

    public static EffectManager Instance => instance.Value;

    /// <param name="time">Seconds until the callback and the destruction; with 0 the effect is left alone.</param>
    public Node? ShowFightOnceEffect(
        string path,
        float time,
        string assetGroupName,
        bool isAutoDestroy = true,
        Action<Node>? callback = null,
        int layer = UsualLayer
    )
    {
        if (GetFightEffect(path) is not { } effect)
        {
            Log.Error($"Can't find prafab:{path}");
            return null;
        }

        SetLayer(effect, layer == UsualLayer ? Layers.FightEffect : layer);
        // GetOrAdd reuses an EffectContet that the template already carries, so one node never
        // gets a second from here.
        if (time > 0)
            effect.GetOrAdd<EffectContet>().ShowEffect(effect, time, isAutoDestroy, callback);
        return effect;
    }

    public Node? GetFightEffect(string path) =>
        ResourcesManager.Instance.LoadResource<Template>(path)?.Instantiate(null);

    public void SetLayer(Node root, int layer)
    {
        foreach (var node in root.SelfAndDescendants())
            node.Layer = layer;
    }
}
