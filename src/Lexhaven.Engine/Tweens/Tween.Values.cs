namespace Lexhaven.Engine;

public partial class Tween
{
    /// <summary>Hands out the eased fraction, from 0 to 1.</summary>
    public static Tween Over(SceneObject? target, float seconds, Action<float> apply) =>
        new(target, seconds, () => apply);

    /// <summary>Counts from one integer to another.</summary>
    public static Tween Count(SceneObject? target, int from, int to, float seconds, Action<int> show) =>
        Over(target, seconds, t => show((int)Math.Round(double.Lerp(from, to, t))));

    /// <summary>Takes a value from whatever it is at the tween's start to <paramref name="to"/>.</summary>
    public static Tween To<T>(
        SceneObject? target,
        Func<T> get,
        Action<T> set,
        T to,
        float seconds,
        Func<T, T, float, T> mix
    ) =>
        new(
            target,
            seconds,
            () =>
            {
                var from = get();
                return t => set(mix(from, to, t));
            }
        );

    /// <summary>Calls an action after a while. Unlike a routine, it also runs while its target is inactive.</summary>
    public static Tween Call(SceneObject? target, float seconds, Action action) =>
        new Tween(target, seconds, null).OnComplete(action);
}
