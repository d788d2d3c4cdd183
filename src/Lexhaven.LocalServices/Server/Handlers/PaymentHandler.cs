/*
 * Takes a purchase through three states in the payments table: Prepare inserts a row, Verify ties
 * a store transaction to it, and Fulfill closes it. Verify and Fulfill look the payment up through
 * Find, which searches the player's own rows, so another player's id is answered as not existing.
 * The Payment objects are built from rows, so a changed status lasts only once an UPDATE has
 * written it back.
 */
using KorvelSDK.Network.API.Protocol;
using static KorvelSDK.Network.API.Protocol.Payment.Types;

namespace Lexhaven.LocalServices.Server;

/// <summary>The payment ledger. A receipt pays once, and only for its own product.</summary>
internal sealed class PaymentHandler(Database database, string secret) : IHandler
{
    public void Map(Routes routes)
    {
        routes.ForPlayer<CPreparePayment>("POST", "/api/payment/prepare", Prepare);
        routes.ForPlayer<CVerifyPayment>("POST", "/api/payment/verify", Verify);
        routes.ForPlayer<CFulfillPayment>("POST", "/api/payment/fulfill", Fulfill);
        routes.ForPlayer<CListUnfulfilledPayments>("GET", "/api/payment/unfulfilled", List);
    }

    // Every purchase gets a payment of its own: two receipts under one id would cost one of them its goods.
    private SPreparePayment Prepare(long player, CPreparePayment request)
    {
        if (request.ProductId == "")
            throw new Refusal(ErrorCode.ParameterError, "no product");

        var id = Secrets.NewId();
        database.Execute(
            "INSERT INTO payments VALUES (?1, ?2, ?3, ?4, NULL)",
            id,
            player,
            request.ProductId,
            (int)PaymentStatus.Prepared
        );
        return new() { Payment = Find(player, id) };
    }

    /// <summary>
    /// Say a payment is prepared and T1 arrives with a good receipt: Spend stores T1 and the reply
    /// is no duplicate. The same request again finds Verified and T1, so it writes nothing and is
    /// answered with IsDuplicate set. T2 on that payment is refused by Spend.
    /// </summary>
    private SVerifyPayment Verify(long player, CVerifyPayment request)
    {
        var payment = Find(player, request.PaymentId);
        if (payment.Status == PaymentStatus.Fulfilled)
            throw new Refusal(ErrorCode.PaymentAlreadyFulfilledError, "payment closed");
        // The product comes from the stored payment, not from the request, so a receipt signed for
        // another product does not match.
        if (!StoreReceipt.Proves(request.Receipt, payment.ProductId, request.TransactionId, secret))
            throw new Refusal(ErrorCode.PaymentVerifyError, "receipt refused");

        // The same question again: the client never heard the first answer.
        payment.IsDuplicate =
            payment.Status == PaymentStatus.Verified && payment.TransactionId == request.TransactionId;
        if (!payment.IsDuplicate)
            Spend(request.TransactionId, payment);
        return new() { Payment = payment };
    }

    private void Spend(string transactionId, Payment payment)
    {
        if (payment.Status != PaymentStatus.Prepared)
            throw new Refusal(ErrorCode.PaymentVerifyError, "payment holds another receipt");
        // The search is not limited to the player: a transaction counts as used whichever player's
        // payment holds it. Prepared rows hold NULL there and cannot match.
        if (database.Number("SELECT 1 FROM payments WHERE transaction_id = ?1", transactionId) is not null)
            throw new Refusal(ErrorCode.PaymentAlreadyFulfilledError, "receipt already used");

        (payment.Status, payment.TransactionId) = (PaymentStatus.Verified, transactionId);
        database.Execute(
            "UPDATE payments SET status = ?2, transaction_id = ?3 WHERE id = ?1",
            payment.PaymentId,
            (int)payment.Status,
            transactionId
        );
    }

    // The client also closes a payment whose receipt was refused this way.
    private SFulfillPayment Fulfill(long player, CFulfillPayment request)
    {
        var payment = Find(player, request.PaymentId);
        payment.Status = PaymentStatus.Fulfilled;
        // The transaction id stays in the row, so its receipt remains spent after the payment is
        // closed. The id alone is enough here, because Find has already shown that the payment is
        // the player's. Closing a closed payment again changes nothing.
        database.Execute("UPDATE payments SET status = ?2 WHERE id = ?1", payment.PaymentId, (int)payment.Status);
        return new() { Payment = payment };
    }

    // Only paid ones: the client adopts the last listed id for a product, and an unpaid one holds no receipt.
    private SListUnfulfilledPayments List(long player, CListUnfulfilledPayments request) =>
        new() { Payments = { PaymentsOf(player).Where(payment => payment.Status == PaymentStatus.Verified) } };

    private Payment Find(long player, string paymentId) =>
        PaymentsOf(player).Find(payment => payment.PaymentId == paymentId)
        ?? throw new Refusal(ErrorCode.PaymentNotExistsError, "no such payment");

    /// <summary>
    /// IFNULL covers prepared payments, whose transaction id is still NULL, which GetString cannot
    /// read. The rowid order puts later payments last, and List depends on that for the client's
    /// choice.
    /// </summary>
    private List<Payment> PaymentsOf(long player) =>
        database.Query(
            "SELECT id, product_id, status, IFNULL(transaction_id, '') FROM payments WHERE player = ?1 ORDER BY rowid",
            row => new Payment
            {
                PaymentId = row.GetString(0),
                ProductId = row.GetString(1),
                Status = (PaymentStatus)row.GetInt32(2),
                TransactionId = row.GetString(3),
                PlayerId = (ulong)player,
                IsTest = true,
            },
            player
        );
}
