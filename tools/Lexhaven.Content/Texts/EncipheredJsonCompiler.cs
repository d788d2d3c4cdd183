/*
 * Compacts the JSON through JsonCompiler, encrypts those bytes with AES under the key from
 * bundles.yaml, and emits the base64 text as one TextAsset.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Content;

/// <summary>Stores a setting as base64 text, enciphered as the bundles are.</summary>
internal sealed class EncipheredJsonCompiler() : ContentCompiler(".enciphered.json")
{
    private const string Settings = "bundles.yaml";

    /// <summary>
    /// Compile reads its key from here, so the output depends on more than the source.
    /// </summary>
    public override IEnumerable<string> SharedInputs => [Settings];

    public override IEnumerable<CompiledAsset> Compile(SourceFile source)
    {
        var json = new JsonCompiler().Compile(source).Single().Bytes;
        var settings = new SourceFile(source.ContentFolder, Path.Combine(source.ContentFolder, Settings)).Yaml();
        using var cipher = Aes.Create();
        // The key must come to 16, 24 or 32 UTF-8 bytes, or this assignment throws.
        cipher.Key = Encoding.UTF8.GetBytes(settings.Require("cipherKey").Text);
        var text = Convert.ToBase64String(cipher.EncryptEcb(json, PaddingMode.PKCS7));
        return [CompiledAsset.Of<TextAsset>(source.Name, Encoding.UTF8.GetBytes(text))];
    }
}
