/*
 * Turns the keyframes of one animated property into its value at a given time. Read builds a track
 * from stored bytes; ValueAt then finds the two keys around the time and blends them, by ease or
 * by a curve. Keys must hold at least one key, in ascending time order.
 */
namespace Lexhaven.Engine;

/// <summary>The keyframes of one property of the node at a path from the animator.</summary>
public sealed record Track(string Path, TrackKind Kind, IReadOnlyList<Keyframe> Keys)
{
    /// <summary>For <see cref="TrackKind.Member"/>: "Component.Member".</summary>
    public string Member { get; init; } = "";

    /// <summary>For <see cref="TrackKind.Sprite"/>: what the keys' values number.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; init; } = [];

    public Vector4 ValueAt(float time)
    {
        var next = 0;
        // Stops at the first key later than the time, so of several keys at one time the last
        // counts, and the span below is above zero.
        while (next < Keys.Count && Keys[next].Time <= time)
            next++;
        if (next == 0)
            return Keys[0].Value;
        if (next == Keys.Count || Kind is TrackKind.Active or TrackKind.Sprite)
            return Keys[next - 1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        // The ease of the key being approached decides. Hermite wants speeds per span, not per
        // second: values 0, 6, 8 at 0, 2, 4 s give the middle key 8 / 4 = 2, times span 2 = 4.
        return to.Ease is { } ease
            ? Vector4.Lerp(from.Value, to.Value, ease.Apply(t))
            : Hermite(from.Value, SpeedAt(next - 1) * span, to.Value, SpeedAt(next) * span, t);
    }

    internal static Track Read(BinaryReader reader, AssetData data) =>
        new(reader.ReadString(), (TrackKind)reader.ReadByte(), reader.ReadList(() => ReadKey(reader)))
        {
            // Stored for every kind, after the keys, so both are read even where unused.
            Member = reader.ReadString(),
            Sprites = reader.ReadList(() => data.Follow<Sprite>(AssetRef.Read(reader))),
        };

    private static Keyframe ReadKey(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadVector4(), reader.ReadSByte() is >= 0 and var ease ? (Ease)ease : null);

    // A flowing curve starts and ends at rest.
    private Vector4 SpeedAt(int key) =>
        key == 0 || key == Keys.Count - 1
            ? Vector4.Zero
            : (Keys[key + 1].Value - Keys[key - 1].Value) / (Keys[key + 1].Time - Keys[key - 1].Time);

    private static Vector4 Hermite(Vector4 from, Vector4 leaving, Vector4 to, Vector4 arriving, float t) =>
        Vector4.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * (leaving * (1 - t) - arriving * t);
}
