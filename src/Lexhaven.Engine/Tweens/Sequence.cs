namespace Lexhaven.Engine;

/// <summary>Tweens on one timeline.</summary>
public sealed class Sequence(SceneObject? target) : Tween(target, 0, null)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = Duration, tween);

    public Sequence Then(Action action) => Then(Call(null, 0, action));

    /// <summary>Adds a tween that starts together with the previous one.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence At(float start, Tween tween)
    {
        tween.IsNested = true;
        parts.Add((start, tween));
        Duration = Math.Max(Duration, (float)(start + tween.TotalDuration));
        return this;
    }

    private protected override void Show(float fraction)
    {
        for (var i = 0; i < parts.Count && IsAlive; i++)
        {
            var (start, tween) = parts[i];
            tween.Seek(fraction >= 1 ? double.MaxValue : fraction * Duration - start);
        }
    }
}
