/*
 * Plays the curtain's animations and pops its picture and text in and out. ToastManager sets the
 * order: PlayAnim to close the curtain, ShowLoading once it covers the screen, then HideLoading
 * and PlayAnim again to open it. The child nodes are looked up at each use.
 */
namespace Lexhaven.Game.UI;

/// <summary>The curtain of a scene switch, with its text and one of a few pictures.</summary>
public sealed class LoadingTip : Component
{
    private const float PopSeconds = 0.5f;

    public Sprite[] loadingImage = [];

    private Node loadingTrans => Node["Loading"];
    private Image loading => Node.Get<Image>("Loading/LoadingImage");
    private Node loadingTextTrans => Node["LoadingText"];
    private Animator? skeletonGraphic => Node.Find("../Container/SkeletonGraphic_WinCur")?.GetComponent<Animator>();

    /// <summary>The text waits for the curtain to close.</summary>
    public void Init() => loadingTextTrans.Active = false;

    public void PlayAnim(string AnimName)
    {
        if (skeletonGraphic is null)
            DebugUtil.Log("LoadingTip PlayAnim() skeletonGraphic is null !!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        else if (skeletonGraphic.Controller is null)
            DebugUtil.Log(
                "LoadingTip PlayAnim() skeletonGraphic.AnimationState is null !!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!"
            );
        DebugUtil.Log("LoadingTip play Anim: " + AnimName);
        // With no animator this call throws inside the guard; the checks above only log.
        if (Log.Guard("LoadingTip Exception ::", () => skeletonGraphic!.Play(AnimName)))
            return;

        Log.Error("LoadingTip Exception ::>>>" + AnimName);
        // A curtain that cannot play is taken away whole, by switching off its parent.
        Node.Parent!.Active = false;
    }

    public void ShowLoading(bool isShow)
    {
        loadingTextTrans.Active = true;
        TextLocaleHelper.SetTextLocale(loadingTextTrans);
        // Without isShow the text appears alone and the picture stays as it was.
        if (!isShow)
            return;

        SetRandomSprite();
        // Scaled to nothing before it is switched on, so that it never flashes at full size.
        loadingTrans.LocalScale = Vector3.Zero;
        loadingTrans.Active = true;
        loadingTrans.ScaleTo(1, PopSeconds);
    }

    public void HideLoading()
    {
        loadingTextTrans.Active = false;
        // Switched off only after the shrinking, which would otherwise not be seen.
        loadingTrans.ScaleTo(0, PopSeconds).OnComplete(() => loadingTrans.Active = false);
    }

    public void SetRandomSprite()
    {
        if (loadingImage.Length == 0)
            return;

        loading.Sprite = loadingImage[Rng.Range(0, loadingImage.Length)];
        loading.SizeToPicture();
    }

    protected override void OnCreated() => Init();
}
