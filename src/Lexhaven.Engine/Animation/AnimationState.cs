namespace Lexhaven.Engine;

/// <summary>One clip of an <see cref="AnimationSet"/>, and what leads into and out of it.</summary>
public sealed record AnimationState(string Name, float Length)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows its end; with none, its last pose stays.</summary>
    public string Next { get; init; } = "";

    /// <summary>The parameter that starts it by turning true, and ends it by turning false.</summary>
    public string When { get; init; } = "";

    public IReadOnlyList<Track> Tracks { get; init; } = [];

    /// <summary>Methods to call on the animator's node, in order of time.</summary>
    public IReadOnlyList<(float Time, string Method)> Events { get; init; } = [];

    internal static AnimationState Read(BinaryReader reader, AssetData data) =>
        new(reader.ReadString(), reader.ReadSingle())
        {
            Loops = reader.ReadBoolean(),
            Next = reader.ReadString(),
            When = reader.ReadString(),
            Tracks = reader.ReadList(() => Track.Read(reader, data)),
            Events = reader.ReadList(() => (reader.ReadSingle(), reader.ReadString())),
        };
}
