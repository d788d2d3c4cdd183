namespace Lexhaven.Engine;

/// <summary>The 32 scene layers. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Everything = -1;

    public const int Default = 0;
    public const int Furniture = 8;
    public const int FightEffect = 9;
    public const int Floor = 30;

    public static int MaskOf(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & MaskOf(layer)) != 0;
}
