namespace KorvelSDK;

/// <summary>Where a saved payment stands. A fulfilled one is removed rather than marked.</summary>
public enum PaymentStatus
{
    PREPARED,
    BEFORE_VERIFIED,

    /// <summary>The server accepted the receipt, and the goods are in the saved profile.</summary>
    VERIFIED,
    VERIFYFAILED,
    FULFILLED,
}

/// <summary>A payment that the server has prepared and not yet closed.</summary>
public sealed class UnfulfilledPayment
{
    public string PaymentId = "";
    public string ProductId = "";
    public string TransactionId = "";
    public PaymentStatus Status;
    public string Receipt = "";

    internal bool IsUndecided => Status is PaymentStatus.PREPARED or PaymentStatus.BEFORE_VERIFIED;

    /// <summary>The player has paid and has not had the goods.</summary>
    internal bool IsOwed => IsUndecided && !string.IsNullOrEmpty(Receipt);
}

/// <summary>The envelope of a store receipt.</summary>
public sealed class Receipt
{
    public string Store = "";
    public string TransactionID = "";
    public string Payload = "";
}
