/*
 * Shows the coins of a bought piggy and tidies up after the purchase. Creating it closes the
 * warning and main windows, opening it fills in the amount, and the reward button sends coins
 * flying to the visible counter. The end of that flight calls OnBtnClose, which runs the callback
 * and then refreshes balances and piggy buttons.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Breaks a bought piggy open. It only shows the coins: they are paid, and the purchase counted, already.</summary>
public sealed class PiggyBankRewardController : PiggyBankWindow
{
    private Button CloseButton = null!;

    public TableShop? ShopConfig { get; private set; }
    public int GemNum { get; private set; }

    /// <summary>Runs when the window closes.</summary>
    public Action? Callback { get; set; }

    public void SetButtonCallback(Action? callback) => Callback = callback;

    public void ShowSuccessAnimation()
    {
        // Disabled first, so a second tap cannot start another flight and close twice.
        CloseButton.Enabled = false;
        // The pattern matches only if a counter exists; with neither a level nor the home screen
        // open, the coins fly without one.
        if (Balances.CoinCounter is var (icon, count))
            RewardFlights.Coins(Node, Node["Root/Pig"].Position, icon, count, GemNum, OnBtnClose);
        else
            RewardFlights.Coins(Node, Node["Root/Pig"].Position, Vector3.Zero, OnBtnClose);
    }

    public void OnBtnClose()
    {
        Close();
        PurchaseProcess.RequestUnfulfilledPaymentsAndTryVerify("");
        Callback?.Invoke();
        Balances.Refresh();
        Model.ReloadButtons();
    }

    protected override void OnCreateWindow()
    {
        CloseButton = OnClick("Root/RewardButton", ShowSuccessAnimation);
        Model.InsWarningUi?.Close();
        Model.InsWindowUi?.Close();
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        (ShopConfig, GemNum) = (objs.Arg<TableShop>(0), objs.Arg<int>(1));
        // With no shop row there is nothing to show, and this early way out does not run the
        // callback.
        if (ShopConfig is null)
        {
            Close();
            return;
        }

        ActivityCommonUtils.TweenOpen(Node["Root"]);
        Node.Get<Label>("Root/NumberText").Text = GemNum.ToInvariant();
        WordAssets.PlaySound(WordAudioConst.sfx_piggybank_smash);
    }
}
