namespace Lexhaven.Tests.App;

/// <summary>
/// One asset of an installed bundle spoiled in place, as a bad sector or a stray write would leave it: the file keeps
/// its length and its time of writing. Made while the game runs, whose cipher the bundles are in.
/// </summary>
public sealed class SpoiledBundle
{
    private readonly string file;
    private readonly byte[] spoiled;

    /// <param name="spoil">Changes the asset's bytes, deciphered, where they lie.</param>
    public SpoiledBundle(string file, string kind, string asset, SpanAction spoil)
    {
        this.file = file;
        var plain = KorvelNativeBridge.DecryptFile(file);
        var (start, length) = Locate(plain, kind, asset);
        spoil(plain.AsSpan(start, length));
        Asset = plain[start..(start + length)];
        spoiled = EncryptDecrypt.EncryptBytes(plain);
        Assert.Equal(new FileInfo(file).Length, spoiled.Length);
    }

    public delegate void SpanAction(Span<byte> bytes);

    /// <summary>The asset's bytes as they are spoiled, deciphered.</summary>
    public byte[] Asset { get; }

    /// <summary>64 bytes in the middle changed beyond recognition.</summary>
    public static void Middle(Span<byte> bytes)
    {
        foreach (ref var value in bytes.Slice(bytes.Length / 2 - 32, 64))
            value ^= 0x5A;
    }

    /// <summary>The letters and digits of the text's strings in 64 bytes at its middle changed, so that it still parses.</summary>
    public static void MiddleOfStrings(Span<byte> text)
    {
        var isInString = false;
        for (var at = 0; at < text.Length; at++)
        {
            var isEscaped = at > 0 && text[at - 1] == '\\';
            if (text[at] == '"' && !isEscaped)
                isInString = !isInString;
            else if (isInString && !isEscaped && Math.Abs(at - text.Length / 2) < 32)
                text[at] = Rotated(text[at]);
        }
    }

    /// <summary>The first bytes made such that no reader gets past them.</summary>
    public static void Start(Span<byte> bytes) => bytes[..8].Fill(0xFF);

    /// <summary>Writes the spoiled file in the whole one's place, its time of writing kept.</summary>
    public void WriteInPlace()
    {
        var written = File.GetLastWriteTimeUtc(file);
        File.WriteAllBytes(file, spoiled);
        File.SetLastWriteTimeUtc(file, written);
    }

    /// <summary>
    /// Records the spoiled file in the installed version file as the one installed, as a server that vouched for it
    /// would have had it recorded, so that only its reader can tell.
    /// </summary>
    public void Vouch(string versionFile, string bundleKey)
    {
        var installed = VersionInfo.Parse(File.ReadAllText(versionFile))!;
        var md5 = AssetUtils.FormatMD5(AssetUtils.CreateMD5(spoiled));
        foreach (var group in installed.ResGroups.Values.Where(group => group.AssetBundles.ContainsKey(bundleKey)))
            group.Refresh(bundleKey, group.AssetBundles[bundleKey] with { HashString = md5 });
        File.WriteAllText(versionFile, FieldJson.Write(installed));
    }

    /// <summary>Where an asset's bytes lie in a deciphered bundle, by the bundle's index.</summary>
    private static (int Start, int Length) Locate(byte[] plain, string kind, string asset)
    {
        using var reader = new BinaryReader(new MemoryStream(plain));
        reader.ReadUInt32();
        reader.ReadString();
        List<(string Kind, string Name, int Length)> entries = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            entries.Add((reader.ReadString(), reader.ReadString(), (int)reader.ReadUInt32()));
        var start = (int)reader.BaseStream.Position;
        foreach (var entry in entries)
        {
            if (entry.Kind == kind && entry.Name == asset)
                return (start, entry.Length);
            start += entry.Length;
        }
        throw new KeyNotFoundException($"The bundle has no {kind} {asset}.");
    }

    private static byte Rotated(byte value) =>
        value switch
        {
            >= (byte)'a' and <= (byte)'z' => (byte)('a' + (value - 'a' + 13) % 26),
            >= (byte)'A' and <= (byte)'Z' => (byte)('A' + (value - 'A' + 13) % 26),
            >= (byte)'0' and <= (byte)'9' => (byte)('0' + (value - '0' + 5) % 10),
            _ => value,
        };
}
