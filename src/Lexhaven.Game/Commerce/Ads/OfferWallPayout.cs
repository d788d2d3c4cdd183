using System.Globalization;
using System.Security.Cryptography;

namespace Lexhaven.Game.Commerce;

/// <summary>
/// Takes the offer wall's balance into the wallet. The amount is noted on the disk before the wall is asked to spend
/// it, and the note ends in the same write as the coins, so a wall that has forgotten the currency pays it once, even
/// after a crash.
/// </summary>
public sealed class OfferWallPayout
{
    public const string Key = "offer_wall_payout";

    // Read when first needed, as the save may not be open yet when the game's controller is made.
    private int? noted;
    private bool isSpending;

    /// <summary>
    /// Pays what a crash left between the wall's spending and the coins, then spends the balance on the wall and pays
    /// it, unless the save cannot hold the note first. Nothing is paid while the player chooses between saves, since
    /// one of them is about to be replaced.
    /// </summary>
    public void Collect(int balance)
    {
        if (isSpending || StorageManager.Instance.InConflict)
            return;

        noted ??= Read();
        if (noted > 0)
            Pay(noted.Value);
        if (balance <= 0 || !Note(balance))
            return;

        isSpending = true;
        FurlaneCommon.Instance.m_Ads.SpendCurrency(balance, isSpent => Answered(balance, isSpent));
    }

    private void Answered(int amount, bool isSpent)
    {
        isSpending = false;
        if (isSpent)
            Pay(amount);
        else
            Note(0);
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
