using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Commerce;

/// <summary>The game's side of a purchase: the spinner, the recovery of an earlier payment, and the outcome.</summary>
public static partial class PurchaseProcess
{
    private const float SpinnerDelay = 1;

    private static readonly PerRun<bool> checkingUnfulfilled = new();

    /// <summary>The server is being asked for its open payments.</summary>
    public static ref bool CheckingUnfulfilled => ref checkingUnfulfilled.Value;

    private static IAPManager? Store => SDK.GetInstance().iapManager;

    public static void PurchaseProduct(string productId, PurchaseCallback callback)
    {
        if (Store is not { } store || store.GetAllProductInfo() is not { Length: > 0 })
        {
            ShowStoreUnavailable();
            return;
        }

        // What is bought now could not be kept, so nobody is asked to pay for it.
        if (!Prefs.Flush())
        {
            PopName.GameBuyFailPanel.Open(GameBuyFailPanelController.SaveRefusal);
            return;
        }

        WaitingManager.Instance.OpenWindow(SpinnerDelay);
        if (store.IsProductAlreadyOwned(productId))
        {
            RequestUnfulfilledPaymentsAndTryVerify(productId);
            return;
        }

        GamePauseManager.Instance.GameLeadPause();
        store.PurchaseProduct(productId, callback);
    }

    /// <summary>Finishes an earlier payment for this product. An empty id only refreshes the saved payment ids.</summary>
    public static void RequestUnfulfilledPaymentsAndTryVerify(string checkProductId)
    {
        if (CheckingUnfulfilled)
        {
            GiveUpRecovery(checkProductId);
            return;
        }

        CheckingUnfulfilled = true;
        APIManager.Instance.Send<CListUnfulfilledPayments, SListUnfulfilledPayments>(
            new(),
            reply =>
            {
                Log.Guard(() => Recover(checkProductId, reply.Payments));
                CheckingUnfulfilled = false;
            },
            (code, message, _) =>
            {
                DebugUtil.LogError("The open payments could not be listed: {0} {1}", code, message);
                CheckingUnfulfilled = false;
                GiveUpRecovery(checkProductId);
            }
        );
    }

    public static void OnPurchased(bool success, string productId, Product? product, PurchaseFailure reason)
    {
        if (
            !IsPaid(success, productId, reason)
            || GetProduct(product, out var amount, out var price, out var isPackage) is not { } row
        )
            return;

        Present(() => HoldBalances(hideTitleBar: true));
        ShowSuccessPanel(row, product!, price, amount, isPackage);
    }

    public static void OnPiggyBankPurchased(bool success, string productId, Product? product, PurchaseFailure reason)
    {
        if (
            !IsPaid(success, productId, reason)
            || GetProduct(product, out _, out var price, out var isPackage) is not { } row
        )
            return;

        Present(() => HoldBalances(hideTitleBar: false));
        Present(() => StarterPackUtils.NotePurchase(row));
        var amount = PiggyBankActivityModel.Instance.GetPayout();
        Log.Guard(() => ProcessSuccess(product!, price, amount, isPackage, row));
        Present(() => PiggyBankActivityModel.Instance.CompletePurchase(row, amount));
    }

    public static void ShowSuccessPanel(TableShop row, Product product, float price, int amount, bool isPackage)
    {
        var package = new ShopPackageInfo
        {
            ItemID = row.id,
            Product = product,
            Price = price,
            CoinNumber = amount,
            IsPackage = isPackage,
            PackageName = row.bundle_name,
        };
        Present(() => StarterPackUtils.NotePurchase(row));

        // Opened first, so that it shows the old balance to count up from.
        Present(() => PopName.GameBuySuccessPanel.Open(package));
        ProcessSuccess(product, price, amount, isPackage, row);
    }

    /// <summary>A step around the grant, which must come whatever happens to it.</summary>
    private static void Present(Action step) => Log.Guard("Showing a purchase failed: ", step);

