/*
 * Offers two ways to fly along a curve. As a component, InitData sets the path and OnUpdate waits
 * out the delay, then evaluates a quadratic curve by elapsed time. DoBezier needs no component: it
 * samples a curve with a random bend into points and gives them to a tween.
 */
namespace Lexhaven.Game.Home;

/// <summary>Flies its node along a curve. Once there it calls back on every frame, until it is switched off.</summary>
public sealed class FlyTransformEffect : Component
{
    private const int PointsPerSecond = 20;

    public Vector2 SrcPos;
    public Vector2 ControlPos;
    public Vector2 DestPos;
    public float TimeTotal;
    public float TimeDelay;
    public Action? CallBack;
    public float Tick;

    public void InitData(
        Vector2 source,
        Vector2 control,
        Vector2 destination,
        float duration,
        float delay,
        Action? callback
    )
    {
        (SrcPos, ControlPos, DestPos) = (source, control, destination);
        (TimeTotal, TimeDelay, CallBack, Tick) = (duration, delay, callback, 0);
        // The curve is flat, so the node keeps its own depth here and in OnUpdate.
        Node.Position = source.WithZ(Node.Position.Z);
    }

    /// <summary>Moves a node along a curve that bends at random.</summary>
    public static void DoBezier(Node node, Vector3 source, Vector3 destination, float duration, Action? callback)
    {
        // Rounds up, so a short flight still gets a step: 0.51 seconds gives 10.2, hence 11.
        var steps = (int)MathF.Ceiling(duration * PointsPerSecond);
        var points = GenerateBezierPoints([source, GenerateTurningPoint(source, destination), destination], steps);
        node.MoveAlong(points, duration).OnComplete(callback);
    }

    public static Vector2 Bezier(float t, Vector2 a, Vector2 b, Vector2 c)
    {
        // Tick can overshoot TimeTotal on the last frame; clamping ends the flight exactly on the
        // destination.
        t = Math.Clamp(t, 0, 1);
        return Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
    }

    /// <summary>The curve in equal steps of its parameter, leaving out the origin and any point that repeats the last.</summary>
    public static List<Vector3> GenerateBezierPoints(IReadOnlyList<Vector3> controls, int steps)
    {
        List<Vector3> points = [];
        for (var i = 0; i <= steps; i++)
        {
            // Zero steps would divide zero by zero, so the parameter becomes 1 and only the
            // destination is sampled.
            var point = GetLerpPoint(controls, steps == 0 ? 1 : (float)i / steps);
            if (point != Vector3.Zero && point != points.LastOrDefault())
                points.Add(point);
        }
        return points;
    }

    public static Vector3 GenerateTurningPoint(Vector3 first, Vector3 second) =>
        first + (second - first) * new Vector3(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.9f), 0);

    /// <summary>
    /// Blends each neighbouring pair until one point is left, so three become two, then one. The
    /// list must not be empty, or the recursion never reaches its end.
    /// </summary>
    public static Vector3 GetLerpPoint(IReadOnlyList<Vector3> points, float t) =>
        points is [var only]
            ? only
            : GetLerpPoint([.. points.Zip(points.Skip(1), (from, to) => Vector3.Lerp(from, to, t))], t);

    protected override void OnUpdate()
    {
        if (TimeDelay > 0)
        {
            TimeDelay -= Time.Delta;
        }
        else if (Tick >= TimeTotal)
        {
            CallBack?.Invoke();
            Node.PauseTweens();
        }
        else
        {
            Tick += Time.Delta;
            Node.MoveTo(Bezier(Tick / TimeTotal, SrcPos, ControlPos, DestPos).WithZ(Node.Position.Z), Time.Delta);
        }
    }
}
