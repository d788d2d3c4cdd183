namespace Lexhaven.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its starting value when its delay is over, and
/// dies silently with its target.
/// </summary>
public partial class Tween
{
    private static readonly PerRun<List<Tween>> playing = new(() => []);

    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? onComplete;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private bool isOver;
    private double elapsed;

    /// <param name="begin">Reads the starting state and returns what applies the eased fraction, from 0 to 1.</param>
    public Tween(SceneObject? target, float seconds, Func<Action<float>>? begin)
    {
        (Target, Duration, this.begin) = (target, seconds, begin);
        playing.Value.Add(this);
    }

    public SceneObject? Target { get; }
    public bool IsAlive => !isOver && Target is not { IsGone: true };
    public bool IsPaused { get; set; }

    public float Duration { get; private protected set; }

    /// <summary>Set when a sequence drives it instead of the frames.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => delay + (double)Duration;

    public Tween Eased(Ease curve) => With(ref ease, curve);

    public Tween Delayed(float seconds) => With(ref delay, seconds);

    public Tween OnComplete(Action? action) => With(ref onComplete, onComplete + action);

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public void Kill() => isOver = true;

    /// <summary>The live tweens of a node and of its components.</summary>
    public static List<Tween> Of(Node node) =>
        playing.Value.FindAll(tween =>
            tween.IsAlive && (tween.Target == node || (tween.Target as Component)?.Node == node)
        );

    internal static void AdvanceAll()
    {
        var tweens = playing.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!Log.Guard(static tween => tween.Advance(), tweens[i]))
                tweens[i].Kill();
        }

        tweens.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    internal void Seek(double time)
    {
        if (!IsAlive || time + Time.Tolerance < delay)
            return;

        var isAtEnd = time + Time.Tolerance >= TotalDuration;
        Show(isAtEnd ? 1 : (float)(Math.Max(0, time - delay) / Duration));
        if (!isAtEnd || !IsAlive)
            return;

        isOver = true;
        onComplete?.Invoke();
    }

    private protected virtual void Show(float fraction) => (apply ??= begin?.Invoke())?.Invoke(ease.Apply(fraction));

    private void Advance()
    {
        if (!IsPaused && !IsNested)
            Seek(elapsed += Time.Delta);
    }

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
