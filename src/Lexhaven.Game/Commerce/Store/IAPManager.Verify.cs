/*
 * Sends a saved receipt to the server and turns the result into a grant or a failure.
 * ProcessPurchase enters at VerifyAndSettle with a fresh receipt; VerifyUnfulfilledPayment picks
 * an owed payment and goes the same way. A payment without an id first gets one from
 * PreparePayment, then VerifyPayment asks the server. Settle queues the matching DoConfirm method,
 * which ends the purchase. isPurchaseInProgress must be set before VerifyAndSettle, or
 * ProductToSettle fails the purchase.
 */
using System.Globalization;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace KorvelSDK;

// Has the server check a receipt: a fresh one, or one left from an earlier attempt.
public sealed partial class IAPManager
{
    /// <summary>Verifies one saved payment that is still owed. An empty id stands for any product.</summary>
    public void VerifyUnfulfilledPayment(PurchaseCallback? cb, string productId)
    {
        // Settling needs the store's product, so nothing starts without a product list. The
        // pattern fails for null, before the store has connected, just as for an empty array.
        if (GetAllProductInfo() is not { Length: > 0 } || unfulfilledPayments.Count == 0)
        {
            cb?.Invoke(false, productId, null, PurchaseFailure.SignatureInvalid);
        }
        else if (isPurchaseInProgress)
        {
            cb?.Invoke(false, productId, null, PurchaseFailure.DuplicateTransaction);
        }
        else if (unfulfilledPayments.Values.FirstOrDefault(IsWanted) is { } payment)
        {
            (isPurchaseInProgress, callback) = (true, cb);
            VerifyAndSettle(payment);
        }
        else
        {
            cb?.Invoke(false, productId, null, PurchaseFailure.Unknown);
        }

        // The first match in record order is taken, one for each call. If A is settled and B and C
        // are owed, an empty id picks B, and the id of C picks C.
        bool IsWanted(UnfulfilledPayment saved) =>
            saved.IsOwed && (string.IsNullOrEmpty(productId) || saved.ProductId == productId);
    }

    public void RequestUnfulfilledPaymentsAndTryVerify(PurchaseCallback? cb, string productId) =>
        APIManager.Instance.Send<CListUnfulfilledPayments, SListUnfulfilledPayments>(
            new(),
            reply =>
            {
                // Must come first: it replaces an id that the server no longer lists, or empties
                // it when an owed payment has no match, and VerifyAndSettle then asks for a new
                // one.
                RefreshPaymentIds(reply.Payments);
                VerifyUnfulfilledPayment(cb, productId);
            },
            (code, message, _) => LogError($"CListUnfulfilledPayments error : {NameOf(code)} {message}")
        );

    private void VerifyAndSettle(UnfulfilledPayment payment)
    {
        if (payment.PaymentId != "")
            VerifyPayment(payment, Settle, retry: true);
        else
            PreparePayment(payment.ProductId, VerifyAs);

        void VerifyAs(string? paymentId)
        {
            // Changed in memory only; VerifyPayment writes it to the disk together with the
            // status.
            payment.PaymentId = paymentId ?? "";
            if (payment.PaymentId != "")
                VerifyPayment(payment, Settle, retry: true);
            else
                Settle(false);
        }

        // False covers a refusal by the server, a failed request and a missing id. The status
        // tells them apart: VERIFYFAILED gets the payment closed, while at BEFORE_VERIFIED
        // FulfillPayment turns it away and the record stays for another try.
        void Settle(bool verified) =>
            addTask(
                verified ? () => DoConfirmPendingPurchaseByID(payment) : () => DoConfirmPurchaseFailedByID(payment)
            );
    }

