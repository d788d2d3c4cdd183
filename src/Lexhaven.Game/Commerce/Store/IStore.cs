namespace Lexhaven.Game.Commerce;

/// <summary>The platform's store. Everything it sells is used up, and it answers only in later frames.</summary>
public interface IStore
{
    /// <summary>Once connected, it delivers again every purchase that was never confirmed.</summary>
    void Connect(IReadOnlyList<string> productIds, IStoreListener listener);
}

/// <summary>A connected store.</summary>
public interface IStoreCounter
{
    /// <summary>In the order of the catalogue.</summary>
    Product[] Products { get; }

    void Buy(Product product);

    /// <summary>Ends a transaction, after which its product can be bought again.</summary>
    void Confirm(string transactionId);
}

/// <summary>The store's own account of the last purchase that failed.</summary>
public interface IStoreHistory
{
    string LastErrorCode { get; }
    string? LastFailure { get; }
}

/// <summary>Hears the store's answers.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreCounter controller, IStoreHistory extensions);
    void OnInitializeFailed(StoreStartFailure reason);
    DeliveryAnswer ProcessPurchase(Product product);
    void OnPurchaseFailed(Product product, PurchaseFailure reason);
}

/// <summary>How a purchase ended. On success the goods must be in the wallet by the time this returns.</summary>
public delegate void PurchaseCallback(bool success, string productId, Product? product, PurchaseFailure reason);

public enum DeliveryAnswer
{
    /// <summary>The store may end the transaction.</summary>
    Complete,

    /// <summary>The store keeps it open until it is confirmed.</summary>
    Pending,
}

public enum StoreStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>The names reach analytics as text.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
