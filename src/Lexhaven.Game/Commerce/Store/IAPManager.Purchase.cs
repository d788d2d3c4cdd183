/*
 * Runs a purchase from the buy request to the store's answer. PurchaseProduct checks that a
 * purchase can start and asks the server for a payment id; OnPrepared saves a record under that id
 * before it lets the store charge. The store answers through ProcessPurchase, which saves the
 * receipt and has it verified, or through OnPurchaseFailed, which ends the attempt. One purchase
 * runs at a time, and its state is set together just before Buy.
 */
using KorvelSDK.Network.API.Protocol;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace KorvelSDK;

// From the buy button to the store's answer.
public sealed partial class IAPManager
{
    private const string NotInProgress = "purchase_not_in_progress";

    /// <summary>Deliveries left with the store, because their product's record was still owed to another.</summary>
    private readonly HashSet<string> postponedTransactions = [];

    /// <summary>
    /// Still false while the server prepares a payment, so two requests can both pass the check in
    /// PurchaseProduct. OnPrepared therefore tests it again.
    /// </summary>
    private bool isPurchaseInProgress;

    /// <summary>A purchase or the recovery of one is on its way; another is refused meanwhile.</summary>
    public bool IsPurchaseInProgress => isPurchaseInProgress;
    /// <summary>
    /// Stays null while a saved payment is verified again, so a delivery that arrives then is not
    /// taken for the running purchase.
    /// </summary>
    private string? purchasingProductId;
    /// <summary>
    /// Grants the goods when it is called with true. Null at settling time means that nobody can
    /// grant them.
    /// </summary>
    private PurchaseCallback? callback;

    /// <summary>
    /// Each refusal calls cb at once with false and a reason. CloseSavedPayments stands before the
    /// request to the server because a disk that still cannot hold earlier grants could not
    /// remember a new payment either.
    /// </summary>
    public void PurchaseProduct(string productId, PurchaseCallback? cb)
    {
        Report(IapStep.Start, productId);
        if (!IsInitialized())
        {
            LogError($"IAPManager: PurchaseProduct {productId} failed. Not initialized.");
            cb?.Invoke(false, productId, null, PurchaseFailure.PurchasingUnavailable);
        }
        else if (isPurchaseInProgress)
        {
            cb?.Invoke(false, productId, null, PurchaseFailure.DuplicateTransaction);
        }
        else if (!CloseSavedPayments())
        {
            LogError($"IAPManager: PurchaseProduct {productId} failed. The save cannot be written.");
            cb?.Invoke(false, productId, null, PurchaseFailure.PurchasingUnavailable);
        }
        else if (FindProduct(productId) is { IsAvailable: true } product)
        {
            PreparePayment(productId, paymentId => OnPrepared(product, paymentId, cb));
        }
        else
        {
            LogError(
                "IAPManager: PurchaseProduct: FAILED. Not purchasing product, either is not found or is not available"
                    + $" for purchase productId = {productId}"
            );
            cb?.Invoke(false, productId, null, PurchaseFailure.ProductUnavailable);
        }
    }

    /// <summary>
    /// Pending keeps the transaction with the store; Complete lets it go. A repeated delivery
    /// outside a running purchase gets Complete when its record holds the same transaction, is no
    /// longer owed and is not waiting among the unsaved.
    /// </summary>
    public DeliveryAnswer ProcessPurchase(Product product)
    {
        var (id, transactionId) = (product.Id, product.TransactionId);
        Report(IapStep.Callback, id, transactionId: transactionId);
        // Null means that the product's one record is owed for another transaction. This one then
        // stays with the store, and its id is noted so that ConfirmLeftover does not confirm it.
        if (KeepReceipt(product) is not { } isSaved)
        {
            postponedTransactions.Add(transactionId);
            return DeliveryAnswer.Pending;
        }

        // Pending here too, as the verdict is still to come; the settling step confirms the
        // transaction later.
        if (isPurchaseInProgress && purchasingProductId == id)
        {
            VerifyAndSettle(unfulfilledPayments[id]);
            return DeliveryAnswer.Pending;
        }

        // The receipt has been dealt with above, so these branches differ only in what they
        // report.
        if (isPurchaseInProgress)
        {
            var mismatch = $"purchasingProductId:{purchasingProductId} not equal productId:{id}";
            Report(IapStep.Callback, id, mismatch, transactionId: transactionId);
        }
        else
        {
            Report(IapStep.Callback, id, NotInProgress);
        }

        // The store may forget only what the disk holds as granted. An owed payment is granted at the home screen.
        return isSaved && !IsProductAlreadyOwned(id) ? DeliveryAnswer.Complete : DeliveryAnswer.Pending;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailure reason)
    {
        var description = m_Extensions?.LastFailure is { } text ? " description = " + text : "";
        LogError(
            $"OnPurchaseFailed product = {product} reason = {reason} error_code = {m_Extensions?.LastErrorCode}{description}"
        );
        // Comes before Answer, so that a callback which starts another purchase is not refused
        // because of this one.
        EndPurchase();
        Report(IapStep.Failure, product.Id, reason.ToString());
        if (reason == PurchaseFailure.DuplicateTransaction && !IsProductAlreadyOwned(product.Id))
            addTask(() => ConfirmLeftover(product.Id));
        Answer(false, product.Id, product, reason);
    }

