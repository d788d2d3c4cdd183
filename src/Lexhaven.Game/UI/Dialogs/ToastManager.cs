/*
 * Shows toasts and runs the curtain of a scene switch. Each kind of toast is built from its
 * template at first use and then kept, so a new text replaces the old one. ShowLoadingTip and
 * HideLoadingTip are routines that the caller steps through, one before the scene switch and one
 * after it; they share the LoadingTip node and the ban on leaving.
 */
namespace Lexhaven.Game.UI;

/// <summary>The one toast of the game, and the cover that hides a scene switch.</summary>
public sealed class ToastManager : SceneSingleton<ToastManager>
{
    public const float FadeTime = 0.3f;

    private const string Folder = "ResCommon/Export/UI/Toast";
    private const float CoverSeconds = 2.5f;
    private const float UncoverSeconds = 0.933f;

    public Node Tips = null!;
    public Node LoadingTip = null!;

    private TipMessage? message;
    private TipMessage? customMessage;

    private LoadingTip? Cover => LoadingTip.Find("LoadingTip")?.GetComponent<LoadingTip>();

    /// <summary>Shows a text or a locale key, in place of the toast before it.</summary>
    public void ShowMessage(string str, float offsetY = 100)
    {
        message ??= Make("TipMessage").Get<TipMessage>("TipTxt");
        message.Node.Parent!.Offset = new Vector2(0, offsetY);
        message.setTip(str.Localized());
    }

    public void ShowCustomMessage(string str, Node anchor, Vector3 offset)
    {
        customMessage ??= Make("CustomMessage").Get<TipMessage>();
        // The world position comes first, because the offset is then added in local units.
        customMessage.Node.Position = anchor.Position;
        customMessage.Node.LocalPosition += offset;
        customMessage.setTip(str.Localized());
    }

    public IEnumerable<Wait> ShowLoadingTip(bool isShowLoading)
    {
        BackEventManager.Instance.ForbidenExit = true;
        LoadingTip.Active = true;
        if (Cover is not { } cover)
            yield break;

        cover.PlayAnim("Appear");
        yield return Wait.Seconds(CoverSeconds);
        cover.ShowLoading(isShowLoading);
        // Gives the picture its half second to pop, so the routine takes 2.5 + 0.5 = 3 seconds.
        yield return Wait.Seconds(0.5f);
    }

    public IEnumerable<Wait> HideLoadingTip()
    {
        if (!LoadingTip.Active || Cover is not { } cover)
        {
            // Listeners get WindowOpen even when there is no curtain to open.
            EventManager.Fire(EventManagerType.WindowOpen, null);
            yield break;
        }

        cover.HideLoading();
        yield return Wait.Seconds(0.05f);
        cover.PlayAnim("Disappear");
        // The picture shrinks for 0.5 seconds while the curtain opens; both are over after 0.05 +
        // 0.933 = 0.983 seconds, when the node goes off.
        yield return Wait.Seconds(UncoverSeconds);
        LoadingTip.Active = false;
        EventManager.Fire(EventManagerType.WindowOpen, null);
        BackEventManager.Instance.ForbidenExit = false;
    }

    public void HideLoadingTip2() => Run(HideLoadingTip());

    private Node Make(string template) => AssetLoaderUtils.Instance.GetTemplate(Folder, template)!.Instantiate(Tips);
}
