/*
 * Describes a payment, and extends it with user and revenue for analytics. GroupDataStatProvider
 * serializes the purchase, so field names become JSON names.
 */
namespace Vantle.PluginStructs;

/// <summary>A payment as a native message describes it.</summary>
public class PaymentInfo
{
    public string? productId;
    public string? payload;
    public string? desc;
    public string? paymentId;
    public int count;
    public int productType;
    public string? purchaseReceipt;
    public string? purchaseSignature;
    public string? purchaseInfo;
}

public sealed class DataStatPurchase : PaymentInfo
{
    public string? userId;
    public int revenue;

    public DataStatPurchase CopyPaymentInfo(PaymentInfo payment)
    {
        // Only members of the base type are copied, so userId and revenue keep their values.
        foreach (var member in DataMember.Of(typeof(PaymentInfo)))
            member.Set(this, member.Get(payment));
        return this;
    }
}

public sealed record DataStatLogin(string userId);
