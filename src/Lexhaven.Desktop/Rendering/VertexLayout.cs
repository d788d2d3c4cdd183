using Raylib_cs;

namespace Lexhaven.Desktop;

/// <summary>Tells the graphics card how the bound vertex buffer is laid out.</summary>
internal static class VertexLayout
{
    /// <param name="attributes">How many floats each attribute has, in the order of their locations.</param>
    public static void Describe(params int[] attributes)
    {
        var (location, offset) = (0u, 0);
        foreach (var floats in attributes)
        {
            Rlgl.SetVertexAttribute(location, floats, Rlgl.FLOAT, false, attributes.Sum() * sizeof(float), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += floats * sizeof(float);
        }
    }
}