    private static void Recover(string productId, IReadOnlyList<Payment> listed)
    {
        Store?.RefreshPaymentIds(listed);
        // Asked by no button, it grants a payment that was taken and never granted, such as one that a crash cut short;
        // but not into a profile that the player may be about to replace with the server's.
        var isAsked = productId != "";
        var wanted =
            isAsked ? productId
            : StorageManager.Instance.InConflict ? null
            : Store?.OwedProductIds.FirstOrDefault(owed => RowOf(owed) is not null);
        if (Store is not { } store || RowOf(wanted) is not { } row)
        {
            GiveUpRecovery(productId);
            return;
        }

        var isPiggy = PiggyBankActivityModel.Instance.GetConfigIdByShopConfigId(row.id) != "";
        PurchaseCallback granted = isPiggy ? OnPiggyBankPurchased : OnPurchased;
        store.VerifyUnfulfilledPayment(isAsked ? granted : OnlyIfGranted(granted), row.product_id);
    }

    // Nobody is waiting, so a failure goes unsaid; the payment stays owed for the next try.
    private static PurchaseCallback OnlyIfGranted(PurchaseCallback granted) =>
        (success, productId, product, reason) =>
        {
            if (success)
                granted(success, productId, product, reason);
            else
                DebugUtil.Log("An earlier payment for {0} is still owed: {1}", productId, reason);
        };

    // A recovery with a product id comes from a buy button, and the player is waiting behind the spinner.
    private static void GiveUpRecovery(string productId)
    {
        if (string.IsNullOrEmpty(productId))
            return;
        WaitingManager.Instance.CloseWindow();
        PopName.GameBuyFailPanel.Open(FailureWords(productId, PurchaseFailure.Unknown));
    }

    private static bool IsPaid(bool success, string productId, PurchaseFailure reason)
    {
        Present(() => WaitingManager.Instance.CloseWindow());
        if (success)
            return true;

        if (!CheckingUnfulfilled)
            PopName.GameBuyFailPanel.Open(FailureWords(productId, reason));
        DebugUtil.Log("The purchase of {0} failed: {1}", productId, reason);
        return false;
    }

    // Only a failure after a payment may have cost money; a cancel, a decline and a purchase that never reached the
    // store say that nothing was paid.
    private static string FailureWords(string productId, PurchaseFailure reason) =>
        Store?.IsProductAlreadyOwned(productId) == true ? GameBuyFailPanelController.Owed
        : reason == PurchaseFailure.PurchasingUnavailable && !Prefs.CanWrite ? GameBuyFailPanelController.SaveRefusal
        : reason switch
        {
            PurchaseFailure.UserCancelled => GameBuyFailPanelController.Cancelled,
            PurchaseFailure.PaymentDeclined => GameBuyFailPanelController.Declined,
            PurchaseFailure.PurchasingUnavailable
            or PurchaseFailure.ExistingPurchasePending
            or PurchaseFailure.ProductUnavailable
            or PurchaseFailure.SignatureInvalid
            or PurchaseFailure.DuplicateTransaction => GameBuyFailPanelController.NotStarted,
            _ => GameBuyFailPanelController.MaybePaid,
        };

    // The counters on screen keep their old figure until the coins have flown to them.
    private static void HoldBalances(bool hideTitleBar)
    {
        if (!WordCommonUtils.IsInDeco())
            return;
        GameShopPanelController.Opened?.mUserInfoBar.Unsubscribe();
        if (hideTitleBar)
            UIMainController.Opened?.TitleBar.Active = false;
    }

    private static void ShowStoreUnavailable() =>
        PopName.CommonDialogPanel.Open(
            new CommonPanelData
            {
                title = FurlaneCommonConst.GetLocalKey(FurlaneCommonConst.UI_POPUP_PURCHASE_FAIL_Title_KEY),
                message = FurlaneCommonConst.GetLocalKey(
                    FurlaneCommonConst.UI_POPUP_PURCHASE_Connect_Google_Fail_Msg_KEY
                ),
                okBtnName = FurlaneCommonConst.GetLocalKey(FurlaneCommonConst.UI_GENERAL_BUTTON_Ok_KEY),
            }
        );
}
