using System.Text;

namespace KorvelSDK;

/// <summary>Small helpers of the online services: preferences, platform, times, texts and chance.</summary>
public static partial class Utils
{
    /// <summary>Stores a preference enciphered.</summary>
    public static void SaveToLocal(string key, string text) =>
        Prefs.SetString(key, Convert.ToBase64String(RijndaelManager.Instance.EncryptStringToBytes(text)));

    /// <summary>Reads what <see cref="SaveToLocal"/> stored; throws when that has been damaged.</summary>
    public static string ReadFromLocal(string key, string fallback = "") =>
        Prefs.Has(key)
            ? RijndaelManager.Instance.DecryptStringFromBytes(Convert.FromBase64String(Prefs.GetString(key)))
            : fallback;

    public static void GetADIDByPlatformAsync(AdvertisingIdCallback answer) =>
        Host.Current.Get<IDevice>().RequestAdvertisingId(answer);

    /// <summary>Fetches a text and stops the game until it has come.</summary>
    public static string LoadTextBlocking(string url)
    {
        var transfer = Http.Send(new HttpRequest(url));
        transfer.Block();
        return Encoding.UTF8.GetString(transfer.Body);
    }

    /// <summary>Plays a state from a fraction of its length. An animator has only the one layer.</summary>
    public static void JumpToAnimation(Animator animator, string state, float normalizedTime, int layer = 0)
    {
        animator.Play(state);
        animator.Seek(normalizedTime);
    }

    /// <summary>Snaps a node's yaw to the nearest quarter turn; half way counts down.</summary>
    public static void AmendBuildingRotation(Node node)
    {
        var yaw = (node.LocalAngles.Y % 360 + 360) % 360;
        var quarters = (int)MathF.Ceiling((yaw - 45) / 90) % 4;
        node.LocalAngles = node.LocalAngles with { Y = quarters * 90 };
    }
}
