namespace Lexhaven.Content;

/// <summary>A camera placement: looking at a point from a distance, tilted down by the pitch and turned by the yaw.</summary>
internal sealed record Shot(Vector3 Target, float Distance, float Pitch = 32, float Yaw = -45)
{
    /// <summary>The whole room, between the title bar and the bottom panel.</summary>
    public static readonly Shot Home = new(new Vector3(Room.Width / 2, 1.1f, -Room.Width / 2), 21.2f);

    public Vector3 Angles => new(Pitch, Yaw, 0);

    public Vector3 Position => Target - Vector3.Transform(Vector3.UnitZ, Rotation) * Distance;

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotation));

    private Quaternion Rotation => Engine.Angles.ToRotation(Angles);

    public Matrix4x4 WorldToClip(float aspect) =>
        WorldToView * new Lens(Camera.DefaultFieldOfView, Camera.DefaultFrameAspect, 1, 100).Projection(aspect);
}
