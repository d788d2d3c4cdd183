namespace Lexhaven.Engine;

/// <summary>A perspective projection.</summary>
/// <param name="FieldOfView">From the top of the frame to its bottom, in degrees.</param>
/// <param name="FrameAspect">
/// The narrowest frame, width to height. A taller picture keeps that frame at its top and shows more below, so the
/// scene stays where it is when a panel at the bottom comes or goes.
/// </param>
public readonly record struct Lens(float FieldOfView, float FrameAspect, float Near, float Far)
{
    /// <summary>To clip space, which runs from -1 to 1 on every axis.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var zoomX = 1 / (float.TanPi(FieldOfView / 360) * Math.Max(aspect, FrameAspect));
        return new Matrix4x4
        {
            M11 = zoomX,
            M22 = zoomX * aspect,
            M32 = Math.Max(1 - aspect / FrameAspect, 0),
            M33 = (Far + Near) / (Far - Near),
            M34 = 1,
            M43 = -2 * Far * Near / (Far - Near),
        };
    }
}
