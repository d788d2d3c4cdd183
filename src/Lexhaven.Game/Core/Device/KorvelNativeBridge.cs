namespace Lexhaven.Game.Core;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>The game's calls to the phone's system.</summary>
public static class KorvelNativeBridge
{
    private const string FacebookPackage = "com.facebook.katana";

    private static INativeBridge Native => Host.Current.Get<INativeBridge>();

    public static string GetVersionName() => DeviceHelper.Facts.AppVersion;

    public static int GetVersionCode() => DeviceHelper.Facts.AppVersionCode;

    public static string getDeviceType() => DeviceHelper.Facts.DeviceType;

    public static int GetAndroidSDKVersion() => DeviceHelper.Facts.ApiLevel;

    public static string getDeivceId() => Native.GetHardwareId(HardwareId.LegacyDevice);

    public static string getIMEI() => Native.GetHardwareId(HardwareId.Imei);

    public static string getAndroidID() => Native.GetHardwareId(HardwareId.AndroidId);

    public static string getMacAddress() => Native.GetHardwareId(HardwareId.MacAddress);

    public static string getPurchases() => Native.GetPurchases();

    public static bool IsAppInstalled(string package) => Native.IsAppInstalled(package);

    public static bool IsFacebookInstalled() => IsAppInstalled(FacebookPackage);

    public static void RequestInAppUpdate() => Native.RequestAppUpdate();

    public static ScreenOrientation GetScreenOrientation() =>
        Screen.Width > Screen.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <inheritdoc cref="PrivacyPrompt"/>
    public static void ShowPrivacy(
        string title,
        string message,
        string linkTitle,
        string linkAddress,
        string agreeText,
        string cancelText,
        string receiver
    ) => Native.ShowPrivacy(new(title, message, linkTitle, linkAddress, agreeText, cancelText, receiver));

    public static void OpenFacebookAndroid(string address, string pageId) =>
        Native.OpenSocialPage(SocialSite.Facebook, address, pageId);

    public static void OpenTwitterAndroid(string name, string pageId) =>
        Native.OpenSocialPage(SocialSite.Twitter, name, pageId);

    public static void OpenInstagramAndroid(string name, string pageId) =>
        Native.OpenSocialPage(SocialSite.Instagram, name, pageId);

    public static bool FBMessagerShare(
        string link,
        string image,
        string pageId,
        string title,
        string subtitle,
        string buttonText
    ) => Native.ShareToMessenger(new(link, image, pageId, title, subtitle, buttonText));

    public static bool isFacebookDataAccessExpired() => Native.IsSocialDataAccessExpired;

    /// <param name="done">Gets 1 when access is back, else 0.</param>
    public static void ReauthorizeFacebookDataAccess(Action<int>? done)
    {
        Native.ReauthorizeSocialDataAccess();
        Native.RefreshSocialToken(() =>
            Native.RefreshSocialToken(() => done?.Invoke(isFacebookDataAccessExpired() ? 0 : 1))
        );
    }

    public static void InitSound(string path) => Native.Sounds.Open(path);

    public static int LoadSound(string name) => Native.Sounds.Load(name);

    /// <returns>The id to stop it with; -1 while sound is switched off.</returns>
    public static int PlaySound(string name, bool loop) =>
        AudioManager.SoundClose ? -1 : Native.Sounds.Play(name, loop);

    public static void StopSound(int id) => Native.Sounds.Stop(id);

    public static void PauseAllSound() => Native.Sounds.SetPaused(true);

    public static void ResumeAllSound() => Native.Sounds.SetPaused(false);

    public static void ReleaseSoundPool() => Native.Sounds.Release();

    public static void TestSound() => Native.Sounds.Test();

    public static int AESDecryptFile(string path, Span<byte> buffer, out int size) =>
        Native.DecryptFile(path, buffer, out size);

    /// <summary>Deciphers a file natively, or failing that with <see cref="EncryptDecrypt"/>.</summary>
    public static byte[] DecryptFile(string path) => DecryptFile(path, withDigest: false).Bytes;

    /// <summary>
    /// Deciphers a file as <see cref="DecryptFile(string)"/> does, and on request gives the MD5 of the bytes that it
    /// holds on the disk, taken from those that were read to decipher it.
    /// </summary>
    /// <param name="withDigest">Whether the file's digest is wanted: it costs a pass over every byte.</param>
    public static DecipheredFile DecryptFile(string path, bool withDigest)
    {
        var buffer = new byte[new FileInfo(path).Length];
        // The native cipher reads the file itself, so only there does the digest take a read of its own.
        if (AESDecryptFile(path, buffer, out var size) == 0)
            return new(buffer[..size], withDigest ? BundleDigest.Current.Of(path) : null);

        DebugUtil.Log($"Native decryption failed; using the managed cipher for {path}");
        using (var file = File.OpenRead(path))
            file.ReadExactly(buffer);
        return new(EncryptDecrypt.DecryptBytes(buffer), withDigest ? BundleDigest.Current.Of(path, buffer) : null);
    }

    // The rest exists only on iOS; this platform gives the neutral answer.
    public static bool IsNotificationPermissionOpen() => true;

    public static string GetDataFromKeyChain(string key) => "";

    public static void SaveDataToKeyChain(string key, string data) { }

    public static void OpenSettingIOS() { }

    public static void OpenAppStoreRate(string address) { }

    public static void ShowRateUsViewController(
        string address,
        string title,
        string message,
        string rateText,
        string laterText,
        string neverText,
        string receiver
    ) { }
}
