namespace Lexhaven.Content;

/// <summary>Turns a score file into the bytes of an <see cref="AudioClip"/>.</summary>
public static class ScoreCompiler
{
    public static byte[] Compile(string path)
    {
        var score = ScoreParser.Parse(File.ReadAllText(path), path);
        return SoundCodec.Encode(Synthesiser.Render(score), Synthesiser.SampleRate);
    }
}
