using KorvelSDK.Network.API.Protocol;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace KorvelSDK;

// After the server's verdict: grants the goods or not, and closes the payment with the server and the store.
public sealed partial class IAPManager
{
    private void DoConfirmPendingPurchaseByID(UnfulfilledPayment payment)
    {
        if (ProductToSettle(payment.ProductId) is not { } product)
            return;

        // With nobody to grant the goods, the payment has to stay owed.
        if (callback is null)
        {
            EndPurchase();
            return;
        }

        // Nor into a profile that the player may be about to replace with the server's: it stays owed, with the store
        // too, and is granted once the choice is made.
        if (StorageManager.Instance.InConflict)
        {
            EndPurchase();
            Answer(false, product.Id, product, PurchaseFailure.Unknown);
            return;
        }

        Answer(true, product.Id, product, PurchaseFailure.Unknown);

        // One write holds the goods and the mark that they were given, so a crash keeps both or neither.
        payment.Status = PaymentStatus.VERIFIED;
        StorageManager.Instance.SaveToLocal();
        if (SaveUnfulfilledPayments())
        {
            Close(payment, _ => EndPurchase());
            return;
        }

        // Until the disk holds the goods, the store keeps the payment, and delivers it again after a crash.
        EndPurchase();
        CloseOnceSaved(payment);
    }

    private void DoConfirmPurchaseFailedByID(UnfulfilledPayment payment)
    {
        if (ProductToSettle(payment.ProductId) is not { } product)
            return;

        FulfillPayment(
            payment,
            closed =>
            {
                EndPurchase();
                if (closed)
                    m_Controller!.Confirm(payment.TransactionId);
            }
        );
        Answer(false, product.Id, product, PurchaseFailure.Unknown);
    }

    /// <summary>Null when the purchase cannot go on. It has then failed, and its record stays for another try.</summary>
    private Product? ProductToSettle(string productId)
    {
        var product = FindProduct(productId);
        if (product is { IsAvailable: true } && isPurchaseInProgress)
            return product;

        Report(
            IapStep.Failure,
            productId,
            product is { IsAvailable: true } ? NotInProgress : "not_available_to_purchase"
        );
        EndPurchase();
        Answer(false, productId, product, PurchaseFailure.Unknown);
        return null;
    }

    /// <summary>Tells the server and the store that a granted payment is done with. Only once the disk holds it.</summary>
    private void Close(UnfulfilledPayment payment, Action<bool> fulfilled)
    {
        FulfillPayment(payment, fulfilled);
        m_Controller!.Confirm(payment.TransactionId);
    }

    private void FulfillPayment(UnfulfilledPayment payment, Action<bool> cb)
    {
        var subject = $"IAPManager: fulfill purchase productId {payment.ProductId}";
        if (payment.Status is not (PaymentStatus.VERIFIED or PaymentStatus.VERIFYFAILED))
        {
            LogError($"{subject} wrong status {payment.Status} unfulfilledPayments");
            cb(false);
            return;
        }

        APIManager.Instance.Send<CFulfillPayment, SFulfillPayment>(
            new() { PaymentId = payment.PaymentId },
            _ => Finish("success", closed: true),
            (code, message, _) =>
            {
                LogError($"{subject} {Explain(code, message)}");
                Finish(message, closed: payment.Status == PaymentStatus.VERIFYFAILED);
            }
        );

        void Finish(string outcome, bool closed)
        {
            var transactionId = payment.TransactionId == "" ? "null" : payment.TransactionId;
            Report(IapStep.Fulfill, payment.ProductId, outcome, payment.PaymentId, transactionId);
            if (closed)
                Forget(payment);
            cb(closed);
        }
    }
}
