using System.Security.Cryptography;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json;

namespace Lexhaven.Game.LiveOps;

/// <summary>
/// The mails whose claim went to the server before the save held their rewards. Each is written before its claim is
/// sent, and removed in the same write as its rewards, so a claim cut short by a crash or a full disk is paid once.
/// </summary>
internal sealed class MailClaims
{
    public const string Key = "mail_claims";

    private readonly Dictionary<string, Mail> pending = Read();

    // Sent and not yet answered; the list may be older than their claims.
    private readonly HashSet<string> inFlight = [];

    /// <summary>Notes a claim about to be sent. False, and nothing noted, when the disk cannot hold it.</summary>
    public bool Begin(Mail mail)
    {
        pending[mail.MailId] = mail;
        if (Write())
        {
            inFlight.Add(mail.MailId);
            return true;
        }

        pending.Remove(mail.MailId);
        Write();
        return false;
    }

    /// <summary>The claimed mail as it was sent, if it is still noted.</summary>
    public Mail? Answered(string mailId)
    {
        inFlight.Remove(mailId);
        return pending.GetValueOrDefault(mailId);
    }

    /// <summary>
    /// Ends the notes that a list of the server's answers: a mail that it no longer offers was taken, and is paid now.
    /// </summary>
    public void Settle(IEnumerable<Mail> listed, Action<Mail> pay)
    {
        var offered = listed.Select(mail => mail.MailId).ToHashSet();
        var settled = pending.Values.Where(mail => !inFlight.Contains(mail.MailId)).ToList();
        if (settled.Count == 0)
            return;

        foreach (var mail in settled)
        {
            pending.Remove(mail.MailId);
            if (!offered.Contains(mail.MailId))
                pay(mail);
        }
        SaveWithRewards();
    }

    /// <summary>Forgets a claim whose rewards have just been paid.</summary>
    public void End(string mailId)
    {
        if (pending.Remove(mailId))
            SaveWithRewards();
    }

    // One write holds the rewards and the end of their note, so a crash keeps both or neither.
    private void SaveWithRewards()
    {
        StorageManager.Instance.SaveToLocal();
        Write();
    }

    /// <summary>Writes the notes, and tells whether the disk holds them.</summary>
    private bool Write()
    {
        var saved = pending.ToDictionary(entry => entry.Key, entry => entry.Value.ToByteString().ToBase64());
        Utils.SaveToLocal(Key, JsonConvert.SerializeObject(saved));
        return Prefs.Flush();
    }

    private static Dictionary<string, Mail> Read()
    {
        try
        {
            var saved = JsonConvert.DeserializeObject<Dictionary<string, string>>(Utils.ReadFromLocal(Key, "{}"));
            return (saved ?? []).ToDictionary(
                entry => entry.Key,
                entry => Mail.Parser.ParseFrom(ByteString.FromBase64(entry.Value))
            );
        }
        catch (Exception damage)
            when (damage is FormatException or JsonException or InvalidProtocolBufferException or CryptographicException
            )
        {
            Log.Error($"The claimed mails cannot be read: {damage.Message}");
            return [];
        }
    }
}
