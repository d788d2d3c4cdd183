/*
 * Spins the waiting picture and counts how long it has been up. WaitingManager switches the node
 * on and calls Show; Close goes back through WaitingManager, so that its own state and the wheel
 * block end together with the spinner.
 */
namespace Lexhaven.Game.UI;

/// <summary>The spinner. It gives up by itself, so that a lost answer cannot lock the game for good.</summary>
public sealed class GameWaitingPanelController : Component
{
    public const float TimeOut = 180;

    private const float DegreesPerSecond = -200;

    public Vector3 Axis = Vector3.UnitZ;

    private Image ImageImage = null!;
    private Image bg = null!;

    public float Tick { get; private set; }
    public float Delay { get; private set; }
    public float OriginAlpha { get; private set; }

    public void Show(float delay = 0)
    {
        (Tick, Delay) = (0, delay);
        ImageImage.Node.Active = false;
        if (Delay > 0)
            bg.Alpha = 0;

        // A reveal still pending from an earlier Show would cut the new delay short.
        StopRoutines();
        After(Wait.RealSeconds(Delay), Reveal);
    }

    public void Close() => WaitingManager.Instance.CloseWindow();

    protected override void OnCreated()
    {
        ImageImage = Node.Get<Image>("Image");
        bg = Node.Get<Image>();
        OriginAlpha = bg.Alpha;
    }

    protected override void OnUpdate()
    {
        // The count includes the invisible delay; after 0.45 seconds the angle is -200 * 0.45 =
        // -90 degrees.
        Tick += Time.Delta;
        ImageImage.Node.LocalAngles = Axis * (DegreesPerSecond * Tick);
        if (Tick >= TimeOut)
            Close();
    }

    private void Reveal()
    {
        ImageImage.Node.Active = true;
        bg.Alpha = OriginAlpha;
    }
}
