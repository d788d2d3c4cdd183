/*
 * Shows the wallet's coins at once on Init, then again on each PassOneSecond event until teardown
 * unsubscribes it.
 */
namespace Lexhaven.Game.UI;

/// <summary>A coin counter that catches up with the wallet once a second.</summary>
public sealed class UserInfoBar : Component
{
    private bool isSubscribed;

    public Label CoinCountText => Node.Get<Label>("CoinButton/CoinCountText");

    public void Init()
    {
        Subscribe();
        RefreshData(null);
    }

    public void Subscribe()
    {
        // The flag lets Init run more than once, by a caller and again on the first frame, without
        // a second subscription that a single Unsubscribe would leave behind.
        if (!isSubscribed)
            EventManager.Subscribe(EventManagerType.PassOneSecond, RefreshData);
        isSubscribed = true;
    }

    public void Unsubscribe()
    {
        if (isSubscribed)
            EventManager.Unsubscribe(EventManagerType.PassOneSecond, RefreshData);
        isSubscribed = false;
    }

    public void RefreshData(object? arg) => CoinCountText.Text = MUserInfoManager.Instance.GetCoins().Grouped();

    protected override void OnFirstFrame() => Init();

    protected override void OnTeardown() => Unsubscribe();
}
