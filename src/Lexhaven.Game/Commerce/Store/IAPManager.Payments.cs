using System.Security.Cryptography;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelSDK;

// The saved payments, one a product. They live beside the profile: never uploaded, never part of a conflict.
public sealed partial class IAPManager
{
    public const string UNFULFILLED_PAYMENTS_KEY = "unfulfilled_payments";

    private readonly OrderedDictionary<string, UnfulfilledPayment> unfulfilledPayments = [];

    /// <summary>The player has paid for this product and is still owed the goods.</summary>
    public bool IsProductAlreadyOwned(string productId) =>
        unfulfilledPayments.GetValueOrDefault(productId) is { IsOwed: true };

    /// <summary>The products that the player has paid for and not had, in the order of their records.</summary>
    public IEnumerable<string> OwedProductIds =>
        unfulfilledPayments.Values.Where(saved => saved.IsOwed).Select(saved => saved.ProductId);

    public bool GetPaymentId(string productId, out string paymentId)
    {
        paymentId = unfulfilledPayments.GetValueOrDefault(productId)?.PaymentId ?? "";
        return unfulfilledPayments.ContainsKey(productId);
    }

    public void SetUnfulfilledPaymentId(string productId, string paymentId)
    {
        if (string.IsNullOrEmpty(productId) || string.IsNullOrEmpty(paymentId))
        {
            LogError($"IAPManager: SetUnfulfilledPaymentId error productId : {productId} paymentId: {paymentId}");
        }
        else if (unfulfilledPayments.TryGetValue(productId, out var saved) && saved.PaymentId != paymentId)
        {
            saved.PaymentId = paymentId;
            SaveUnfulfilledPayments();
        }
    }

    /// <summary>Finds a payment id for each record whose own is not on the server's list of open payments.</summary>
    public void RefreshPaymentIds(IReadOnlyList<Payment> listed)
    {
        // The list may be older than the running purchase.
        if (isPurchaseInProgress)
            return;

        var known = listed.Select(payment => payment.PaymentId).ToHashSet();
        foreach (var saved in unfulfilledPayments.Values.Where(saved => !known.Contains(saved.PaymentId)))
        {
            // Under the id of a payment that holds another receipt, the server would refuse this one.
            var match = listed.LastOrDefault(payment =>
                payment.ProductId == saved.ProductId
                && (payment.TransactionId == "" || payment.TransactionId == saved.TransactionId)
            );
            if (match is not null)
                SetUnfulfilledPaymentId(saved.ProductId, match.PaymentId);
            else if (saved.IsOwed)
                saved.PaymentId = "";
        }
    }

    public void LoadUnfulfilledPayments()
    {
        try
        {
            if (Utils.ReadFromLocal(UNFULFILLED_PAYMENTS_KEY) is not { Length: > 0 } json)
                return;
            foreach (var (productId, saved) in JObject.Parse(json))
            {
                if (saved?.ToObject<UnfulfilledPayment>() is { } payment)
                    unfulfilledPayments[productId] = payment;
            }
        }
        catch (Exception damage)
            when (damage is FormatException or CryptographicException or JsonException or ArgumentException)
        {
            LogError(damage.ToString());
        }
    }

    /// <summary>
    /// On the disk when this returns true, along with every other preference that has changed. False when the disk
    /// has no room: the records then wait in memory, and nobody outside may hear of what they say.
    /// </summary>
    public bool SaveUnfulfilledPayments()
    {
        Utils.SaveToLocal(UNFULFILLED_PAYMENTS_KEY, JsonConvert.SerializeObject(unfulfilledPayments));
        return Prefs.Flush();
    }

    /// <summary>
    /// Saves a delivered receipt. Null when the product's one record is still owed to another; otherwise whether the
    /// disk holds the receipt.
    /// </summary>
    private bool? KeepReceipt(Product product)
    {
        var saved = unfulfilledPayments.GetValueOrDefault(product.Id);
        if (saved is { Receipt.Length: > 0 } && saved.TransactionId == product.TransactionId)
            return !IsUnsaved(product.TransactionId);
        if (saved is { IsOwed: true })
            return null;

        // A payment that nobody prepared is still a payment; it gets its id when it is verified.
        if (saved is not { IsUndecided: true })
            saved = unfulfilledPayments[product.Id] = new UnfulfilledPayment { ProductId = product.Id };
        (saved.TransactionId, saved.Receipt) = (product.TransactionId, product.Receipt);
        return SaveUnfulfilledPayments();
    }

    private void Forget(UnfulfilledPayment payment)
    {
        if (unfulfilledPayments.GetValueOrDefault(payment.ProductId) != payment)
            return;
        unfulfilledPayments.Remove(payment.ProductId);
        SaveUnfulfilledPayments();
    }
}
