using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>Shows a sprite, a whole texture or, with neither, a plain colour.</summary>
public sealed class Image : Graphic, IPreferredSize
{
    public Sprite? Sprite
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Shown while there is no sprite.</summary>
    public Texture? Texture
    {
        get;
        set => Set(ref field, value);
    }

    public ImageMode Mode
    {
        get;
        set => Set(ref field, value);
    }

    public FillDirection Fill
    {
        get;
        set => Set(ref field, value);
    }

    public float FillAmount
    {
        get;
        set => Set(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Draws a sliced or tiled sprite's border larger or smaller than it was made.</summary>
    public float BorderScale
    {
        get;
        set => Set(ref field, value);
    } = 1;

    /// <summary>Rounds a plain colour or a picture without a border.</summary>
    public float CornerRadius
    {
        get;
        set => Set(ref field, value);
    }

    public bool FlipX
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The picture's own size.</summary>
    public Vector2 PreferredSize => Sprite?.Size ?? Texture?.Size ?? Node.Size;

    internal override Asset? Source => Sprite?.Texture ?? Texture;

    /// <summary>Whether it hides everything behind the box around its mesh.</summary>
    internal bool IsOpaque =>
        this is { Alpha: >= 1, Additive: false, CornerRadius: 0, Mode: not ImageMode.Filled }
        && Source is null or Lexhaven.Engine.Texture { IsOpaque: true }
        && Node.GetComponent<MeshModifier>() is null;

    public void SizeToPicture() => Node.Size = PreferredSize;

    protected override void BuildMesh(UiMesh mesh, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var painter = new ImagePainter(mesh, Sprite, Color);
        var placed = PictureRect(rect);
        if (Mode == ImageMode.Filled)
            painter.PaintFilled(rect, Fill, FillAmount);
        else if (
            Sprite is not null
            && (Mode == ImageMode.Tiled || (Mode == ImageMode.Sliced && Sprite.Border != default))
        )
            painter.PaintSliced(rect, BorderScale, Mode == ImageMode.Tiled);
        else if (CornerRadius > 0)
            painter.PaintRounded(placed, placed.Intersect(rect), CornerRadius);
        else
            painter.Paint(placed, placed.Intersect(rect));

        if (FlipX)
        {
            foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
                vertex.Position.X = 2 * rect.Center.X - vertex.Position.X;
        }
    }

    /// <summary>Where the whole picture lies, before anything is cut off.</summary>
    private Rect PictureRect(Rect rect)
    {
        if (Mode is not (ImageMode.Fit or ImageMode.Cover))
            return rect;
        var ratio = rect.Size / PreferredSize;
        var size = PreferredSize * (Mode == ImageMode.Fit ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
        return Rect.At(rect.Center - size / 2, size);
    }
}
