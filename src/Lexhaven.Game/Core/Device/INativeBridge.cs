namespace Lexhaven.Game.Core;

/// <summary>The consent dialog. The node named <paramref name="Receiver"/> is sent the player's answer.</summary>
public sealed record PrivacyPrompt(
    string Title,
    string Message,
    string LinkTitle,
    string LinkAddress,
    string AgreeText,
    string CancelText,
    string Receiver
)
{
    public const string Accepted = "OnPrivacyAccepted";
    public const string Refused = "OnPrivacyRefused";
}

/// <summary>A link to send through a messenger app.</summary>
public sealed record MessengerCard(
    string Link,
    string Image,
    string PageId,
    string Title,
    string Subtitle,
    string ButtonText
);

public enum SocialSite
{
    Facebook,
    Twitter,
    Instagram,
}

/// <summary>The identifiers that older accounts were tied to.</summary>
public enum HardwareId
{
    LegacyDevice,
    Imei,
    AndroidId,
    MacAddress,
}

/// <summary>What only the phone's own system can do, provided by the host.</summary>
public interface INativeBridge
{
    ISoundPool Sounds { get; }
    bool IsSocialDataAccessExpired { get; }

    bool IsAppInstalled(string package);
    string GetHardwareId(HardwareId kind);

    /// <summary>The store's own account of what was bought, for the developer menu.</summary>
    string GetPurchases();

    void ShowPrivacy(PrivacyPrompt prompt);
    void OpenSocialPage(SocialSite site, string name, string pageId);
    void OpenUrl(string address);
    void RequestAppUpdate();
    bool ShareToMessenger(MessengerCard card);
    void ReauthorizeSocialDataAccess();
    void RefreshSocialToken(Action done);
    void CallActivity(string method, object?[] arguments);

    /// <summary>Deciphers a file into a buffer at least as long; anything but 0 means that it could not.</summary>
    int DecryptFile(string path, Span<byte> buffer, out int size);
}

/// <summary>The system's low-latency player of short sounds.</summary>
public interface ISoundPool
{
    void Open(string folder);
    int Load(string name);
    int Play(string name, bool loop);
    void Stop(int id);
    void SetPaused(bool paused);
    void Test();
    void Release();
}
