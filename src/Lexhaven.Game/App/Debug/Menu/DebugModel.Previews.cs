/*
 * Opens windows and effects without the play that normally leads to them. Some entries are not
 * mere pictures: ShowConnectReward and ShowPurchase add to the wallet before they open their
 * window, and ScheduleNotifications sends real local notifications. ShowGoods and ShowRetryDialog
 * only display.
 */
using System.Globalization;

namespace Lexhaven.Game.App;

// The entries that show a window or an effect with made-up data.
public sealed partial class DebugModel
{
    private const int ConnectReward = 500;
    private const int SampleGain = 100;

    /// <summary>
    /// Both callbacks are empty, so neither answer sets off a retry.
    /// </summary>
    private static void ShowRetryDialog() =>
        PopName.CommonDialogPanel.Open(
            CommonPanelData.Retry("&key.UI_NO_INTERNET_Msg_Code".Localized("fail"), () => { }, () => { })
        );

    private static void ShowConnectReward()
    {
        Wallet.AddCoin(ConnectReward, Granted, ignore: true);
        PopName.GameConnectFBSuccessPanel.Open();
    }

    private static void ShowPurchase(int itemID)
    {
        var package = new ShopPackageInfo { ItemID = itemID };
        // The amount comes from the package, which is known by its item ID alone, so the wallet
        // and the window agree on it.
        Wallet.AddGoods(GoodsId.Coin, package.CoinNumber, Granted);
        PopName.GameBuySuccessPanel.Open(package);
    }

    private static void ShowMailGoods()
    {
        // Without the main window nothing opens.
        if (UIMainController.Opened is not null)
            ShowGoods(1, 2, 3, 4, 100, 101, 102, 200, 201, 202, 203);
    }

    /// <summary>
    /// Pairs the player's real count with a made-up gain and adds nothing to the wallet: with 40
    /// coins the window is given 40 and 100.
    /// </summary>
    private static void ShowGoods(params List<int> goods) =>
        PopName.AddGoodsPanel.Open(
            goods.ConvertAll(id => new AddGoodData
            {
                type = id,
                beforeValue = Wallet.GetGoodsCount(id),
                addValue = SampleGain,
            })
        );

    private static void ScheduleNotifications()
    {
        // The two have different ids, and each id also travels with its notification as text.
        Schedule(1000, TimeSpan.FromSeconds(5), "5秒通知");
        Schedule(1001, TimeSpan.FromMinutes(1), "1分钟通知");

        static void Schedule(int id, TimeSpan delay, string text) =>
            Outside.Tell<ILocalNotifications>(shade =>
                shade.Send(
                    new(id, delay, NotificationHelper.appName, text, [id.ToInvariant()], GameController.Instance)
                    {
                        ActionTitle = "LocalNatification",
                    }
                )
            );
    }

    private void FlyCash(string xOffset, string yScale)
    {
        if (UIMainController.Opened is { } home)
        {
            // Text that is no number ends the method before CloseUI, so the menu stays open for
            // another try. Without a home window the menu just closes.
            if (!TryRead(xOffset, out var x) || !TryRead(yScale, out var y))
                return;
            home.DebugFlyCash(x, y);
        }
        CloseUI();

        // An empty field counts as 0, and the invariant culture reads "1.5" the same way in every
        // locale.
        static bool TryRead(string input, out float number) =>
            float.TryParse(input == "" ? "0" : input, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
    }
}
