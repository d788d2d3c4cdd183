/*
 * Describes the account behind a social login, built from a flat string array. Decode reads six
 * parts at fixed offsets and leaves the two Apple fields null.
 */
namespace Vantle.PluginStructs;

/// <summary>The account that a social login reports.</summary>
public sealed class UserInfo
{
    public string? userId;
    public string? userName;
    public string? userToken;
    public string? email;
    public int status;
    public int[]? userPermissions;
    public string? appleIdentityToken;
    public string? appleAuthorizationCode;

    /// <summary>Reads as many fields as a native message has from <paramref name="start"/> on.</summary>
    public static UserInfo? Decode(string[]? parts, int start)
    {
        // Only a null or empty array gives null. One that ends before start still gives an object,
        // with null texts and status 0.
        if (parts is null or [])
            return null;

        return new UserInfo
        {
            userId = Part(0),
            userName = Part(1),
            userToken = Part(2),
            email = Part(3),
            status = Part(4)?.ToInt() ?? 0,
            userPermissions = Part(5)?.Split(',').Where(IsPermission).Select(InvariantText.ToInt).ToArray(),
        };

        // With start 2, offset 3 reads index 5; past the end it gives null instead of throwing.
        string? Part(int offset) => parts.ElementAtOrDefault(start + offset);
    }

    private static bool IsPermission(string piece)
    {
        // A bad piece is logged and dropped before conversion: "1,x,4" gives 1 and 4.
        var isNumber = int.TryParse(piece, out _);
        if (!isNumber)
            SDK.FormatError(
                "UserInfo.Create ----> {0} is not a valid permission number:{1}",
                piece,
                nameof(FormatException)
            );
        return isNumber;
    }
}
