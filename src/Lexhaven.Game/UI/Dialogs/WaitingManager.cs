namespace Lexhaven.Game.UI;

/// <summary>Blocks the screen with a spinner while the game waits for a server or the store.</summary>
public sealed class WaitingManager : Component
{
    private static readonly PerRun<WaitingManager> instance = new();

    private readonly WheelBlock wheelBlock = new();

    public GameWaitingPanelController m_Waiting = null!;

    public static WaitingManager Instance => instance.Value;

    public bool isShowing { get; private set; }

    /// <param name="delayTime">How long the block stays invisible, so that a quick answer causes no flicker.</param>
    public void OpenWindow(float delayTime = 0)
    {
        SetShowing(true);
        m_Waiting.Show(delayTime);
    }

    public void CloseWindow(bool closeImmediate = false)
    {
        if (isShowing)
            SetShowing(false);
    }

    public bool Back() => isShowing;

    protected override void OnCreated() => instance.Value = this;

    // The block lies over the letter wheel too, which reads the finger by itself.
    private void SetShowing(bool showing)
    {
        BackEventManager.Instance.ForbidenExit = m_Waiting.Node.Active = isShowing = showing;
        if (showing)
            wheelBlock.Hold();
        else
            wheelBlock.Release();
    }
}
