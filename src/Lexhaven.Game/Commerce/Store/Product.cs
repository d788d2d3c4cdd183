namespace Lexhaven.Game.Commerce;

/// <summary>What a product costs in the player's own currency.</summary>
public sealed record StorePrice(string CurrencyCode, decimal Amount, string Text);

/// <summary>The store's record of a product, with its unconfirmed purchase if there is one.</summary>
public sealed class Product(string id, StorePrice? price)
{
    public string Id => id;
    public StorePrice? Price => price;
    public bool IsAvailable { get; set; } = price is not null;
    public string TransactionId { get; set; } = "";
    public string Receipt { get; set; } = "";
    public bool HasReceipt => Receipt != "";

    public override string ToString() => id;
}
