namespace Lexhaven.Game.Home;

public static partial class myHelp
{
    /// <summary>The heading over the floor in degrees, from the x axis towards z.</summary>
    public static float GetAngle(Vector3 start, Vector3 end)
    {
        var way = end - start;
        if (way.X == 0)
            return way.Z >= 0 ? 0 : 180;
        return Slope(way.Z, way.X) + (way.X > 0 ? 0 : 180);
    }

    /// <summary>The heading over the floor in degrees, from the z axis towards x.</summary>
    public static float GetAngleY(Vector3 a, Vector3 b)
    {
        var way = b - a;
        return way.Z switch
        {
            0 => 90,
            > 0 => Slope(way.X, way.Z) + (way.X > 0 ? 0 : 360),
            _ => Slope(way.X, way.Z) + 180,
        };
    }

    /// <summary>The angle from the z axis to the line between two nodes, in radians.</summary>
    public static float angleAB(Node a, Node b)
    {
        var way = b.Position - a.Position;
        var angle = MathF.Acos(way.Z / way.Length());
        return way.X < 0 ? MathF.Tau - angle : angle;
    }

    public static Vector2 Vec3ToVec2(Vector3 point) => new(point.X, point.Z);

    public static Vector3 Vec2ToVec3(Vector2 point) => new(point.X, 0, point.Y);

    private static float Slope(float rise, float run) => float.RadiansToDegrees(MathF.Atan(rise / run));
}
