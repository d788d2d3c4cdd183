namespace Lexhaven.Engine;

/// <summary>The coarse order of canvases, from back to front. Within a layer, the sorting order decides.</summary>
public enum SortingLayer
{
    /// <summary>The layer of the canvas above; <see cref="Default"/> for a root canvas.</summary>
    Inherit,

    /// <summary>Behind the 3D scene.</summary>
    Backdrop,
    Default,
    UI,
}
