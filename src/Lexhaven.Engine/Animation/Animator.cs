namespace Lexhaven.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimationSet"/> on its node and the nodes under it, starting over each time it
/// is shown. A state that takes over puts back whatever the one before had changed.
/// </summary>
public sealed class Animator : Component
{
    // Frame lengths add up to a hair less than a clip's round length.
    private const float Tolerance = 1e-4f;

    private readonly List<TrackBinding> bindings = [];
    private readonly HashSet<string> raised = [];
    private AnimationState? state;
    private Action? onFinished;
    private string heldBy = "";
    private float time;
    private int nextEvent;

    // Lets a step notice that one of its own callbacks has started something else.
    private int starts;

    /// <summary>Setting it starts the new set's default state, and leaves the nodes as they stand.</summary>
    public AnimationSet? Controller
    {
        get;
        set
        {
            field = value;
            bindings.Clear();
            Forget();
            if (IsLive)
                Start(value?.Default);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Off for an animation that plays on after its listeners have gone.</summary>
    [Transient]
    public bool RaisesEvents { get; set; } = true;

    /// <summary>The name of the state that plays, or whose last pose is held.</summary>
    public string? State => state?.Name;

    public bool IsPlaying { get; private set; }

    public bool Has(string stateName) => Controller?.Find(stateName) is not null;

    /// <summary>In seconds; null when there is no such state.</summary>
    public float? LengthOf(string stateName) => Controller?.Find(stateName)?.Length;

    /// <summary>Plays a state from its start: at once, or as soon as the animator is shown.</summary>
    /// <param name="finished">Called at the state's first end, unless another state or hiding cuts it short.</param>
    public void Play(string stateName, Action? finished = null)
    {
        if (Controller?.Find(stateName) is not { } wanted)
        {
            Log.Error($"{this} has no state '{stateName}'.");
            finished?.Invoke();
            return;
        }

        heldBy = "";
        Start(wanted, finished);
    }

    /// <summary>Jumps to a fraction of the playing state's length, passing over the events on the way.</summary>
    public void Seek(float fraction)
    {
        if (state is not { } playing)
            return;
        time = Math.Clamp(fraction, 0, 1) * playing.Length;
        nextEvent = playing.Events.Count(each => each.Time < time);
        Pose(time);
    }

    public bool GetBool(string parameter) => raised.Contains(parameter);

    public void SetBool(string parameter, bool value)
    {
        if (!(value ? raised.Add(parameter) : raised.Remove(parameter)))
            return;

        if (value && Controller?.States.FirstOrDefault(each => each.When == parameter) is { } wanted)
        {
            heldBy = parameter;
            Start(wanted);
        }
        else if (heldBy == parameter)
        {
            heldBy = "";
            Start(Controller?.Default);
        }
    }

    protected override void OnEnable() => Start(state ?? Controller?.Default, onFinished);

    protected override void OnDisable() => Forget();

    protected override void OnUpdate()
    {
        if (!IsPlaying || state is not { } playing)
            return;

        var start = starts;
        time += Time.Delta * Speed;
        var isOver = time + Tolerance >= playing.Length;
        Pose(isOver ? playing.Length : time);
        while (
            start == starts && nextEvent < playing.Events.Count && (isOver || playing.Events[nextEvent].Time <= time)
        )
            Raise(playing.Events[nextEvent++].Method);
        if (isOver && start == starts)
            Finish(playing);
    }

    private void Start(AnimationState? next, Action? finished = null)
    {
        starts++;
        (state, onFinished, time, nextEvent) = (next, finished, 0, 0);
        IsPlaying = next is not null;
        if (!IsLive)
            return;

        bindings.ForEach(static binding => binding.Release());
        bindings.Clear();
        foreach (var track in next?.Tracks ?? [])
            bindings.Add(new TrackBinding(track, Node[track.Path]));
        Pose(0);
    }

    private void Finish(AnimationState ended)
    {
        var finished = onFinished;
        onFinished = null;
        if (ended.Loops)
            (time, nextEvent) = (Math.Max(time - ended.Length, 0) % ended.Length, 0);
        else if (Controller?.Find(ended.Next) is { } next)
            Start(next);
        else
            IsPlaying = false;
        finished?.Invoke();
    }

    private void Pose(float at)
    {
        for (var i = 0; i < bindings.Count; i++)
            bindings[i].Apply(at);
    }

    private void Raise(string method)
    {
        if (RaisesEvents && !Node.Send(method))
            Log.Error($"Nothing on {Node} answers the animation event '{method}'.");
    }

    private void Forget()
    {
        starts++;
        (state, onFinished, heldBy, IsPlaying) = (null, null, "", false);
        raised.Clear();
    }
}