    /// <param name="prepared">Gets the server's payment id, or null.</param>
    private static void PreparePayment(string productId, Action<string?> prepared) =>
        APIManager.Instance.Send<CPreparePayment, SPreparePayment>(
            new() { ProductId = productId },
            reply =>
            {
                // A reply without a payment gives null, which both receivers treat like a failed
                // request: OnPrepared refuses the purchase, and VerifyAs settles without a
                // verdict.
                var paymentId = reply.Payment?.PaymentId;
                Report(IapStep.Prepare, productId, "success", paymentId ?? "");
                prepared(paymentId);
            },
            (code, message, _) =>
            {
                LogError($"IAPManager: prepare purchase {Explain(code, message)}");
                Report(IapStep.Prepare, productId, message);
                prepared(null);
            }
        );

    private void OnPrepared(Product product, string? paymentId, PurchaseCallback? cb)
    {
        if (string.IsNullOrEmpty(paymentId))
        {
            LogError($"IAPManager: prepare product {product.Id} failed");
            cb?.Invoke(false, product.Id, product, PurchaseFailure.ProductUnavailable);
            return;
        }

        // The product's record may be all that proves an earlier payment.
        if (isPurchaseInProgress || IsProductAlreadyOwned(product.Id))
        {
            cb?.Invoke(false, product.Id, null, PurchaseFailure.DuplicateTransaction);
            return;
        }

        // No payment is asked for that the disk could not remember.
        unfulfilledPayments[product.Id] = new UnfulfilledPayment { PaymentId = paymentId, ProductId = product.Id };
        if (!SaveUnfulfilledPayments())
        {
            LogError($"IAPManager: prepare product {product.Id} failed. The save cannot be written.");
            cb?.Invoke(false, product.Id, product, PurchaseFailure.PurchasingUnavailable);
            return;
        }

        (isPurchaseInProgress, purchasingProductId, callback) = (true, product.Id, cb);
        // The three fields are set first because ProcessPurchase compares them: a delivery that
        // came during Buy would otherwise be recorded but not verified.
        m_Controller!.Buy(product);
        Report(IapStep.Initiate, product.Id);
    }

    // The store still holds a purchase that was settled long ago, and sells no more until that is confirmed.
    private void ConfirmLeftover(string productId)
    {
        // Confirming makes the store let go of the transaction. A postponed one has no record
        // here, and an unsaved one would be lost in a crash, so both stay.
        if (
            FindProduct(productId) is not { } product
            || postponedTransactions.Contains(product.TransactionId)
            || IsUnsaved(product.TransactionId)
        )
            return;

        m_Controller!.Confirm(product.TransactionId);
        Report(IapStep.Failure, productId, "duplicate_transaction_not_owned_confirm");
    }

    /// <summary>
    /// Leaves callback alone, so a waiting caller still needs Answer.
    /// </summary>
    private void EndPurchase() => (isPurchaseInProgress, purchasingProductId) = (false, null);

    /// <summary>
    /// The field is cleared before the call, so each callback is answered once at most, and one set
    /// during the call is not wiped out.
    /// </summary>
    private void Answer(bool success, string productId, Product? product, PurchaseFailure reason)
    {
        (var caller, callback) = (callback, null);
        Log.Guard(() => caller?.Invoke(success, productId, product, reason));
    }
}
