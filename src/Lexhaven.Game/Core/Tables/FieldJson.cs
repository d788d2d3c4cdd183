/*
 * Turns data objects into JSON and back with one shared Settings object. On writing, PublicFields
 * picks the members. On reading, the library hands class-typed values to ExactNames, which passes
 * each field's value back to the same serializer, so nested classes and list elements return to
 * ExactNames.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Lexhaven.Game.Core;

/// <summary>JSON for plain data classes: public fields only, matched by exact, case-sensitive name.</summary>
public static class FieldJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new PublicFields(),
        Converters = [new ExactNames()],
        DateParseHandling = DateParseHandling.None,
    };

    /// <exception cref="JsonException">The text is malformed, or a value does not fit its field.</exception>
    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new JsonSerializationException("The text is empty.");

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    private sealed class PublicFields : DefaultContractResolver
    {
        /// <summary>
        /// Inherited public fields are included, so a derived row keeps the fields of its base.
        /// </summary>
        protected override List<MemberInfo> GetSerializableMembers(Type type) =>
            [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance)];
    }

    // The library's own reader falls back to a match that ignores case.
    private sealed class ExactNames : JsonConverter
    {
        public override bool CanWrite => false;

        /// <summary>
        /// Strings, arrays, lists and dictionaries are classes too, but being enumerable they stay
        /// with the library.
        /// </summary>
        public override bool CanConvert(Type type) =>
            type.IsClass && type != typeof(object) && !type.IsAssignableTo(typeof(IEnumerable));

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            if (reader.TokenType != JsonToken.StartObject)
                throw new JsonSerializationException($"Expected an object at '{reader.Path}'.");

            // Field initialisers run here, so a key that is absent or null leaves its default: a
            // string set to "" stays "". The type needs a public parameterless constructor.
            var target = existing ?? Activator.CreateInstance(type)!;
            while (Next(reader) != JsonToken.EndObject)
            {
                var field = type.GetField((string)reader.Value!, BindingFlags.Public | BindingFlags.Instance);
                // Next comes first because it must move from the name to the value even for an
                // unknown field. Skip then passes a whole object or array: in {"x":{"y":1},"z":2}
                // without a field x, reading resumes at z.
                if (Next(reader) == JsonToken.Null || field == null)
                    reader.Skip();
                else
                    field.SetValue(target, serializer.Deserialize(reader, field.FieldType));
            }
            return target;
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        private static JsonToken Next(JsonReader reader)
        {
            // Comments may stand between a name and its value, so they are stepped over.
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    return reader.TokenType;
            }
            throw new JsonSerializationException("The text ends inside an object.");
        }
    }
}
