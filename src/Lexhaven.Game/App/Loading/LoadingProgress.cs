namespace Lexhaven.Game.App;

/// <summary>The figure on the loading bar, from 0 to 100, easing towards the milestone that was last reached.</summary>
public sealed class LoadingProgress
{
    public const float FIRST_RUN_CHECK = 1;
    public const float COPY_FILE_OVER = 2;
    public const float APP_VERSION_CHECK_OVER = 3;
    public const float BUNDLE_VERSION_CHECK_OVER = 5;
    public const float RES_DOWNLOAD_OVER = 97;
    public const float CONFIG_LOAD_OVER = 98;
    public const float NEXT_SCENE_LOAD_OVER = 99;
    public const float RES_PRELOAD_OVER = 100;

    public float displayProgress { get; private set; }
    public float toProgress { get; set; }

    /// <param name="fraction">How much of the downloads is done, from 0 to 1.</param>
    public void SetDownloaded(float fraction) =>
        toProgress = BUNDLE_VERSION_CHECK_OVER + (int)(fraction * (RES_DOWNLOAD_OVER - BUNDLE_VERSION_CHECK_OVER));

    /// <summary>One frame's move. It may pass the target by a little, and never goes back.</summary>
    public void Advance()
    {
        var distance = toProgress - displayProgress;
        if (distance <= 0)
            return;

        var least =
            toProgress > RES_DOWNLOAD_OVER ? 1
            : distance < 0.5f ? 0.02f
            : 0.1f;
        displayProgress = Math.Min(RES_PRELOAD_OVER, displayProgress + Math.Max(least, distance / 10));
    }
}
