namespace Lexhaven.Game.UI;

/// <summary>
/// The picture of a closed window, fading out. To the game the window is gone at the end of the frame in which it
/// closed: all its logic is destroyed then, and what lingers takes no input.
/// </summary>
public sealed class ClosingWindow : Component
{
    private const string CloseState = "close";
    private const float Seconds = 0.2f;

    public static void Dismiss(Node window)
    {
        if (window is not { IsActiveInTree: true })
        {
            window.Destroy();
            return;
        }

        foreach (var logic in window.ComponentsInTree<Component>().Where(IsGameLogic))
            logic.Destroy();
        foreach (var animator in window.ComponentsInTree<Animator>())
            animator.RaisesEvents = false;

        var group = window.GetOrAdd<Group>();
        (group.BlocksPointer, window.Name) = (false, "(closing)");
        window.GetOrAdd<ClosingWindow>();
    }

    protected override void OnFirstFrame()
    {
        foreach (var node in Node.SelfAndDescendants())
            node.KillTweens();
        foreach (var component in Node.ComponentsInTree<Component>())
            component.StopRoutines();

        if (Node.GetComponent<Animator>() is { Enabled: true } animator && animator.Has(CloseState))
            animator.Play(CloseState);
        else
            Tween.Over(this, Seconds, t => Node.Get<Group>().Alpha = 1 - t);
        After(Wait.RealSeconds(Seconds), Node.Destroy);
    }

    private static bool IsGameLogic(Component component) =>
        component is not (ClosingWindow or MeshModifier) && component.GetType().Assembly != typeof(Node).Assembly;
}
