using System.Text;

namespace Lexhaven.Engine;

/// <summary>A file of content kept as it was written, such as a table.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes);

    internal static TextAsset Read(AssetData data) => new(data.Bytes) { Name = data.Name };
}
