namespace Lexhaven.Engine;

/// <summary>A component whose live instances can be listed without searching the scene.</summary>
public abstract class Listed<TSelf> : Component
    where TSelf : Listed<TSelf>
{
    private static readonly PerRun<List<TSelf>> live = new(() => []);

    /// <summary>In the order in which they were enabled.</summary>
    public static IReadOnlyList<TSelf> All => live.Value;

    protected override void OnEnable() => live.Value.Add((TSelf)this);

    protected override void OnDisable() => live.Value.Remove((TSelf)this);
}
