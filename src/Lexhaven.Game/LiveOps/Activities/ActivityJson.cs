using Newtonsoft.Json;

namespace Lexhaven.Game.LiveOps;

/// <summary>Reads JSON that came from the server, and so may be anything.</summary>
public static class ActivityJson
{
    /// <summary>Gives null for a text that does not fit, and logs it under the given name.</summary>
    public static T? Read<T>(string json, string what)
        where T : class
    {
        try
        {
            return FieldJson.Read<T>(json);
        }
        catch (Exception failure) when (failure is JsonException or InvalidCastException or OverflowException)
        {
            Log.Error($"{what} is unreadable: {failure}");
            return null;
        }
    }
}
