namespace Lexhaven.Game.Home;

/// <summary>The ways of drawing a sprite at run time.</summary>
public enum ShapeType
{
    BoxCollection = 1,
    BoxAndHalfCircle,
    SpriteIntoWholeBox,
}

/// <summary>A corner of a cell.</summary>
public enum Corner
{
    LeftTop,
    RightTop,
    LeftBottom,
    RightBottom,
}

/// <summary>What <see cref="CreateSpriteRuntime"/> is to draw.</summary>
public sealed class CreateImageData
{
    public ShapeType Type;
    public int ShapeHeight;
    public int ShapeWidth;
    public int TextureHeight;
    public int TextureWidth;
    public string SpritePath = "";
    public int ShapePosX;
    public int ShapePosY;
    public float CornerRadius;
    public float ColorPartAlpha;
    public float EmptyPartAlpha;

    /// <summary>The mask, its bottom row first.</summary>
    public List<ShapeRow> RowList = [];

    /// <summary>Whatever lies outside the mask is empty.</summary>
    public bool IsFilled(int x, int y) =>
        y >= 0 && y < RowList.Count && x >= 0 && x < RowList[0].Row.Count && RowList[y].Row.ElementAtOrDefault(x);
}
