namespace Lexhaven.Game.Home;

/// <summary>The guide's two camera flights as analytics knows them.</summary>
public static class DecoLiteGuideAnimationId
{
    public const int HomePreview = 1001;
    public const int HomeBlue = 1002;
}
