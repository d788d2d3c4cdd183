using System.Text;

namespace Lexhaven.Engine;

/// <summary>The file format of a bundle: an index of assets by kind and name, then their bytes.</summary>
public sealed class AssetPack
{
    private const uint Magic = 0x3150_584C;

    private readonly Dictionary<(string Kind, string Name), Entry> entries = [];
    private readonly Func<Stream> open;
    private readonly long dataStart;

    /// <summary>Reads the index alone; <paramref name="open"/> is called again for each asset that is asked for.</summary>
    /// <exception cref="InvalidDataException">The stream holds no whole pack.</exception>
    public AssetPack(Func<Stream> open)
    {
        this.open = open;
        using var reader = new BinaryReader(open());
        try
        {
            if (reader.ReadUInt32() != Magic)
                throw new InvalidDataException("Not an asset pack.");
            Name = reader.ReadString();
            var dataLength = ReadIndex(reader);
            dataStart = reader.BaseStream.Position;
            if (dataStart + dataLength != reader.BaseStream.Length)
                throw new InvalidDataException("The asset pack is not as long as its index says.");
        }
        catch (Exception damage) when (damage is IOException or FormatException)
        {
            throw new InvalidDataException("The asset pack's index is damaged.", damage);
        }
    }

    public string Name { get; }

    public static byte[] Write(string name, IReadOnlyCollection<(string Kind, string Name, byte[] Bytes)> assets)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Magic);
        writer.Write(name);
        writer.Write(assets.Count);
        foreach (var asset in assets)
        {
            writer.Write(asset.Kind);
            writer.Write(asset.Name);
            writer.Write(asset.Bytes.Length);
        }
        foreach (var asset in assets)
            writer.Write(asset.Bytes);
        return stream.ToArray();
    }

    /// <summary>Finds an asset by its name in any letter case, and gives the name as it was written.</summary>
    public (string Name, byte[] Bytes)? Read(string kind, string name)
    {
        if (!entries.TryGetValue((kind, name.ToLowerInvariant()), out var entry))
            return null;
        using var stream = open();
        var bytes = new byte[entry.Length];
        stream.Position = dataStart + entry.Offset;
        stream.ReadExactly(bytes);
        return (entry.Name, bytes);
    }

    private long ReadIndex(BinaryReader reader)
    {
        long offset = 0;
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var kind = reader.ReadString();
            var entry = new Entry(reader.ReadString(), offset, reader.ReadUInt32());
            entries[(kind, entry.Name.ToLowerInvariant())] = entry;
            offset += entry.Length;
        }
        return offset;
    }

    private readonly record struct Entry(string Name, long Offset, uint Length);
}
