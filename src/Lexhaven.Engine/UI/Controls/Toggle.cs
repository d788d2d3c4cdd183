namespace Lexhaven.Engine;

/// <summary>A switch or a check box.</summary>
public sealed class Toggle : Pressable
{
    private const float KnobSpeed = 600;

    private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Active while the toggle is on.</summary>
    public Node? WhenOn { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public Node? WhenOff { get; set; }

    /// <summary>Slides <see cref="KnobTravel"/> to the right of its anchor when on, and as far left when off.</summary>
    public Node? Knob { get; set; }

    public float KnobTravel { get; set; } = 26;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool on)
    {
        isOn = on;
        if (IsLive)
            ShowState();
    }

    protected override void OnClicked() => IsOn = !IsOn;

    protected override void OnEnable()
    {
        ShowState();
        SlideKnob(float.PositiveInfinity);
    }

    protected override void OnFirstFrame() => SlideKnob(float.PositiveInfinity);

    protected override void OnLateUpdate() => SlideKnob(KnobSpeed * Time.RealDelta);

    private void ShowState()
    {
        WhenOn?.Active = isOn;
        WhenOff?.Active = !isOn;
    }

    private void SlideKnob(float step)
    {
        if (Knob is not null)
            Knob.Offset += Vector2.UnitX * Math.Clamp((isOn ? KnobTravel : -KnobTravel) - Knob.Offset.X, -step, step);
    }
}
