/*
 * Turns the YAML of an animation set into its binary asset. Compile first builds a Clip for each
 * state, which flattens tracks, events and settings, and then Write puts the states out one by
 * one, followed by the name of the starting state. Along the way the sprites of all tracks gather
 * in needs, which becomes the asset's Needs.
 */
namespace Lexhaven.Content;

/// <summary>Compiles the states of an animation set.</summary>
/// <param name="owner">The animator's node when the states are written in a template; paths are checked against it.</param>
internal sealed class AnimationCompiler(TemplateStage stage, AssetFolder folder, NodeDraft? owner)
{
    private const string DefaultKey = "default";

    private readonly HashSet<AssetRef> needs = [];

    public CompiledAsset Compile(string name, IEnumerable<(Yaml Key, Yaml Value)> pairs)
    {
        var states = pairs.ToDictionary(pair => pair.Key.Text, pair => pair.Value);
        // "default" is reserved: it names the starting state, so it has to leave the dictionary
        // before each entry is compiled as a state.
        states.Remove(DefaultKey, out var chosen);
        string StateNamed(Yaml? reference) =>
            reference is null || reference.IsEmpty ? ""
            : states.ContainsKey(reference.Text) ? reference.Text
            : throw reference.Error($"There is no state '{reference.Text}'.");

        var clips = states.Select(state => (state.Key, Clip: new Clip(stage, folder, owner, state.Value))).ToList();
        // Without a default, the first state that has no "when" starts. If there is none, Find
        // returns an empty tuple and the name becomes "".
        var first = clips.Find(state => state.Clip.Setting("when") is null).Key ?? "";
        return CompiledAsset.Of<AnimationSet>(
            name,
            writer =>
            {
                writer.WriteList(
                    clips,
                    state => Write(writer, state.Key, state.Clip, StateNamed(state.Clip.Setting("next")))
                );
                writer.Write(chosen is null ? first : StateNamed(chosen));
            }
        ) with
        {
            Needs = needs,
        };
    }

    private void Write(BinaryWriter writer, string name, Clip clip, string next)
    {
        // A written length wins even over later keys; otherwise the state ends with its last key
        // or event.
        var length = clip.Setting("length")?.Float ?? clip.End;
        if (clip.Setting("loop") is { Bool: true } loop && length <= 0)
            throw loop.Error("A state without length cannot loop.");
        writer.Write(name);
        writer.Write(length);
        writer.Write(clip.Setting("loop")?.Bool ?? false);
        writer.Write(next);
        writer.Write(clip.Setting("when")?.Text ?? "");
        writer.WriteList(clip.Tracks, track => track.Write(writer));
        // The sort is stable, so events at the same time keep the order in which they were
        // gathered.
        writer.WriteList(
            [.. clip.Events.OrderBy(call => call.Time)],
            call =>
            {
                writer.Write(call.Time);
                writer.Write(call.Method);
            }
        );
        needs.UnionWith(clip.Tracks.SelectMany(track => track.Sprites));
    }
}
