/*
 * Flies the price from the cash counter to the picker's price tag after a purchase, and closes the
 * picker once it has landed. FlyPrice raises isFlyingCash, which makes the taps on slots, styles
 * and the confirm button return early, and OnPriceArrived lowers it again.
 */
namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    private const int FlyingNotes = 3;
    private const float FlightSeconds = 0.8f;
    private const float PriceTipSeconds = 1.5f;

    /// <summary>The next closing of the picker follows a purchase.</summary>
    private bool needFlyCash;

    public bool isFlyingCash { get; private set; }

    /// <summary>For the developer menu: the flight alone, along another curve.</summary>
    public void DebugFlyCash(float xAdd, float yScale) => FlyCash(xAdd, yScale, arrived: null);

    private void FlyPrice()
    {
        DecoLiteGuideManager.Instance.Trigger(DecoGuideStep.ShowPriseTip);
        isFlyingCash = true;
        Global.SetAllOperateState(false);
        FlyCash(xAdd: 1.5f, yScale: 0.75f, OnPriceArrived);
    }

    private void OnPriceArrived()
    {
        // Both flags drop together, so the next closing goes without a flight unless another
        // purchase raises needFlyCash.
        isFlyingCash = needFlyCash = false;
        ShowPicker(false);
        // Input comes back through this callback and not at landing, so it stays off while the
        // guide step runs.
        DecoLiteGuideManager.Instance.Trigger(
            DecoGuideStep.ShowEnterWord,
            PriceTipSeconds,
            () => Global.SetAllOperateState(true)
        );
    }

    private void FlyCash(float xAdd, float yScale, Action? arrived)
    {
        var source = TitleBar["MoneyButton/MoneyImage"].Position;
        var target = CostMoney["CostBg/CostType"].Position;
        // From (-3, 4) to (1, 0) with 1.5 and 0.75, the control point is (-1.5, 1).
        var control = new Vector2(source.X + xAdd, float.Lerp(source.Y, target.Y, yScale));
        var (note, hit) = (WordAssets.Template("HouseGuideeffect_01"), WordAssets.Template("HouseGuideeffect_02"));
        WordBoostModel.Instance.FlyTransform(
            source,
            target,
            control,
            note,
            hit,
            Node,
            arrived,
            FlyingNotes,
            FlightSeconds
        );
    }
}
