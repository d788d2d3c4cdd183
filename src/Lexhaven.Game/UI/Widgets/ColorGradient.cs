namespace Lexhaven.Game.UI;

/// <summary>Colours a graphic from one edge to the other. With both directions on, the vertical one shows.</summary>
public sealed class ColorGradient : MeshModifier
{
    public Color leftColor = Color.White;
    public Color rightColor = Color.White;
    public Color topColor = Color.White;
    public Color bottomColor = Color.White;
    public bool isHorizon = true;
    public bool isVertical = true;

    public override void ModifyMesh(UiMesh mesh) => ApplyGradient(mesh.Vertices, 0, mesh.Vertices.Count);

    public void ApplyGradient(List<UiVertex> vertices, int start, int end)
    {
        // The span always takes in the graphic's origin.
        Vector2 min = default,
            max = default;
        for (var i = 0; i < end; i++)
            (min, max) = (Vector2.Min(min, vertices[i].Position), Vector2.Max(max, vertices[i].Position));

        var span = Vector2.Max(max - min, new Vector2(float.Epsilon));
        for (var i = 0; i < end; i++)
        {
            var t = (vertices[i].Position - min) / span;
            if (isVertical)
                vertices[i] = vertices[i] with { Color = Color.Lerp(bottomColor, topColor, t.Y) };
            else if (isHorizon)
                vertices[i] = vertices[i] with { Color = Color.Lerp(leftColor, rightColor, t.X) };
        }
    }
}
