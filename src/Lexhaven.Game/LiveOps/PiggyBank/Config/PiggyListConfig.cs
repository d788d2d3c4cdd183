namespace Tamsel.Config;

/// <summary>A link in a chain of piggies.</summary>
public sealed class PiggyListConfig
{
    public int Id;
    public int PiggyConfigId;

    /// <summary>The next link's id; one that no link has ends the chain.</summary>
    public int NextPiggyId;

    public string Desc1 = "";
}
