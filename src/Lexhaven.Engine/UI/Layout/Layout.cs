namespace Lexhaven.Engine;

/// <summary>
/// Places or sizes nodes at the end of a frame. It acts only when one of its inputs has changed, so code and
/// animations may move what it has placed.
/// </summary>
public abstract class Layout : Component
{
    private int? appliedTo;

    /// <summary>Lays out again at once, whether or not anything has changed.</summary>
    public void Rebuild()
    {
        appliedTo = null;
        ApplyIfChanged();
        Ui.UpdateLayout();
    }

    /// <summary>Tells whether there was anything to do.</summary>
    internal bool ApplyIfChanged()
    {
        var inputs = HashInputs();
        if (inputs == appliedTo)
            return false;
        appliedTo = inputs;
        Apply();
        return true;
    }

    protected override void OnEnable()
    {
        appliedTo = null;
        UiStage.Current.Layouts.Add(this);
    }

    protected override void OnDisable() => UiStage.Current.Layouts.Remove(this);

    /// <summary>A hash of everything that <see cref="Apply"/> reads.</summary>
    protected abstract int HashInputs();

    protected abstract void Apply();

    // Sizes that come out of anchors wobble in their last digits, which must not count as a change.
    protected static int Hash(Vector2 size) => Vector2.Round(size * 16).GetHashCode();
}
