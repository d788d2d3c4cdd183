namespace Lexhaven.Engine;

/// <summary>The small shapes that stored assets share.</summary>
public static class BinaryFormat
{
    /// <exception cref="InvalidDataException">The count is more than the bytes left could hold.</exception>
    public static List<T> ReadList<T>(this BinaryReader reader, Func<T> readItem)
    {
        var count = reader.Read7BitEncodedInt();
        // Every item takes a byte at least, so a damaged count fails here rather than in a huge allocation.
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"A list of {count} items does not fit in what is left.");
        var items = new List<T>(count);
        while (items.Count < count)
            items.Add(readItem());
        return items;
    }

    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write7BitEncodedInt(items.Count);
        foreach (var item in items)
            writeItem(item);
    }

    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadSingle());

    public static void WriteVector(this BinaryWriter writer, Vector3 v) => writer.WriteFloats(v.X, v.Y, v.Z);

    public static void WriteVector(this BinaryWriter writer, Vector4 v) => writer.WriteFloats(v.X, v.Y, v.Z, v.W);

    public static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            writer.Write(value);
    }
}
