namespace Lexhaven.Content;

/// <summary>Enters an animation set's text, for <see cref="TemplateStage"/> to finish.</summary>
internal sealed class AnimationSource() : ContentCompiler(".anim.yaml")
{
    public override IEnumerable<CompiledAsset> Compile(SourceFile source) =>
        [CompiledAsset.Of<AnimationSet>(source.Name, source.Bytes)];
}
