namespace Lexhaven.Game.Plugins;

/// <summary>Takes the picture of a finished room, and shares it with an invite link.</summary>
public sealed class ShareBtnController : CommonSingleton<ShareBtnController>
{
    private const string WatermarkPath = "Match3Submodule/Export/Texture/public/waterprint_logo";

    /// <summary>The picture height at which the watermark's measures are pixels.</summary>
    private const float WatermarkScale = 1024;

    public string setShareImgFilePath(string chapterId)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Host.Current.DataFolder, "Share"));
        return Path.Combine(folder.FullName, $"house{(int.TryParse(chapterId, out var id) ? id % 1000 : 0)}.png");
    }

    /// <summary>A chapter's first picture is kept for good; with one there, nothing happens and nobody is called.</summary>
    public void ScreenShoot(string chapterId, Action? ScreenShootFinish)
    {
        var path = setShareImgFilePath(chapterId);
        if (File.Exists(path))
        {
            DebugUtil.Log("The picture {0} was taken before.", path);
            return;
        }

        var (width, height) = (Screen.Width, Math.Min(4 * Screen.Width / 3, Screen.Height));
        var picture = Camera.Main!.Capture(width, Screen.Height).Crop(0, Screen.Height - height, width, height);

        // Whole or not at all, since it is never written again. Without room there is no picture, and the way on
        // stays open.
        var encoded = Png.Encode(Marked(picture), withAlpha: false);
        if (
            DiskSpace.TryWrite(
                "the room's picture",
                () =>
                {
                    File.WriteAllBytes(path + ".part", encoded);
                    File.Move(path + ".part", path);
                },
                draft: path + ".part"
            )
        )
            DebugUtil.Log("Took the picture {0}.", path);
        ScreenShootFinish?.Invoke();
    }

    public void ScreenShootThenShare(string chapterId, Action? ScreenShootFinish)
    {
        ScreenShoot(chapterId, ScreenShootFinish);
        ShareToFriend(
            BuildInfo.ProductName + ":",
            "&key.SystemShare_Social_Content:".Localized(),
            "&key.SystemShare_Social_Title:".Localized(),
            setShareImgFilePath(chapterId)
        );
    }

    public void ShareToFriend(string shareTitle, string shareContent, string shareSubject, string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Warning($"There is no picture to share at {filePath}");
            return;
        }

        var text = $"{shareContent}\n {CommonUtil.CombineUrl("Share")}";
        Outside.Tell<IShareSheet>(sheet => sheet.Share(new ShareRequest(filePath, shareTitle, shareSubject, text)));
    }

    public static Pixmap ScaleTexture(Pixmap source, int targetWidth, int targetHeight)
    {
        var scaled = new Pixmap(targetWidth, targetHeight);
        foreach (var (x, y) in PixelsOf(scaled))
            scaled[x, y] = source.Sample((float)x / targetWidth, (float)y / targetHeight);
        return scaled;
    }

    /// <summary>The offsets are from the right and the bottom edge.</summary>
    public static Pixmap AddWatermark(Pixmap background, Pixmap watermark, int foffsetX, int offsetY)
    {
        var left = background.Width - (watermark.Width + foffsetX);
        foreach (var (x, y) in PixelsOf(watermark))
        {
            var mark = watermark[x, y];
            background[left + x, offsetY + y] = Color.Lerp(background[left + x, offsetY + y], mark, mark.A) with
            {
                A = 1,
            };
        }

        return background;
    }

    private static Pixmap Marked(Pixmap picture)
    {
        if (ResourcesManager.Instance.LoadResource<Sprite>(WatermarkPath) is not { } logo)
        {
            Log.Warning("waterprint_logo is null");
            return picture;
        }

        return AddWatermark(picture, ScaleTexture(Pixmap.Of(logo), Scaled(287), Scaled(183)), Scaled(26), Scaled(18));

        int Scaled(int length) => (int)(length * picture.Height / WatermarkScale);
    }

    private static IEnumerable<(int X, int Y)> PixelsOf(Pixmap picture) =>
        from y in Enumerable.Range(0, picture.Height)
        from x in Enumerable.Range(0, picture.Width)
        select (x, y);
}
