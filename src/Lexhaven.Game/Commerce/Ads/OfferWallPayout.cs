using System.Globalization;
using System.Security.Cryptography;

namespace Lexhaven.Game.Commerce;

/// <summary>
/// Takes the offer wall's balance into the wallet. The whole balance is noted on the disk before the wall is asked to
/// spend it, and the note ends in the same write as the coins. A note that a stop left before the wall's answer is
/// settled by the wall's next balance: a wall that kept the coins still holds at least the noted amount, so only a
/// balance below it shows that they were spent, and only then is the note paid. Nothing is paid while the server's
/// save may take this one's place, nor a note before the server has met this save since the start, as the stop may
/// have cut the choice between the two short.
/// </summary>
public sealed class OfferWallPayout
{
    public const string Key = "offer_wall_payout";

    // Read when first needed, as the save may not be open yet when the game's controller is made.
    private int? noted;
    private bool isSpending;

    /// <summary>
    /// Settles what a stop left between the note and the wall's answer, then spends the balance on the wall and pays
    /// it, unless the save cannot hold the note first. What waits for the save to settle is asked for again then, and
    /// paid into the save that is kept.
    /// </summary>
    public void Collect(int balance)
    {
        var storage = StorageManager.Instance;
        if (isSpending || storage.MayBeReplaced)
            return;

        noted ??= Read();
        if (noted > 0 && !storage.IsMetSinceStart)
        {
            // The upload that meets the server goes now, rather than with the timer.
            storage.SyncForceRemote = true;
            return;
        }
        if (noted > 0 && balance < noted)
            Pay(noted.Value);
        if (balance <= 0 || !Note(balance))
            return;

        isSpending = true;
        FurlaneCommon.Instance.m_Ads.SpendCurrency(balance, isSpent => Answered(balance, isSpent));
    }

    // An answer that comes behind the choice between saves keeps its note, for the balance asked once the choice is
    // made to pay into the save that is kept.
    private void Answered(int amount, bool isSpent)
    {
        isSpending = false;
        if (!isSpent)
            Note(0);
        else if (!StorageManager.Instance.MayBeReplaced)
            Pay(amount);
    }

    private void Pay(int amount)
    {
        MUserInfoManager.Instance.AddCoin(amount, FurlanePos.WordFreeCoinRV);
        StorageManager.Instance.SaveToLocal();
        Note(0);
        PopName.GameWatchVedioRewardPanel.Open(GameWatchVedioRewardPanelController.eRewardType.offerwall, amount);
    }

    /// <summary>
    /// Writes the note with every other change waiting, and tells whether the disk holds it. A note that does not fit
    /// is taken back, so that nothing is spent on its word.
    /// </summary>
    private bool Note(int amount)
    {
        var before = noted ?? Read();
        if (Write(amount))
            return true;

        if (amount > 0)
            Write(before);
        return false;
    }

    private bool Write(int amount)
    {
        noted = amount;
        Utils.SaveToLocal(Key, amount.ToInvariant());
        return Prefs.Flush();
    }

    private static int Read()
    {
        try
        {
            return int.TryParse(Utils.ReadFromLocal(Key, "0"), CultureInfo.InvariantCulture, out var amount)
                ? Math.Max(amount, 0)
                : 0;
        }
        catch (Exception damage) when (damage is FormatException or CryptographicException)
        {
            Log.Error($"The offer wall's coins on their way cannot be read: {damage.Message}");
            return 0;
        }
    }
}
