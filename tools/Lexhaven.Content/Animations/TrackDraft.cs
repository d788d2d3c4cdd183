/*
 * Collects one track's keys and sprites in lists that callers append to, then writes the track as
 * binary in a fixed field order that its reader must match.
 */
namespace Lexhaven.Content;

/// <summary>A <see cref="Track"/> while the keys of several clips are gathered into it.</summary>
internal sealed record TrackDraft(string Path, TrackKind Kind, string Member)
{
    public List<Keyframe> Keys { get; } = [];

    public List<AssetRef> Sprites { get; } = [];

    public void Write(BinaryWriter writer)
    {
        writer.Write(Path);
        writer.Write((byte)Kind);
        // OrderBy is stable, so keys with equal times keep the order they were added in.
        writer.WriteList(
            [.. Keys.OrderBy(key => key.Time)],
            key =>
            {
                writer.Write(key.Time);
                writer.WriteVector(key.Value);
                writer.Write((sbyte?)key.Ease ?? -1);
            }
        );
        writer.Write(Member);
        writer.WriteList(Sprites, sprite => sprite.Write(writer));
    }
}
