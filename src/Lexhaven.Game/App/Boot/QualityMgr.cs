/*
 * Lowers the render size and the download limit on a device that DeviceHelper calls low-end. The
 * first frame runs MatchQuality, which raises IsSDTexture and resizes the screen, then applies the
 * download limit. That limit follows the flag alone, so it also applies when other code has set
 * the flag through its ref.
 */
namespace Lexhaven.Game.App;

/// <summary>Spares a slow device: fewer pixels, no background effects and one download at a time.</summary>
public sealed class QualityMgr : Component
{
    private const int LowWidth = 538;
    private const int LowHeight = 956;

    private static readonly PerRun<bool> isSDTexture = new();

    private int scaleWidth;
    private int scaleHeight;

    public static ref bool IsSDTexture => ref isSDTexture.Value;

    public void MatchQuality()
    {
        if (DeviceHelper.Facts.IsLowEnd)
        {
            IsSDTexture = true;
            SetDesignContentScale(LowWidth, LowHeight);
        }

        DoQualityAction();
    }

    public void SetDesignContentScale(int width, int height)
    {
        if (scaleWidth == 0 && scaleHeight == 0)
            ChooseResolution(width, height);
        // Both stay zero when the target would not be narrower than the screen, and the resolution
        // is then left alone.
        if (scaleWidth < 1 || scaleHeight < 1)
            return;

        // Flipping the lowest bit makes each call ask for another width than the last: 538 becomes
        // 539, then 538 again.
        scaleWidth ^= 1;
        Screen.Resize(scaleWidth, scaleHeight);
    }

    public void DoQualityAction()
    {
        if (IsSDTexture)
            DownloadManager.Instance.SetMaxDownloadsCount(1);
    }

    protected override void OnFirstFrame() => MatchQuality();

    /// <summary>Gives the target the display's shape, and keeps it if that saves pixels.</summary>
    private void ChooseResolution(int width, int height)
    {
        var displayAspect = Screen.Size.X / Screen.Size.Y;
        var targetAspect = (float)width / height;
        // The shorter side of the fit grows, so neither falls below the target: a 1080 by 2400
        // display turns 538 by 956 into 538 by 1195, and a 1200 by 1600 one into 717 by 956.
        if (targetAspect < displayAspect)
            width = (int)(displayAspect * height);
        else if (targetAspect > displayAspect)
            height = (int)(width / displayAspect);

        if (width < Screen.Width)
            (scaleWidth, scaleHeight) = (width, height);
    }
}
