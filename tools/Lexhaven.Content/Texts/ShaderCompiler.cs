namespace Lexhaven.Content;

/// <summary>Stores the source of an image effect, which the renderer compiles.</summary>
internal sealed class ShaderCompiler() : ContentCompiler(".glsl")
{
    public override IEnumerable<CompiledAsset> Compile(SourceFile source) =>
        [CompiledAsset.Of<TextAsset>(source.Name, source.Bytes)];
}
