/*
 * Keeps at most one shadow build running for its decal, since starting one stops the last. Init
 * must supply the decal before StartCalculate.
 */
using DecalSystem;

namespace Lexhaven.Game.Home;

/// <summary>Runs the building of one decal's shadow.</summary>
public sealed class CustomDecalRenderer : Component
{
    private Decal m_Decal = null!;
    private Routine? m_Renderer;

    public void Init(Decal decal) => m_Decal = decal;

    public void StartCalculate()
    {
        StopRender();
        m_Renderer = Run(new StepwiseDecalRenderer(m_Decal, Host.Current.Clock).Steps());
    }

    public void StopRender() => m_Renderer?.Stop();
}
