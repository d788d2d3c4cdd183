namespace Vantle;

public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}

/// <summary>A saved password carries only the user id; an Apple id carries <see cref="AppleIdentity"/> too.</summary>
public sealed record AppleCredential(string UserId, AppleIdentity? Identity = null);

public sealed record AppleIdentity(string? FullName, string? Email, byte[]? IdentityToken, byte[]? AuthorizationCode);

public sealed record AppleError(int Code, string Text)
{
    public const int Cancelled = 1001;
}

/// <summary>Sign in with Apple. Only a platform that supports it provides one. Callbacks run inside <see cref="Update"/>.</summary>
public interface IAppleAuth
{
    void SetRevokedCallback(Action<string> onRevoked);
    void GetCredentialState(string userId, Action<AppleCredentialState> onState);
    void QuickLogin(Action<AppleCredential> onSuccess, Action<AppleError> onError);
    void LoginWithNameAndEmail(Action<AppleCredential> onSuccess, Action<AppleError> onError);
    void Update();
}
