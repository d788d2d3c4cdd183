/*
 * Holds only constants and plain fields, with no behaviour of its own. The three asset paths all
 * hang on ResourcePath.
 */
namespace Lexhaven.Game.Home;

/// <summary>Settings for the making of shadow art. The running game reads none of them.</summary>
public sealed class DecalShadowManager : Component
{
    public const string ResourcePath = "DecorationSubmodule/ArtRes/Shadows/";
    public const string MaterialPath = ResourcePath + "ShadowMaterial";
    public const string CameraPath = ResourcePath + "ShadowCamera";
    public const string RenderTexturePath = ResourcePath + "ShadowTexture";

    /// <summary>
    /// DefaultLayer and Floor follow Layers, while Receiver and ShadowLayer are plain numbers that
    /// a change there would not move.
    /// </summary>
    public const int DefaultLayer = Layers.Default;
    public const int Receiver = 29;
    public const int Floor = Layers.Floor;
    public const int ShadowLayer = 31;

    public Vector3 m_Direction;
    public float m_GlobalShadowAlpha;
    public int m_ShadowEdgeOffsetPixel = 3;
    public float m_ScaleOffset = 1.3f;
    public float m_LastAlpha;
}