    private void VerifyPayment(UnfulfilledPayment payment, Action<bool> cb, bool retry)
    {
        var product = FindProduct(payment.ProductId);
        // A missing product is among the refusals, so product is not null in the request below.
        if (RefusalToVerify(payment, product) is { } refusal)
        {
            LogError("IAPManager: verify purchase " + refusal);
            cb(false);
            return;
        }

        // The retry passes through RefusalToVerify again, so this status has to count as
        // undecided.
        payment.Status = PaymentStatus.BEFORE_VERIFIED;
        SaveUnfulfilledPayments();
        APIManager.Instance.Send<CVerifyPayment, SVerifyPayment>(
            new()
            {
                PaymentId = payment.PaymentId,
                TransactionId = payment.TransactionId,
                Receipt = payment.Receipt,
                IsoCurrencyCode = product!.Price?.CurrencyCode ?? "",
                LocalizedPrice = product.Price?.Amount.ToString(CultureInfo.InvariantCulture) ?? "",
            },
            reply => OnVerified(payment, product, reply.Payment ?? new Payment(), cb),
            (code, message, _) =>
            {
                // Runs before the retry test because it may change the status. PaymentVerifyError
                // sets VERIFYFAILED and ends the matter; a code outside its list leaves
                // BEFORE_VERIFIED, which allows one more request.
                OnVerifyFailed(payment, code, message);
                if (retry && payment.IsUndecided)
                    VerifyPayment(payment, cb, retry: false);
                else
                    cb(false);
            }
        );
    }

    /// <summary>
    /// Gives null when the request may go out, otherwise the text to log. That text may name the
    /// transaction but not the receipt, since LogError passes it on to Report.
    /// </summary>
    private static string? RefusalToVerify(UnfulfilledPayment payment, Product? product) =>
        product is null ? $"failed with product = null, productId = {payment.ProductId}"
        : payment.TransactionId == "" || payment.Receipt == ""
            ? $"productId {payment.ProductId} failed ! check arguments error transactionID:{payment.TransactionId}!"
        : !payment.IsUndecided ? $"productId {payment.ProductId} wrong status {payment.Status} unfulfilledPayments"
        : null;

    // A duplicate means that the first reply was lost. The record, still undecided, shows that nothing was granted.
    private static void OnVerified(UnfulfilledPayment payment, Product product, Payment answer, Action<bool> cb)
    {
        if (answer.IsDuplicate)
            LogError($"IAPManager: verify purchase duplicate productId = {product.Id} paymentId = {payment.PaymentId}");
        var outcome = answer.IsDuplicate ? "duplicate" : "success";
        Report(IapStep.Verify, product.Id, outcome, payment.PaymentId, payment.TransactionId);
        // The grant is queued before the tracking, so an exception in a tracking plugin cannot
        // hold back the goods.
        cb(true);
        TrackPurchase(product, answer);
    }

    private void OnVerifyFailed(UnfulfilledPayment payment, ErrorCode code, string message)
    {
        LogError($"IAPManager: verify purchase productId {payment.ProductId} {Explain(code, message)}");
        Report(IapStep.Verify, payment.ProductId, message, payment.PaymentId, payment.TransactionId);
        // These codes give the receipt up: the payment is closed with the server, forgotten and
        // confirmed with the store. Other errors keep the record for a later attempt, so add a
        // code only if trying again is pointless.
        if (
            code
            is ErrorCode.PaymentNotExistsError
                or ErrorCode.PaymentAlreadyFulfilledError
                or ErrorCode.PaymentVerifyError
        )
        {
            payment.Status = PaymentStatus.VERIFYFAILED;
            SaveUnfulfilledPayments();
        }
    }

    /// <summary>
    /// The transaction id and the test mark come from the server's answer, not from the saved
    /// record. A product without a price sends null for price and currency.
    /// </summary>
    private static void TrackPurchase(Product product, Payment answer)
    {
        var json = new JObject
        {
            ["price"] = product.Price?.Amount,
            ["currency"] = product.Price?.CurrencyCode,
            ["transactionId"] = answer.TransactionId,
            ["isTest"] = answer.IsTest,
            ["productId"] = product.Id,
        }.ToString(Formatting.None);
        SDK.GetInstance().adjustPlugin?.TrackEvent("purchase", 0, json);
        SDK.GetInstance().firebasePlugin?.TrackEvent("purchase", 0, json);
    }
}
