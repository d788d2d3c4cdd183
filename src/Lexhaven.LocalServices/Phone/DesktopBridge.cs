using Lexhaven.Engine;
using Lexhaven.Game.Core;
using Lexhaven.LocalServices.Simulation;

namespace Lexhaven.LocalServices.Phone;

/// <summary>
/// Stands in for the phone's system: one with no other apps, no hardware ids and no native cipher. What a phone
/// would hand to another app is only shown or logged, since nothing leaves the machine.
/// </summary>
public class DesktopBridge : INativeBridge
{
    private const int Unsupported = -1;

    public ISoundPool Sounds { get; } = new SoundPool();
    public bool IsSocialDataAccessExpired { get; set; }

    public virtual bool IsAppInstalled(string package) => false;

    public string GetHardwareId(HardwareId kind) => "";

    public string GetPurchases() => "[]";

    public virtual void ShowPrivacy(PrivacyPrompt prompt) => PrivacySheet.Show(prompt);

    public void OpenSocialPage(SocialSite site, string name, string pageId) => SimulatedLinks.Show($"{site}: {name}");

    public void OpenUrl(string address) => SimulatedLinks.Show(address);

    public void RequestAppUpdate() => Note("ask the store for an update");

    public virtual bool ShareToMessenger(MessengerCard card) => false;

    public void ReauthorizeSocialDataAccess() => IsSocialDataAccessExpired = false;

    public void RefreshSocialToken(Action done) => Runtime.Current.Post(done);

    public void CallActivity(string method, object?[] arguments) => Note($"{method}({string.Join(", ", arguments)})");

    public virtual int DecryptFile(string path, Span<byte> buffer, out int size)
    {
        size = 0;
        return Unsupported;
    }

    private static void Note(string request) => Log.Info($"Simulated phone: {request}");
}
