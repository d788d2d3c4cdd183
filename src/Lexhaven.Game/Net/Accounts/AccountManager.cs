using System.Globalization;
using System.Security.Cryptography;

namespace Lexhaven.Game.Net;

public enum LoginStatus
{
    LOGOUT,

    /// <summary>A login request is on its way.</summary>
    LOGIN_LOCKING,
    LOGIN,

    /// <summary>Only the refresh token is left; the next frame logs in with it.</summary>
    TOKEN_EXPIRED,
}

/// <summary>The player's server account: its tokens, its login, and the social accounts bound to it.</summary>
public sealed partial class AccountManager : Manager<AccountManager>
{
    private const string TokenKey = "token";
    private const string RefreshTokenKey = "refreshToken";
    private const string TokenExpireKey = "tokenExpire";

    private ulong tokenExpire = ulong.MaxValue;

    public bool Inited { get; private set; }
    public LoginStatus loginStatus { get; private set; }
    public bool HasLogin => loginStatus == LoginStatus.LOGIN;
    public string? Token { get; private set; }
    public string? RefreshToken { get; private set; }

    private static StorageCommon Common => Saved.Common;

    private LoginStatus StatusWithoutToken =>
        string.IsNullOrEmpty(RefreshToken) ? LoginStatus.LOGOUT : LoginStatus.TOKEN_EXPIRED;

    public void Init()
    {
        if (!Inited)
            InitImmediately();
    }

    // The expiry is looked at only here; while the game runs, the server says when a token is out of date.
    protected override void InitImmediately()
    {
        // Such a server would refuse the kept login as if another device had taken it over.
        if (Host.Current.Find<ServerAddresses>() is { HoldsNoAccounts: true })
            Clear();

        Token = ReadToken(TokenKey);
        RefreshToken = ReadToken(RefreshTokenKey);
        if (Prefs.Has(TokenExpireKey))
            tokenExpire = ulong.TryParse(Prefs.GetString(TokenExpireKey), CultureInfo.InvariantCulture, out var time)
                ? time
                : 0;

        var isUsable = !string.IsNullOrEmpty(Token) && DeviceHelper.CurrentTimeMillis() < tokenExpire;
        loginStatus = isUsable ? LoginStatus.LOGIN : StatusWithoutToken;
        Inited = true;
    }

    /// <summary>The server refused the access token.</summary>
    public void OnTokenExpire()
    {
        ForgetToken();
        if (HasLogin)
            loginStatus = StatusWithoutToken;
    }

    /// <summary>The server refused the refresh token, as it does once the account was used on another device.</summary>
    public void OnRefreshTokenExpire()
    {
        ForgetRefreshToken();
        loginStatus = LoginStatus.LOGOUT;
        KorvelSDK.EventManager.Raise<AccountLoginOtherDeviceEvent>();
    }

    public void Clear()
    {
        ForgetToken();
        ForgetRefreshToken();
        loginStatus = LoginStatus.LOGOUT;
    }

    private static string? ReadToken(string key)
    {
        try
        {
            return Prefs.Has(key) ? Utils.ReadFromLocal(key) : null;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or CryptographicException)
        {
            // Kept in the clear by an earlier version; the next login enciphers it.
            return Prefs.GetString(key);
        }
    }

    private void StoreTokens(string token, string refreshToken, ulong lifetimeMillis)
    {
        tokenExpire = DeviceHelper.CurrentTimeMillis() + lifetimeMillis;
        Token = StoreToken(TokenKey, token);
        RefreshToken = StoreToken(RefreshTokenKey, refreshToken);
        Prefs.SetString(TokenExpireKey, tokenExpire.ToInvariant());
    }

    /// <returns>The token, or null for one that the server left out.</returns>
    private static string? StoreToken(string key, string token)
    {
        if (token == "")
        {
            Prefs.Delete(key);
            return null;
        }

        Utils.SaveToLocal(key, token);
        return token;
    }

    private void ForgetToken()
    {
        (Token, tokenExpire) = (null, ulong.MaxValue);
        Prefs.Delete(TokenKey);
        Prefs.Delete(TokenExpireKey);
    }

    private void ForgetRefreshToken()
    {
        RefreshToken = null;
        Prefs.Delete(RefreshTokenKey);
    }
}
