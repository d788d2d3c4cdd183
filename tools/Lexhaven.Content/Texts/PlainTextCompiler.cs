using System.Text;

namespace Lexhaven.Content;

/// <summary>Stores a plain text, such as a word list, as it is.</summary>
internal sealed class PlainTextCompiler() : ContentCompiler(".txt")
{
    public override IEnumerable<CompiledAsset> Compile(SourceFile source) =>
        [CompiledAsset.Of<TextAsset>(source.Name, Encoding.UTF8.GetBytes(source.Text))];
}
