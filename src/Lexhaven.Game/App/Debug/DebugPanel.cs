/*
 * Counts frames on every update and, once half a second of real time has passed, shows their
 * average rate and starts counting afresh.
 */
namespace Lexhaven.Game.App;

/// <summary>The frames-per-second readout. Its node holds all the developer's tools and carries them across scenes.</summary>
public sealed class DebugPanel : SceneSingleton<DebugPanel>
{
    private const float m_UpdateShowDeltaTime = 0.5f;

    private double m_LastUpdateShowTime;
    private int m_FrameUpdate;
    private Label FPSText = null!;

    protected override void OnFirstFrame() => (FPSText, m_LastUpdateShowTime) = (Node.Get<Label>("TextFPS"), Time.Real);

    protected override void OnUpdate()
    {
        m_FrameUpdate++;
        var elapsed = Time.Real - m_LastUpdateShowTime;
        if (elapsed < m_UpdateShowDeltaTime)
            return;

        // Divides by the time measured, not by the constant: 30 frames in 0.6 seconds read 50, not
        // 60.
        FPSText.Text = ((int)Math.Round(m_FrameUpdate / elapsed)).ToInvariant();
        (m_FrameUpdate, m_LastUpdateShowTime) = (0, Time.Real);
    }
}
