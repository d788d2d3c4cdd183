namespace Lexhaven.Game.UI;

/// <summary>Goods that were granted, for an animation to celebrate. The wallet already has them.</summary>
public sealed class AddGoodData
{
    /// <summary>The goods id.</summary>
    public int type;
    public int beforeValue;
    public int addValue;
    public FurlanePos pos;
}
