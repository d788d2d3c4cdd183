/*
 * Drives the alpha of a pure green material up and down in a straight-line wave, from a timer
 * advanced each frame.
 */
namespace Lexhaven.Game.Home;

/// <summary>Makes a mesh pulse green.</summary>
public sealed class Flashing : Component
{
    private float m_Timer;
    private Material? m_Mat;

    /// <summary>Seconds from clear to brightest.</summary>
    public float m_FlashSpeed { get; set; } = 0.5f;

    public float m_MaxLightness { get; set; } = 0.5f;

    protected override void OnFirstFrame() => m_Mat = Node.Get<MeshRenderer>().Material;

    protected override void OnUpdate()
    {
        // The timer wraps after one rise and fall, so m_FlashSpeed must not be 0. At 0.5, times 0,
        // 0.5 and 0.75 give waves of 0, 1 and 0.5.
        m_Timer = (m_Timer + Time.Delta) % (2 * m_FlashSpeed);
        var wave = 1 - Math.Abs(m_Timer / m_FlashSpeed - 1);
        m_Mat?.Color = new Color(0, 1, 0, wave * m_MaxLightness);
    }
}
