/*
 * Timed effects for nodes, labels, sliders and animators. Methods that return waits do nothing
 * until a caller steps through them, whereas the Tween methods start at once. The progress and
 * number effects share Jump, which shows evenly spaced values, and Shake and HorizonalMove share
 * Swing, which walks through the swings table.
 */
using System.Globalization;

namespace Lexhaven.Game.UI;

public static partial class WordCommonUtils
{
    private const int JumpsPerSecond = 30;
    private const float SwingSeconds = 0.05f;

    /// <summary>
    /// Directions to lean in, one per step. The last is 0, so that a swing ends with the node back
    /// at rest.
    /// </summary>
    private static readonly int[] swings = [1, 0, -1, 0, 1, 0, -1, 0];

    private static readonly PerRun<Dictionary<string, Vector3>> scales = new(() => []);
    private static readonly PerRun<Dictionary<string, Tween>> scaleTweens = new(() => []);

    // For callers to keep a node's resting scale and running tween under a name.
    public static Dictionary<string, Vector3> DoScaleMap => scales.Value;
    public static Dictionary<string, Tween> DoScaleTweenerMap => scaleTweens.Value;

    public static IEnumerable<Wait> DelayWork(float delayTime, Action? action)
    {
        // Without an action there is nothing to wait for, so the delay is skipped too.
        if (action is null)
            yield break;

        yield return Wait.Seconds(delayTime);
        action();
    }

    /// <summary>A timer that lives and dies with a node, whose scale it brings to 1.</summary>
    public static void TransformDelayWork(Node node, float delayTime, Action? action) =>
        node.ScaleTo(1, delayTime).OnComplete(action);

    /// <summary>Plays a state to its end, then another one if named, then calls back.</summary>
    public static IEnumerable<Wait> PlayAnimation(
        Animator? animator,
        string playAnimName,
        string? endAnimName = null,
        Action? action = null
    )
    {
        if (!animator)
            yield break;

        animator.Play(playAnimName);
        // With no follow-up state and no callback, the routine ends without waiting for the
        // animation.
        if (string.IsNullOrEmpty(endAnimName) && action is null)
            yield break;

        yield return Wait.Seconds(GetAnimTime(animator, playAnimName));
        if (!string.IsNullOrEmpty(endAnimName))
            animator.Play(endAnimName);
        // Runs as soon as the end state has been started, not when that state finishes.
        action?.Invoke();
    }

    /// <summary>
    /// A state whose length is not known counts as one second.
    /// </summary>
    public static float GetAnimTime(Animator animator, string name) => animator.LengthOf(name) ?? 1;

    public static IEnumerable<Wait> DoProgressJump(
        Slider slider,
        float from,
        float to,
        float time,
        Action? callBack = null
    ) => Jump(from, to, time, value => slider.Value = value, callBack);

    public static IEnumerable<Wait> DoNumberJump(
        Label text,
        string prefix,
        string suffix,
        float from,
        float to,
        float time,
        Action? callBack = null
    ) =>
        Jump(
            from,
            to,
            time,
            value => text.Text = prefix + value.ToString("#0.00", CultureInfo.InvariantCulture) + suffix,
            callBack
        );

    /// <summary>
    /// The cast cuts fractions off, so 7.9 shows as 7 on the way.
    /// </summary>
    public static IEnumerable<Wait> DoNumberJump(Label text, int from, int to, float time, string suffix = "") =>
        Jump(from, to, time, value => text.Text = ((int)value).ToInvariant() + suffix, null);

    /// <summary>One slow swell after a short rest.</summary>
    public static IEnumerable<Wait> Scale(Node node, Action? cb = null)
    {
        yield return Wait.Seconds(0.3f);
        node.ScaleTo(1.3f, 0.25f);
        yield return Wait.Seconds(0.25f);
        node.ScaleTo(1, 0.25f);
        // Longer than the 0.25 seconds of the shrink, so the callback comes 0.25 seconds after the
        // node is back at 1, and 1.05 seconds after the start.
        yield return Wait.Seconds(0.5f);
        cb?.Invoke();
    }

    public static IEnumerable<Wait> Shake(Node node) =>
        Swing(side => node.TurnTo(new Vector3(0, 0, 10 * side), SwingSeconds));

    /// <summary>
    /// The steps are local positions that end at zero, so this suits a node whose resting place is
    /// its parent's origin.
    /// </summary>
    public static IEnumerable<Wait> HorizonalMove(Node node) =>
        Swing(side => node.MoveLocalTo(new Vector3(30 * side, 0, 0), SwingSeconds));

    public static void TweenOpen(Node node)
    {
        // Read before the scale is zeroed, since the tween has to return to it. The node must be
        // at its resting scale when this is called.
        var scale = node.LocalScale;
        node.LocalScale = Vector3.Zero;
        new Sequence(node).Then(node.ScaleTo(1.1f * scale, 0.16f)).Then(node.ScaleTo(scale, 0.08f));
    }

    /// <summary>
    /// Swells to 1.1 and returns to 1 in 0.16 seconds. The node is still showing at the end, so
    /// hiding it is up to the callback.
    /// </summary>
    public static void TweenClose(Node node, Action? callback)
    {
        node.LocalScale = Vector3.One;
        new Sequence(node).Then(node.ScaleTo(1.1f, 0.08f)).Then(node.ScaleTo(1, 0.08f)).OnComplete(callback);
    }

    public static void TweenBuyBoost(Node node) =>
        new Sequence(node).Then(node.ScaleTo(1.2f, 0.1f)).Then(node.ScaleTo(1, 0.05f));

    private static IEnumerable<Wait> Jump(float from, float to, float time, Action<float> show, Action? arrived)
    {
        // Half a second gives 15 steps. A time below a thirtieth of a second would give 0, and the
        // minimum of 1 keeps the divisions valid.
        var count = Math.Max(1, (int)(time * JumpsPerSecond));
        for (var i = 0; i < count; i++)
        {
            // From 0 to 30 in 15 steps this shows 0, 2, 4 and so on up to 28; the end value is
            // left to the call after the loop.
            show(from + (to - from) / count * i);
            yield return Wait.Seconds(time / count);
        }

        show(to);
        // Called as soon as the end value shows, with one more step of waiting after it.
        arrived?.Invoke();
        yield return Wait.Seconds(time / count);
    }

    private static IEnumerable<Wait> Swing(Action<int> lean)
    {
        for (var i = 0; i < swings.Length; i++)
        {
            // Waits between leans only, so the first starts at once: eight leans have seven waits,
            // 0.35 seconds in all.
            if (i > 0)
                yield return Wait.Seconds(SwingSeconds);
            lean(swings[i]);
        }
    }
}
