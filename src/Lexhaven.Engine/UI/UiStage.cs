namespace Lexhaven.Engine;

/// <summary>The UI's state for one run, and its share of each frame.</summary>
internal sealed class UiStage
{
    // Each pass settles at least one more level of nested layouts; the limit stops two that fight each other.
    private const int MaxLayoutPasses = 16;

    private static readonly PerRun<UiStage> current = new(() => new UiStage());

    public static UiStage Current => current.Value;

    public List<Canvas> Canvases { get; } = [];

    public List<Layout> Layouts { get; } = [];

    public VisualList Visuals { get; } = new();

    public PointerRouter Pointer { get; } = new();

    public TextInput? Focus { get; set; }

    public Action<Button>? ButtonClicked { get; set; }

    public void UpdateLayout()
    {
        foreach (var canvas in Canvases)
            canvas.FitScreen();

        var changed = true;
        for (var pass = 0; changed && pass < MaxLayoutPasses; pass++)
        {
            changed = false;
            foreach (var layout in Layouts)
                changed |= layout.ApplyIfChanged();
        }
    }
}
