namespace Lexhaven.LocalServices.Server;

/// <summary>
/// The simulated store's proof of one payment for one product. With no outside store to ask, the server checks its
/// signature, made with the API secret.
/// </summary>
public static class StoreReceipt
{
    public static string Issue(string productId, string transactionId, string secret) =>
        Secrets.Sign($"receipt:{Uri.EscapeDataString(productId)}:{Uri.EscapeDataString(transactionId)}", secret);

    internal static bool Proves(string receipt, string productId, string transactionId, string secret) =>
        Secrets.Match(receipt, Issue(productId, transactionId, secret));
}
