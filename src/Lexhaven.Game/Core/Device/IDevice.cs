namespace Lexhaven.Game.Core;

/// <summary>What the host knows of the device and of the installed app.</summary>
public sealed record DeviceFacts
{
    /// <summary>The same over restarts, and different on every device.</summary>
    public required string DeviceId { get; init; }

    /// <summary>The system's name and version, with its API level written as in "API-33".</summary>
    public required string OperatingSystem { get; init; }
    public required int ApiLevel { get; init; }

    /// <summary>The language's English name, such as "English".</summary>
    public required string Language { get; init; }
    public required string Model { get; init; }
    public required string DeviceType { get; init; }
    public required string Processor { get; init; }
    public required int ProcessorMegahertz { get; init; }
    public required int MemoryMegabytes { get; init; }
    public required string AppVersion { get; init; }
    public required int AppVersionCode { get; init; }

    /// <summary>Slow, or short of memory. A figure of 0 means that the device would not tell.</summary>
    public bool IsLowEnd => ProcessorMegahertz is > 0 and < 1250 || MemoryMegabytes is > 0 and < 1200;
}

/// <summary>The answer to a request for the advertising identifier.</summary>
public delegate void AdvertisingIdCallback(string id, bool success, string error);

/// <summary>The device that the game runs on, provided by the host.</summary>
public interface IDevice
{
    DeviceFacts Facts { get; }

    /// <summary>Answers in a later frame.</summary>
    void RequestAdvertisingId(AdvertisingIdCallback answer);
}
