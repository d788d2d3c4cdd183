namespace Lexhaven.Game.Plugins;

// TODO(Plugins): replace this whole file.
public sealed class ShareBtnController : Manager<ShareBtnController>
{
    public string setShareImgFilePath(string chapterId) => "";

    public void ScreenShoot(string chapterId, Action finished) { }

    public void ScreenShootThenShare(string chapterId, Action finished) { }

    public void ShareToFriend(string title, string content, string subject, string picturePath) { }
}
