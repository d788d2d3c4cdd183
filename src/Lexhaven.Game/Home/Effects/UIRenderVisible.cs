namespace Lexhaven.Game.Home;

/// <summary>Switches the drawn part of a UI item off while its touch box is off the screen.</summary>
public sealed class UIRenderVisible : Component
{
    private const float ForcedSeconds = 5;

    public bool openAABB;
    public TouchBox? box;
    public Node? firstChild;

    /// <summary>Shows the item for a while, wherever it is.</summary>
    public void ForceActive()
    {
        openAABB = false;
        firstChild.OrNull()?.Active = true;
        After(ForcedSeconds, StartChecking);
    }

    protected override void OnCreated()
    {
        box = Node.GetComponent<TouchBox>();
        firstChild ??= Node.Find("RenderNode");
        StartChecking();
    }

    private void StartChecking()
    {
        openAABB = true;
        Run(Check());
    }

    private IEnumerable<Wait> Check()
    {
        // The layout needs these frames to put the item in its place.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        while (openAABB && box && firstChild)
        {
            firstChild.Active = Frustum.Intersects(UiRoot.Instance.CameraPlanes, box.Bounds);
            yield return Wait.NextFrame;
        }
    }
}
