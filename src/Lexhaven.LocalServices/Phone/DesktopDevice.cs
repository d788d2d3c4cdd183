using System.Globalization;
using System.Runtime.InteropServices;
using Lexhaven.Engine;
using Lexhaven.Game.Core;

namespace Lexhaven.LocalServices.Phone;

/// <summary>The computer, presented to the game as a phone. Its identity is a random value in the data folder.</summary>
public sealed class DesktopDevice(string dataFolder) : IDevice
{
    public const string IdFileName = "device-id";

    private const int ApiLevel = 34;

    // No portable way reads the clock speed, and the game only asks whether it is a slow phone.
    private const int NominalMegahertz = 2400;

    public DeviceFacts Facts { get; set; } = Describe(ReadOrCreateId(Path.Combine(dataFolder, IdFileName)));

    /// <summary>A computer has no advertising identifier, so the device's own stands in.</summary>
    public void RequestAdvertisingId(AdvertisingIdCallback answer) =>
        Runtime.Current.Post(() => answer($"local-{Facts.DeviceId}", true, ""));

    private static DeviceFacts Describe(string id)
    {
        var version = typeof(IDevice).Assembly.GetName().Version!;
        return new DeviceFacts
        {
            DeviceId = id,
            OperatingSystem = $"{RuntimeInformation.OSDescription} / API-{ApiLevel}",
            ApiLevel = ApiLevel,
            Language = SystemLanguage(),
            Model = $"Desktop {RuntimeInformation.OSArchitecture}",
            DeviceType = "phone",
            Processor = $"{RuntimeInformation.ProcessArchitecture} x{Environment.ProcessorCount}",
            ProcessorMegahertz = NominalMegahertz,
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            AppVersion = version.ToString(3),
            AppVersionCode = version.Major * 10_000 + version.Minor * 100 + version.Build,
        };
    }

    private static string SystemLanguage() =>
        CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture.EnglishName.Split(' ')[0] : "English";

    /// <summary>
    /// Writes the id down where the start could not, as in a folder that took no new file then. An id that another
    /// copy wrote there meanwhile is kept, as the save that it played there goes by that one.
    /// </summary>
    public void KeepId()
    {
        var path = Path.Combine(dataFolder, IdFileName);
        if (!Guid.TryParse(ReadIfReadable(path), out _))
            Write(path, Facts.DeviceId);
    }

    // An id that cannot be read, or is not one, is replaced as a missing one is. On a full disk it serves this run
    // only, as nothing else of the run can be kept either; in a folder that takes no new file, until it does.
    private static string ReadOrCreateId(string path)
    {
        if (Guid.TryParse(ReadIfReadable(path), out var known))
            return known.ToString("N");

        // It logs the player in, so it must not come from the game's seedable generator.
        var id = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32, lowercase: true);
        Write(path, id);
        return id;
    }

    private static void Write(string path, string id)
    {
        try
        {
            DiskSpace.TryWrite(
                "the device id",
                () =>
                {
                    AssetUtil.SaveTextToPersistent(path + ".new", id);
                    File.Move(path + ".new", path, overwrite: true);
                },
                draft: path + ".new"
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The device id is not written for now: {failure.Message}");
        }
    }

    private static string? ReadIfReadable(string path)
    {
        try
        {
            return AssetUtil.ReadTextFromLocal(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
