/*
 * Shows the picture of one promoted app, handed over as the first argument when PromotionManager
 * opens the window. Show keeps the app, and the play button later passes it back to the manager,
 * which checks the address before it opens the store.
 */
namespace Lexhaven.Game.Plugins;

/// <summary>The picture of a promoted app, with a way to its store page.</summary>
public sealed class PromoController : PopWindow
{
    public PromotionManager.PromotionApp? PromotionApp { get; private set; }
    public Image ImagePromotion => Node.Get<Image>("Promotion");
    public Button Buttonclose { get; private set; } = null!;
    public Button ButtonPlay { get; private set; } = null!;

    public void OnButtoncloseClick() => CloseButtonClick();

    public void OnButtonPlayClick() => PromotionManager.Instance.TryPlayPormotionApp(PromotionApp);

    protected override void Initialize()
    {
        Buttonclose = OnClick("Promotion/close", OnButtoncloseClick);
        ButtonPlay = OnClick("Promotion/play/GreenImage", OnButtonPlayClick);
    }

    protected override void Show(object?[] objs)
    {
        PromotionApp = objs.Arg<PromotionManager.PromotionApp>(0);
        // Without an app or a downloaded picture the image is left untouched.
        if (PromotionApp is null || PromotionManager.PictureOf(PromotionApp) is not { } picture)
            return;

        ImagePromotion.Sprite = null;
        // The size is that of the reference screen, not read from the picture, whose bytes are
        // passed on still encoded.
        ImagePromotion.Texture = new Texture
        {
            Name = PromotionApp.appName,
            Width = Screen.ReferenceWidth,
            Height = Screen.ReferenceHeight,
            Encoded = picture,
        };
    }
}
