using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lexhaven.Content;

/// <summary>Stores a table or a setting without its layout, once it has proved to be JSON.</summary>
internal sealed class JsonCompiler() : ContentCompiler(".json")
{
    public static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public override IEnumerable<CompiledAsset> Compile(SourceFile source)
    {
        try
        {
            using var document = JsonDocument.Parse(source.Text);
            return [CompiledAsset.Of<TextAsset>(source.Name, JsonSerializer.SerializeToUtf8Bytes(document, Compact))];
        }
        catch (JsonException malformed)
        {
            throw source.At((int)(malformed.LineNumber ?? 0) + 1).Error(malformed.Message);
        }
    }
}
