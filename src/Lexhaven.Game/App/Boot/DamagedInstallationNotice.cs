namespace Lexhaven.Game.App;

/// <summary>
/// Keeps the notice that the game's own files are damaged the only way on: the back key quits as its button does, so
/// that nothing opens behind it, and the letter wheel of a level beneath ignores the finger.
/// </summary>
public sealed class DamagedInstallationNotice : Component
{
    private readonly WheelBlock wheelBlock = new();

    protected override void OnCreated()
    {
        wheelBlock.Hold();
        if (BackEventManager.Exists)
            BackEventManager.Subscribe(OnBack, BackEventManager.NoticePriority, nameof(DamagedInstallationNotice));
    }

    protected override void OnTeardown()
    {
        wheelBlock.Release();
        if (BackEventManager.Exists)
            BackEventManager.UnSubscribe(OnBack, BackEventManager.NoticePriority);
    }

    private static bool OnBack()
    {
        DamagedInstallation.Quit();
        return true;
    }
}
