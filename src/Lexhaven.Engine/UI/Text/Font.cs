namespace Lexhaven.Engine;

/// <summary>Glyph metrics and a signed-distance atlas, from which text is drawn sharp at any size.</summary>
public sealed class Font(
    Dictionary<char, Glyph> glyphs,
    Dictionary<(char, char), float> kerning,
    int atlasWidth,
    byte[] atlas
) : Asset
{
    /// <summary>Atlas texels to the em.</summary>
    public const int Em = 48;

    /// <summary>How many texels the distance field reaches to either side of a glyph's edge.</summary>
    public const int Spread = 10;

    /// <summary>Shown in place of a character that the font lacks.</summary>
    public const char Missing = '□';

    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>From a line's top to its baseline, in ems; chosen so that capitals sit in the line's middle.</summary>
    public const float Ascent = 0.95f;

    private static readonly PerRun<Font> shipped = new(() =>
        BuiltIn.Load<Font>("fonts/ui") ?? throw new FileNotFoundException("The built-in font is missing.")
    );

    public static Font Default => shipped.Value;

    public int AtlasWidth => atlasWidth;

    public int AtlasHeight => atlas.Length / atlasWidth;

    /// <summary>One byte a texel, top row first: 255 deep inside a glyph, 128 on its edge, 0 far outside.</summary>
    public ReadOnlySpan<byte> Atlas => atlas;

    public Glyph this[char character] => glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[Missing];

    public bool Has(char character) => glyphs.ContainsKey(character);

    /// <summary>The correction to the gap between two neighbours, in ems.</summary>
    public float Kerning(char left, char right) => kerning.TryGetValue((left, right), out var amount) ? amount : 0;

    internal static Font Read(AssetData data)
    {
        using var file = data.Reader();
        var glyphs = new Dictionary<char, Glyph>();
        for (var count = file.ReadInt32(); count > 0; count--)
        {
            glyphs[file.ReadChar()] = new Glyph(
                file.ReadSingle(),
                file.ReadSingle(),
                file.ReadSingle(),
                file.ReadInt32(),
                file.ReadInt32(),
                file.ReadInt32(),
                file.ReadInt32()
            );
        }

        var kerning = new Dictionary<(char, char), float>();
        for (var count = file.ReadInt32(); count > 0; count--)
            kerning[(file.ReadChar(), file.ReadChar())] = file.ReadSingle();

        return new Font(glyphs, kerning, file.ReadInt32(), file.ReadBytes(file.ReadInt32()));
    }

    public void Write(BinaryWriter file)
    {
        file.Write(glyphs.Count);
        foreach (var (character, glyph) in glyphs)
        {
            file.Write(character);
            file.Write(glyph.Advance);
            file.Write(glyph.Left);
            file.Write(glyph.Top);
            file.Write(glyph.X);
            file.Write(glyph.Y);
            file.Write(glyph.Width);
            file.Write(glyph.Height);
        }

        file.Write(kerning.Count);
        foreach (var ((left, right), amount) in kerning)
        {
            file.Write(left);
            file.Write(right);
            file.Write(amount);
        }

        file.Write(atlasWidth);
        file.Write(atlas.Length);
        file.Write(atlas);
    }
}
