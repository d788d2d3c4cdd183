using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Lexhaven.Game.Save;

/// <summary>The save document: one JSON object with a member for each root record, named after its class.</summary>
public static class ProfileJson
{
    private static readonly SavedFields Fields = new();

    public static string Write(IReadOnlyDictionary<string, StorageBase> roots, bool includeNulls)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serializer(includeNulls).Serialize(text, roots);
        return text.ToString();
    }

    /// <exception cref="JsonException">The text is not one whole JSON object.</exception>
    public static JObject Parse(string json)
    {
        var settings = new JsonSerializerSettings
        {
            // Left alone, the reader would rewrite texts that look like dates.
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Decimal,
        };
        return JsonConvert.DeserializeObject(json, settings) as JObject
            ?? throw new JsonSerializationException("The profile is not a JSON object.");
    }

    /// <summary>A free-standing copy of one root of a document, or null when the document lacks it.</summary>
    public static T? Read<T>(JObject document)
        where T : StorageBase, new()
    {
        var root = new T();
        return Fill(root, document) ? root : null;
    }

    /// <summary>Merges a document into a root without counting a change; lists grow at their end.</summary>
    /// <returns>Whether the document has that root.</returns>
    public static bool Fill(StorageBase root, JObject document)
    {
        if (document[root.GetType().Name] is not { Type: not JTokenType.Null } member)
            return false;
        using var reader = member.CreateReader();
        Serializer(includeNulls: false).Populate(reader, root);
        return true;
    }

    private static JsonSerializer Serializer(bool includeNulls) =>
        new()
        {
            ContractResolver = Fields,
            NullValueHandling = includeNulls ? NullValueHandling.Include : NullValueHandling.Ignore,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        };

    // Going to the fields behind the properties keeps the counting setters out of loading.
    private sealed class SavedFields : DefaultContractResolver
    {
        protected override JsonContract CreateContract(Type type)
        {
            var contract = base.CreateContract(type);
            if (type.IsAssignableTo(typeof(ICheckedOnRead)))
                contract.OnDeserializedCallbacks.Add((read, _) => ((ICheckedOnRead)read).CheckRead());
            return contract;
        }

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization serialization) =>
            [
                .. type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
                    .OrderBy(field => field.MetadataToken)
                    .Select(Describe),
            ];

        private JsonProperty Describe(FieldInfo field)
        {
            var property = CreateProperty(field, MemberSerialization.Fields);
            property.PropertyName = KeyOf(field.Name);
            return property;
        }

        // The compiler calls the field behind PlayerId "<PlayerId>k__BackingField"; its key is "playerId".
        private static string KeyOf(string field) =>
            field[0] == '<' ? char.ToLowerInvariant(field[1]) + field[2..field.IndexOf('>')] : field;
    }
}
