/*
 * Closing the reward window makes its items fly one after another to their counters in the top
 * bar, and each landing makes the counter run up. BtnCloseClick starts the chain,
 * PlayAwardFlyEffect launches the flights, and the count-up of the last item leaves the room. It
 * relies on awardList and granted, which must be filled before the button can be pressed.
 */
namespace Lexhaven.Game.Home;

public sealed partial class GameRoomFinishPanelController
{
    private const float flyTime = 0.8f;
    private const float numIncreaseTime = 0.5f;
    private const float FlightGap = 0.3f;

    private void BtnCloseClick()
    {
        // A second press would start the flights and the exit again.
        continueButton.Interactable = false;

        // The rewards are paid already, so a failing show must not keep the player here.
        if (awardList.Count == 0 || !Log.Guard("异常：", StartFlights))
            ExitRoom();
    }

    private void StartFlights()
    {
        TopBar.Active = true;
        Run(PlayAwardFlyEffect());
    }

    private IEnumerable<Wait> PlayAwardFlyEffect()
    {
        // The row must not arrange the items while they move on their own.
        AwardContainer.Get<RowLayout>().Enabled = false;
        for (var index = 0; index < awardList.Count; index++)
        {
            PlayFlyAnim(index);
            // The gap is shorter than a flight of 0.8 seconds, so several items are in the air at
            // once.
            yield return Wait.Seconds(FlightGap);
        }
    }

    private void PlayFlyAnim(int index)
    {
        var (item, currency) = awardList[index];
        item.GetComponent<Animator>()?.Enabled = false;
        item["BgImage"].Active = false;
        item["AwardImage/AwardEffect/Win_Cash_FX"].Active = true;

        var peak = item.Position + new Vector3(Rng.Range(-1.5f, 1.5f), 2.5f, 0);
        item.ScaleTo(0.4f, flyTime);
        item.MoveAlong([peak, Icon(currency).Position], flyTime)
            .OnComplete(() =>
            {
                item.Active = false;
                PlayNumIncreaseAnim(index);
            });
    }

    private void PlayNumIncreaseAnim(int index)
    {
        FurlaneCommon.PlaySound(
            index == 0 ? FurlaneCommonConst.AddCoin_Sound_ID : FurlaneCommonConst.AddEnergy_Sound_ID
        );
        var currency = awardList[index].Currency;
        // The balance already contains the grant: with 500 now and 100 granted, the counter runs
        // from 400 to 500. The clamp keeps the start at zero when less than the grant is left.
        var from = Math.Max(0, Balance(currency) - granted[currency]);
        var counting = Tween.Count(
            this,
            from,
            from + granted[currency],
            numIncreaseTime,
            count => ShowCount(currency, count)
        );
        // Flights start in list order and last equally long, so the last index lands last and it
        // alone ends the show.
        if (index < awardList.Count - 1)
            return;

        counting.OnComplete(() =>
        {
            MUserInfoManager.Instance.notifyChanged(GoodsId.Coin, Balance(CurrencyType.Coin), false);
            ExitRoom();
        });
    }

    private void ShowCount(CurrencyType currency, int count) =>
        TopBar.Get<Label>(Counter(currency).Text).Text =
            currency == CurrencyType.life ? formatTime(count) : count.Grouped();

    private Node Icon(CurrencyType currency) => TopBar[Counter(currency).Icon];

    private static (string Icon, string Text) Counter(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.Coin => ("BgImage/Coin/CoinImage", "BgImage/Coin/CoinCountText"),
            CurrencyType.Cash => ("BgImage/Banknode/BanknodeImage", "BgImage/Banknode/BanknodeCountText"),
            _ => ("BgImage/Energy/EnergyImage", "BgImage/Energy/TimeText"),
        };

    /// <summary>
    /// Life is measured by the remaining seconds of infinite life, which is why ShowCount prints it
    /// as a time.
    /// </summary>
    private static int Balance(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.Coin => Global.GetHuoBiCount(GoodsId.Coin),
            CurrencyType.Cash => Global.GetHuoBiCount(GoodsId.Cash),
            _ => MLifeManager.Instance.RemainInfiniteSecond,
        };
}
