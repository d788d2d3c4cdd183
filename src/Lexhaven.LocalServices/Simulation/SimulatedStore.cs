/*
 * Runs purchases from the sheet to delivery, with a ledger file as the record of what is still
 * owed. Buy asks the player, Checkout books the payment, and Deliver hands the product to the
 * listener, which either completes it at once or leaves it open for a later Confirm. Connect must
 * have succeeded first, because it sets the listener and Products that the later steps use. It
 * also sends every open transaction through Deliver again.
 */
using System.Globalization;
using Lexhaven.Engine;
using Lexhaven.Game.Commerce;
using Lexhaven.Game.Core;
using Lexhaven.Game.UI;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>
/// A store that sells the shop table at its own prices and takes no money. Like a real one it keeps each purchase
/// until the game confirms it, and delivers it again at every start until then.
/// </summary>
public sealed class SimulatedStore(Host host) : IStore, IStoreCounter, IStoreHistory
{
    private readonly SimulationFile<Ledger> ledger = new(host, "store");
    /// <summary>
    /// Null until the action posted by Connect finds a network; Deliver and Fail rely on it being
    /// set.
    /// </summary>
    private IStoreListener? listener;

    public Product[] Products { get; private set; } = [];
    public string LastErrorCode { get; private set; } = "";
    public string? LastFailure { get; private set; }

    /// <summary>While set, every payment ends this way.</summary>
    public PurchaseFailure? Failure { get; set; }

    /// <summary>Signs the receipts in place of the key that the server knows.</summary>
    public string? SigningKey { get; set; }

    public int PaymentsTaken => ledger.Value.PaymentsTaken;
    public int Unconfirmed => ledger.Value.Open.Count;

    private List<Transaction> Open => ledger.Value.Open;

    public void Connect(IReadOnlyList<string> productIds, IStoreListener listener) =>
        Runtime.Current.Post(() =>
        {
            if (!host.HasNetwork)
            {
                listener.OnInitializeFailed(StoreStartFailure.PurchasingUnavailable);
                return;
            }

            (this.listener, Products) = (listener, [.. productIds.Select(id => new Product(id, PriceOf(id)))]);
            listener.OnInitialized(this, this);
            // Works on a copy, because Deliver may call Confirm, which removes entries from Open
            // during the loop.
            Open.ToList().ForEach(Deliver);
        });

    public void Buy(Product product)
    {
        // An unconfirmed purchase blocks another of the same product, so a product has at most one
        // transaction to carry in its TransactionId and Receipt.
        if (Open.Exists(open => open.ProductId == product.Id))
        {
            Runtime.Current.Post(() => Fail(product, PurchaseFailure.DuplicateTransaction));
            return;
        }

        SimulationSheet.Ask(
            new SheetText(
                "&key.Simulation_Store_Title",
                "&key.Simulation_Store_Msg".Localized(NameOf(product), product.Price?.Text)
            )
            {
                Icon = "icons/shop",
                Confirm = "&key.Simulation_Store_Buy",
                Cancel = "&key.Simulation_Cancel",
            },
            isConfirmed => Checkout(product, isConfirmed)
        );
    }

    public void Confirm(string transactionId)
    {
        Open.RemoveAll(open => open.Id == transactionId);
        ledger.Save();
        // Matching on the transaction leaves products that carry another purchase untouched.
        foreach (var product in Products.Where(product => product.TransactionId == transactionId))
            (product.TransactionId, product.Receipt) = ("", "");
    }

    private static TableShop? RowOf(string productId) =>
        TableManager.Instance.GetTable<TableShop>().Find(row => row.product_id == productId);

    /// <summary>
    /// A price of "5" in the table becomes 5 USD shown as "$5.00", whatever the device's culture. A
    /// missing row or unreadable price gives null, and the product then has no price.
    /// </summary>
    private static StorePrice? PriceOf(string productId) =>
        decimal.TryParse(RowOf(productId)?.price, CultureInfo.InvariantCulture, out var dollars)
            ? new StorePrice("USD", dollars, "$" + dollars.ToString("0.00", CultureInfo.InvariantCulture))
            : null;

    /// <summary>
    /// Order matters: a row with a bundle name uses it even if it also has an amount. A missing row
    /// falls through to the last case.
    /// </summary>
    private static string NameOf(Product product) =>
        RowOf(product.Id) switch
        {
            { bundle_name.Length: > 0 } bundle => bundle.bundle_name.Localized(),
            { amount: > 0 } pack => "&key.Simulation_Store_Coins".Localized(pack.amount.Grouped()),
            _ => "&key.Simulation_Store_Piggy".Localized(),
        };

    private void Checkout(Product product, bool isConfirmed)
    {
        // Cancelling comes before a missing network, and both before the preset Failure. Null
        // means that the payment goes ahead.
        var failure =
            !isConfirmed ? PurchaseFailure.UserCancelled
            : !host.HasNetwork ? PurchaseFailure.PurchasingUnavailable
            : Failure;
        if (failure is { } reason)
        {
            Fail(product, reason);
            return;
        }

        var id = Secrets.NewId();
        var key = SigningKey ?? ConfigurationController.Instance.APIServerSecret;
        // The signed receipt is stored with the transaction, so a repeated delivery carries the
        // same one even if SigningKey has changed since.
        var paid = new Transaction(id, product.Id, StoreReceipt.Issue(product.Id, id, key));
        Open.Add(paid);
        ledger.Value.PaymentsTaken++;

        // A store takes no money that its own books cannot show.
        if (!ledger.Save())
        {
            // Both changes are undone before the failure is reported, so the counts read as before
            // and the product can be bought again.
            Open.Remove(paid);
            ledger.Value.PaymentsTaken--;
            Fail(product, PurchaseFailure.PurchasingUnavailable);
            return;
        }
        Runtime.Current.Post(() => Deliver(paid));
    }

    private void Deliver(Transaction paid)
    {
        // A transaction whose product is not among those connected stays open, and can be
        // delivered after a Connect that lists it.
        if (Array.Find(Products, product => product.Id == paid.ProductId) is not { } product)
            return;

        (product.TransactionId, product.Receipt) = (paid.Id, paid.Receipt);
        // Any answer but Complete keeps the transaction in the ledger until the game calls Confirm
        // with its id.
        if (listener!.ProcessPurchase(product) == DeliveryAnswer.Complete)
            Confirm(paid.Id);
    }

    private void Fail(Product product, PurchaseFailure reason)
    {
        (LastErrorCode, LastFailure) = (reason.ToString(), "The simulated store took no payment.");
        listener!.OnPurchaseFailed(product, reason);
    }

    private sealed record Transaction(string Id, string ProductId, string Receipt);

    private sealed class Ledger
    {
        public List<Transaction> Open { get; set; } = [];
        public int PaymentsTaken { get; set; }
    }
}
