using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Save;

// Tells the server that an invited player has got far enough for the inviter to be rewarded.
public sealed partial class MUserInfo
{
    private const string InviteFailedKey = "InviteAwardRequestFailed";

    public void sendInviteAwardRequest()
    {
        if (StorageManager.Instance.FindStorage<StorageCommon>() is not { InviteCode: { Length: > 0 } code })
            return;
        APIManager.Instance.Send<CInviteFinished, SInviteFinished>(
            new CInviteFinished { InviteCode = code },
            _ => Prefs.Delete(InviteFailedKey),
            (_, _, _) => Prefs.SetInt(InviteFailedKey, 0)
        );
    }

    /// <summary>Repeats a report that failed; called after each login.</summary>
    public void checkInviteAwardRequest()
    {
        if (Prefs.Has(InviteFailedKey))
            sendInviteAwardRequest();
    }

    private void ReportInviteIfEarned(int level)
    {
        if (level > TableManager.Instance.GetTableByID<TableInvite>(1)?.RewardLevel)
            sendInviteAwardRequest();
    }
}
