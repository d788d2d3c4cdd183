namespace Lexhaven.Engine;

/// <summary>Something loaded from content. Assets are shared: a copy of a node refers to the same ones.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";

    public override string ToString() => Name;
}
