namespace Lexhaven.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, reads its starting value when its delay is over, and
/// dies silently with its target.
/// </summary>
public partial class Tween
{
    public const int Forever = int.MaxValue;

    private static readonly PerRun<List<Tween>> playing = new(() => []);

    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? onStep;
    private Action? onComplete;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private int loops = 1;
    private int loop;
    private bool reverses;
    private bool usesRealTime;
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

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Set when a sequence drives it instead of the frames.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => delay + (double)Duration * loops;

    public Tween Eased(Ease curve) => With(ref ease, curve);

    public Tween Delayed(float seconds) => With(ref delay, seconds);

    public Tween InRealTime() => With(ref usesRealTime, true);

    /// <summary>Plays it several times in all, every second time backwards when <paramref name="backAndForth"/>.</summary>
    public Tween Looped(int times = Forever, bool backAndForth = false) =>
        With(ref loops, times).With(ref reverses, backAndForth);

    public Tween OnStep(Action action) => With(ref onStep, onStep + action);

    public Tween OnComplete(Action? action) => With(ref onComplete, onComplete + action);

    /// <summary>Stops it where it is, without its completion callback.</summary>
    public void Kill() => isOver = true;

    /// <summary>Jumps to its end, callbacks included.</summary>
    public void Complete()
    {
        if (loops == Forever)
            loops = loop + 1;
        Seek(TotalDuration);
    }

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
        var position = isAtEnd ? loops : Math.Max(0, time - delay) / Duration;
        var nowIn = Math.Min((int)position, loops - 1);
        if (nowIn != loop)
            StartLoop();
        loop = nowIn;

        var fraction = (float)(position - loop);
        Show(reverses && loop % 2 == 1 ? 1 - fraction : fraction);
        onStep?.Invoke();
        if (!isAtEnd || !IsAlive)
            return;

        isOver = true;
        onComplete?.Invoke();
    }

    internal virtual void Rewind() => (isOver, loop) = (false, 0);

    private protected virtual void Show(float fraction) => (apply ??= begin?.Invoke())?.Invoke(ease.Apply(fraction));

    private protected virtual void StartLoop() { }

    private void Advance()
    {
        if (!IsPaused && !IsNested)
            Seek(elapsed += usesRealTime ? Time.RealDelta : Time.Delta);
    }

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
