namespace KorvelSDK;

// Payments granted while the save could not be written. Neither the server nor the store hears of them until it can.
public sealed partial class IAPManager
{
    private const double SecondsBetweenSaves = 1;

    private readonly List<UnfulfilledPayment> unsaved = [];

    /// <summary>Whether this store transaction was granted in memory only, so that the store must keep it.</summary>
    private bool IsUnsaved(string transactionId) => unsaved.Exists(payment => payment.TransactionId == transactionId);

    /// <summary>Closes the granted payments once the save that holds them is on the disk; true when none waits.</summary>
    private bool CloseSavedPayments()
    {
        if (unsaved.Count == 0)
            return true;
        if (!Prefs.Flush())
            return false;

        foreach (var payment in unsaved)
            Close(payment, _ => { });
        unsaved.Clear();
        return true;
    }

    private void CloseOnceSaved(UnfulfilledPayment payment)
    {
        unsaved.Add(payment);
        if (unsaved.Count == 1)
            TimerManager.Instance.Run(CloseWhenSaved());
    }

    private IEnumerable<Wait> CloseWhenSaved()
    {
        do yield return Wait.RealSeconds(SecondsBetweenSaves);
        while (!CloseSavedPayments());
    }
}
