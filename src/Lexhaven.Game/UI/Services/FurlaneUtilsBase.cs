namespace Lexhaven.Game.Services.FurlaneCommon;

/// <summary>The hook for odd jobs of the platform. By default nothing happens.</summary>
public class FurlaneUtilsBase
{
    public virtual void OpenFacebookFanpage() { }

    public virtual void OpenInstagramFanpage() { }

    public virtual void OpenTwitterFanpage() { }

    public virtual bool IsFacebookLogin() => false;

    public virtual void GameInit() { }

    public virtual void MyHelpCreateUI(Node obj, string path, string initArgs) { }
}
