namespace Lexhaven.Game.Plugins;

// TODO(Plugins): replace this whole file.
public sealed class FBBtnController : Manager<FBBtnController>
{
    public void clickFacebookLogin(string source, Action succeeded) { }
}
