namespace Lexhaven.Engine;

/// <summary>The usual motions of a node.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>To a position in the world.</summary>
        public Tween MoveTo(Vector3 to, float seconds) =>
            Tween.To(node, () => node.Position, value => node.Position = value, to, seconds, Vector3.Lerp);

        public Tween MoveLocalTo(Vector3 to, float seconds) =>
            Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds, Vector3.Lerp);

        /// <summary>To an offset from its anchors.</summary>
        public Tween SlideTo(Vector2 to, float seconds) =>
            Tween.To(node, () => node.Offset, value => node.Offset = value, to, seconds, Vector2.Lerp);

        public Tween ScaleTo(Vector3 to, float seconds) =>
            Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds, Vector3.Lerp);

        public Tween ScaleTo(float to, float seconds) => node.ScaleTo(new Vector3(to), seconds);

        public Tween TurnTo(Vector3 angles, float seconds) =>
            Tween.To(node, () => node.LocalAngles, value => node.LocalAngles = value, angles, seconds, Vector3.Lerp);

        /// <summary>Along a smooth curve from where it is through the given world positions.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector3> waypoints, float seconds) =>
            new(
                node,
                seconds,
                () =>
                {
                    var path = new Spline([node.Position, .. waypoints]);
                    return t => node.Position = path.At(t);
                }
            );

        /// <summary>Swings about its offset by up to <paramref name="reach"/>, ever less, and ends where it began.</summary>
        public Tween Shake(Vector2 reach, float seconds, int swings = 4) =>
            Tween
                .To(
                    node,
                    () => node.Offset,
                    value => node.Offset = value,
                    reach,
                    seconds,
                    (rest, far, t) => rest + far * MathF.Sin(t * swings * MathF.Tau) * (1 - t)
                )
                .Eased(Ease.Linear);

        /// <summary>Swells to <paramref name="peak"/> and settles at scale 1, however often it is started.</summary>
        public Tween Pulse(float peak = 1.2f, float seconds = 0.25f) =>
            Tween.Over(node, seconds, t => node.LocalScale = new Vector3(1 + (peak - 1) * 4 * t * (1 - t)));

        public void KillTweens() => Tween.Of(node).ForEach(tween => tween.Kill());

        public void PauseTweens(bool paused = true) => Tween.Of(node).ForEach(tween => tween.IsPaused = paused);
    }
}
