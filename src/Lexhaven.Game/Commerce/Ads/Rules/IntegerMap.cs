using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Commerce;

/// <summary>The form of every remote ad setting: a JSON object whose members are all integers.</summary>
public static class IntegerMap
{
    /// <summary>Throws on anything else, even a number written as text.</summary>
    public static Dictionary<string, int> Parse(string json) =>
        JObject
            .Parse(json)
            .Properties()
            .ToDictionary(
                member => member.Name,
                member =>
                    member.Value.Type == JTokenType.Integer
                        ? (int)member.Value
                        : throw new FormatException($"'{member.Name}' is not an integer.")
            );
}
