namespace Lexhaven.Game.LiveOps;

/// <summary>The place on a screen where the buttons of running activities appear.</summary>
public sealed class ActivityButtonListController : Component
{
    public PiggyBankButtonController? PiggyBankButtonController { get; private set; }

    public void ReloadFromData(object? e)
    {
        if (IsLive)
            Run(Reload());
    }

    protected override void OnCreated() => EventManager.Subscribe(EventManagerType.ActivityUpdate, ReloadFromData);

    // Also catches up with the updates that came while its screen was hidden.
    protected override void OnEnable() => Run(Reload());

    protected override void OnTeardown() => EventManager.Unsubscribe(EventManagerType.ActivityUpdate, ReloadFromData);

    private static bool IsPopupInTheWay() =>
        UIManager.Instance.Windows.Any(window =>
            window is { mIsOpen: true, m_WindowType: UIWindowType.PopupTip } and not GameMainUIController
        );

    private IEnumerable<Wait> Reload()
    {
        yield return Wait.EndOfFrame;
        if (PiggyBankButtonController is null && PiggyBankActivityModel.Instance.IsOnScreen)
        {
            AddPiggyBankButton();
            Run(OfferPiggyBank());
        }

        UiRoot.Instance.Run(ActivityCommonUtils.SetActivityLayoutVertical());
    }

    private void AddPiggyBankButton()
    {
        var button = WordAssets.Spawn("PiggyBankButton", Node);
        ActivityCommonUtils.AddChild(Node, button);
        PiggyBankButtonController = button.Add<PiggyBankButtonController>();
    }

    // It waits its turn: the daily award comes at the same moment, and each of the two screens has a list that asks.
    private static IEnumerable<Wait> OfferPiggyBank()
    {
        while (IsPopupInTheWay())
            yield return Wait.NextFrame;
        PiggyBankActivityModel.Instance.CheckAutoOpenPiggyBank();
    }
}
