namespace Lexhaven.Game.Core;

/// <summary>Fetches the advertising identifier when the app starts.</summary>
public sealed class SystemInfomation : Manager<SystemInfomation>
{
    private static readonly PerRun<string?> adid = new();

    /// <summary>A load-time hook. A failed request is not repeated.</summary>
    public static void OnRuntimeLoad() =>
        Utils.GetADIDByPlatformAsync(
            (id, success, _) =>
            {
                if (success)
                    adid.Value = id;
            }
        );

    /// <summary>Null until the platform has answered.</summary>
    public static string? GetADID() => adid.Value;
}
