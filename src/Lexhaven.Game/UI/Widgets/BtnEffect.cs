namespace Lexhaven.Game.UI;

/// <summary>Puts a button's animation back to rest whenever the pointer goes down or up.</summary>
public sealed class BtnEffect : Component
{
    private static readonly string[] flags = ["Tap", "Select", "Confirm"];

    private Animator? btnAnimator;

    /// <summary>Raises the flag of that name and lowers the others.</summary>
    public void SetItemAnim(Animator? animator, string boolValue)
    {
        foreach (var flag in flags)
            animator?.SetBool(flag, flag == boolValue);
    }

    protected override void OnFirstFrame() => btnAnimator = Node.GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (Input.PointerPressed || Input.PointerReleased)
            SetItemAnim(btnAnimator, "");
    }
}
