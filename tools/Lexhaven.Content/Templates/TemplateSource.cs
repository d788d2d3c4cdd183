namespace Lexhaven.Content;

/// <summary>Enters a template's text, for <see cref="TemplateStage"/> to finish.</summary>
internal sealed class TemplateSource() : ContentCompiler(".yaml")
{
    public override IEnumerable<CompiledAsset> Compile(SourceFile source) =>
        [CompiledAsset.TemplateFrom(source.Name, source.Text)];
}
