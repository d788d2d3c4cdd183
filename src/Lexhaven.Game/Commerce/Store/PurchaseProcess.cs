namespace Lexhaven.Game.Commerce;

// TODO(Commerce): replace this whole file.
public sealed class PurchaseProcess : Manager<PurchaseProcess>
{
    public void RequestUnfulfilledPaymentsAndTryVerify(string productId) { }
}
