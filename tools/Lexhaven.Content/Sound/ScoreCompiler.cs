/*
 * Parses a score's text, renders it to samples and encodes them as one clip under the source's
 * name; a parser fault stops the compile.
 */
namespace Lexhaven.Content;

/// <summary>Turns a score file into an <see cref="AudioClip"/>.</summary>
public sealed class ScoreCompiler() : ContentCompiler(".score")
{
    public override IEnumerable<CompiledAsset> Compile(SourceFile source)
    {
        var samples = Synthesiser.Render(ScoreParser.Parse(source.Text, source.FullPath));
        return [CompiledAsset.Of<AudioClip>(source.Name, SoundCodec.Encode(samples, Synthesiser.SampleRate))];
    }
}
