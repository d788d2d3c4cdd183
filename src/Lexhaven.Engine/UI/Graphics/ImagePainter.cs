/*
 * Appends coloured, textured triangles to a mesh that the caller has cleared, using one paint
 * method for each look. Positions become texture coordinates in At and Uv, by where a point lies
 * within the whole picture's rectangle, so showing less of the rectangle crops the picture and
 * does not squeeze it. Sliced pictures instead take their pieces from two Slicing values, one for
 * each axis. Y grows upward in positions and downward in textures.
 */
namespace Lexhaven.Engine;

/// <summary>Cuts a sprite (or a whole texture) into the triangles of an <see cref="Image"/>.</summary>
internal readonly struct ImagePainter(UiMesh mesh, Sprite? sprite, Color color)
{
    /// <summary>
    /// Steps in each quarter circle of a rounded corner.
    /// </summary>
    private const int CornerSteps = 10;
    /// <summary>
    /// Limits the repeats along each axis, and so the size of the mesh.
    /// </summary>
    private const int MaxTiles = 256;
    private const float Feather = 1.25f;

    /// <summary>Paints the shown part of a picture that lies on <paramref name="placed"/>.</summary>
    public void Paint(Rect placed, Rect shown) =>
        mesh.AddRect(shown.Min, shown.Max, At(placed, shown.Min).Uv, At(placed, shown.Max).Uv, color);

    public void PaintFilled(Rect rect, FillDirection direction, float amount)
    {
        if (amount <= 0)
            return;
        if (direction is FillDirection.Clockwise or FillDirection.CounterClockwise)
        {
            PaintSector(rect, amount, direction == FillDirection.Clockwise ? 1 : -1);
            return;
        }

        var size =
            rect.Size
            * (direction is FillDirection.Right or FillDirection.Left ? new(amount, 1) : new Vector2(1, amount));
        // The shown part grows from the edge opposite to the direction. Right at 0.25 on a width
        // of 200 shows the leftmost 50 with the left quarter of the picture.
        Paint(rect, Rect.At(direction is FillDirection.Right or FillDirection.Up ? rect.Min : rect.Max - size, size));
    }

    public void PaintSliced(Rect rect, float scale, bool tiled)
    {
        var (border, size) = (sprite!.Border, sprite.Size);
        // Near is the low end of each axis, left and bottom; far is right and top. The border thus
        // holds left, top, right and bottom in X, Y, Z and W.
        var (near, far) = (new Vector2(border.X, border.W), new Vector2(border.Z, border.Y));

        // Borders that do not fit shrink on both axes alike, so that round corners stay round.
        var room = rect.Size / Vector2.Max(near + far, new Vector2(float.Epsilon));
        // Borders of 20 and 20 in a height of 30 leave room for 0.75, so a scale of 1 drops to
        // that. A sprite without borders keeps its scale.
        scale = Math.Min(scale, Math.Min(room.X, room.Y));

        var columns = new Slicing(rect.Width, size.X, near.X, far.X, scale, tiled);
        var rows = new Slicing(rect.Height, size.Y, near.Y, far.Y, scale, tiled);
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < columns.Count; column++)
            {
                var (x, y) = (columns[column], rows[row]);
                // A side without a border, or a middle squeezed out by its borders, has no extent
                // and is left out.
                if (x.To <= x.From || y.To <= y.From)
                    continue;
                mesh.AddRect(
                    rect.Min + new Vector2(x.From, y.From),
                    rect.Min + new Vector2(x.To, y.To),
                    Uv(sprite, new Vector2(x.SourceFrom, y.SourceFrom) / size),
                    Uv(sprite, new Vector2(x.SourceTo, y.SourceTo) / size),
                    color
                );
            }
        }
    }

    public void PaintRounded(Rect placed, Rect shown, float radius)
    {
        // A radius of 30 on a 100 by 40 box becomes 20, which makes the short ends half circles.
        radius = Math.Min(radius, Math.Min(shown.Width, shown.Height) / 2);
        var reach = shown.Size / 2 - new Vector2(radius);
        var centre = At(placed, shown.Center);
        UiVertex lastInner = default,
            lastOuter = default;
        // Four corners of 11 points each, then the first point once more to close the outline. The
        // first pass only stores its points, having none to join to.
        for (var i = 0; i <= 4 * (CornerSteps + 1); i++)
        {
            var (corner, step) = (i / (CornerSteps + 1) % 4, i % (CornerSteps + 1));
            var (sin, cos) = MathF.SinCos((corner + (float)step / CornerSteps) * MathF.PI / 2);
            // The hub is the centre of a corner's arc, going round from top right through top
            // left. One corner's last point and the next one's first share an angle but not a hub,
            // and so span the straight side.
            var hub = shown.Center + reach * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var inner = At(placed, hub + new Vector2(cos, sin) * (radius - Feather / 2));
            // The fade straddles the true edge, half inside and half outside. The outer point
            // keeps the inner one's texture coordinate, so it does not sample beyond the picture.
            var outer = inner with
            {
                Position = inner.Position + new Vector2(cos, sin) * Feather,
                Color = color.WithAlpha(0),
            };
            if (i > 0)
            {
                mesh.AddTriangle(centre, lastInner, inner);
                mesh.AddQuad(lastInner, lastOuter, outer, inner);
            }
            (lastInner, lastOuter) = (inner, outer);
        }
    }

    /// <summary>The texture coordinate of a point of a sprite, given from (0, 0) at its bottom left to (1, 1).</summary>
    public static Vector2 Uv(Sprite? sprite, Vector2 point)
    {
        var fromTop = new Vector2(point.X, 1 - point.Y);
        // A region at (64, 0) of size 32 in a texture of 128 puts the sprite's top left, (0, 1),
        // at (0.5, 0).
        return sprite is null ? fromTop : (sprite.Region.Min + fromTop * sprite.Region.Size) / sprite.Texture.Size;
    }

    // One triangle to each eighth of a turn, so that the fan has a vertex in every corner of the rectangle.
    private void PaintSector(Rect rect, float amount, int sign)
    {
        var centre = At(rect, rect.Center);
        // An amount of 0.3 gives slices ending at 0.125, 0.25 and 0.3.
        for (var from = 0f; from < amount; from += 0.125f)
            mesh.AddTriangle(centre, Rim(rect, from * sign), Rim(rect, Math.Min(from + 0.125f, amount) * sign));
    }

    private UiVertex Rim(Rect rect, float turns)
    {
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        // Sine serves as x, so 0 turns points up and positive turns go clockwise. Dividing by the
        // longer component pushes the point from the circle to the square around it: 0.125 turns
        // gives (1, 1), the top right corner.
        return At(rect, rect.Center + new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) * rect.Size / 2);
    }

    private UiVertex At(Rect placed, Vector2 point) =>
        new()
        {
            Position = point,
            Uv = Uv(sprite, (point - placed.Min) / placed.Size),
            Color = color,
        };

    /// <summary>The pieces along one axis: the near border, the middle once or many times, the far border.</summary>
    private readonly struct Slicing(float length, float source, float near, float far, float scale, bool tiled)
    {
        public int Count => Tiles + 2;

        private float Middle => length - (near + far) * scale;

        /// <summary>
        /// A middle of 100 with a natural tile of 30 gives 3 tiles, each stretched to 33.3. The
        /// floor of 1 avoids a division by zero when the borders take up the whole sprite.
        /// </summary>
        private int Tiles =>
            tiled ? (int)Math.Clamp(MathF.Round(Middle / (Math.Max(source - near - far, 1) * scale)), 1, MaxTiles) : 1;

        /// <summary>
        /// All middle pieces take the same stretch of the source, which is what repeats it.
        /// </summary>
        public (float From, float To, float SourceFrom, float SourceTo) this[int index] =>
            index == 0 ? (0, Seam(0), 0, near)
            : index > Tiles ? (Seam(Tiles), length, source - far, source)
            : (Seam(index - 1), Seam(index), near, source - far);

        /// <summary>
        /// Seam(0) is the end of the near border and Seam(Tiles) the start of the far one.
        /// Neighbours compute their shared edge the same way, so no gap opens between them.
        /// </summary>
        private float Seam(int index) => near * scale + Middle * index / Tiles;
    }
}
