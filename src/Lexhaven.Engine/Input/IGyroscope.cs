namespace Lexhaven.Engine;

/// <summary>Provided by a host whose device can tell how it is held.</summary>
public interface IGyroscope
{
    Quaternion Attitude { get; }
}
