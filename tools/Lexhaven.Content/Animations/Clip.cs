/*
 * Flattens the YAML of one state into tracks, events and settings. The constructor starts Add at
 * the animator's node; Add resolves lists and stock names and hands maps to AddMap, which takes in
 * what "use" names and then sorts its own keys into settings, events, nodes below and tracks. A
 * Target travels along this recursion with the path, the node and the time mapping, so stored key
 * and event times are already those of the state. When there is no owner node, paths and
 * components are not checked against nodes.
 */
namespace Lexhaven.Content;

/// <summary>The tracks and events of one state, gathered from its YAML and from the stock clips that it uses.</summary>
internal sealed class Clip
{
    /// <summary>
    /// Each pass through a list or a stock name adds one to the depth, so a stock clip that uses
    /// itself stops with an error instead of recursing without end.
    /// </summary>
    private const int DeepestUse = 16;
    private const string Flowing = "smooth";

    private static readonly string[] StateKeys = ["length", "loop", "next", "when"];

    private readonly TemplateStage stage;
    private readonly AssetFolder folder;
    private readonly Dictionary<string, Yaml> settings = [];

    public Clip(TemplateStage stage, AssetFolder folder, NodeDraft? owner, Yaml yaml)
    {
        (this.stage, this.folder) = (stage, folder);
        Add(yaml, new Target("", owner));
    }

    public List<TrackDraft> Tracks { get; } = [];

    public List<(float Time, string Method)> Events { get; } = [];

    /// <summary>
    /// The added 0 lets Max work for a state without keys or events, which then ends at 0.
    /// </summary>
    public float End =>
        Tracks
            .SelectMany(track => track.Keys, (_, key) => key.Time)
            .Concat(Events.Select(call => call.Time))
            .Append(0)
            .Max();

    /// <summary>
    /// Values are stored as written, so a "length" from a stock clip is not scaled by the speed at
    /// which that clip is used.
    /// </summary>
    public Yaml? Setting(string key) => settings.GetValueOrDefault(key);

    private void Add(Yaml yaml, Target target)
    {
        if (target.Depth > DeepestUse)
            throw yaml.Error("The clip ends up using itself.");
        if (yaml.IsMap)
            AddMap(yaml, target.Delayed(yaml["delay"]?.Float ?? 0, yaml["speed"]?.Float ?? 1));
        else
        {
            // A scalar is the name of a stock clip, while any other item is a clip written in
            // place.
            foreach (var item in yaml.OneOrMany)
                Add(item.IsScalar ? Stock(item) : item, target with { Depth = target.Depth + 1 });
        }
    }

    private Yaml Stock(Yaml name) =>
        stage.Skin.Clips.GetValueOrDefault(name.Text)
        ?? throw name.Error(
            $"There is no stock clip '{name.Text}'; there are: {string.Join(", ", stage.Skin.Clips.Keys)}."
        );

    private void AddMap(Yaml yaml, Target target)
    {
        // What is used goes in first, so that the map's own settings replace the stock ones: a
        // stock length of 2 followed by an own length of 1 gives 1. Without "use" an empty node
        // goes in and adds nothing.
        Add(yaml["use"] ?? new Yaml(yaml.Position, text: null), target);
        foreach (
            var (key, value) in yaml.Pairs.Where(pair =>
                pair.Key.Text is not ("use" or "delay" or "speed" or "stagger")
            )
        )
        {
            // Settings belong to the whole state even when they stand below a node path, and the
            // last one written wins.
            if (StateKeys.Contains(key.Text))
                settings[key.Text] = value;
            else if (key.Text == "events")
                AddEvents(value, target);
            else if (key.Text.StartsWith('/'))
                AddBelow(key, value, target);
            else
                AddTrack(key, value, target);
        }
    }

    private void AddBelow(Yaml path, Yaml yaml, Target from)
    {
        // Only a map can hold "stagger"; a stock name or a list has no keys to look it up in.
        var stagger = yaml.IsMap ? yaml["stagger"]?.Float ?? 0 : 0;
        var targets = path
            .Text.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate<string, IEnumerable<Target>>(
                [from],
                (found, step) => found.SelectMany(each => each.Step(step, path))
            );
        foreach (var (index, target) in targets.Index())
            Add(yaml, target.Delayed(index * stagger, speed: 1));
    }

    private void AddEvents(Yaml calls, Target target)
    {
        foreach (var (time, method) in calls.Pairs)
        {
            // The name is checked against all known components and not against the target node,
            // because an event keeps only its time and method.
            if (!stage.Build.Components.AnyHasMethod(method.Text))
                throw method.Error($"No component has a method {method.Text}().");
            Events.Add((target.TimeOf(time.Float), method.Text));
        }
    }

    private void AddTrack(Yaml property, Yaml keys, Target target)
    {
        var (kind, member) = PropertyOf(property, target.Node);
        // Parts that move the same property of the same path share one track, so a map can add
        // keys to a track that a stock clip began.
        var track = Tracks.Find(each => (each.Path, each.Kind, each.Member) == (target.Path, kind, member));
        if (track is null)
            Tracks.Add(track = new TrackDraft(target.Path, kind, member));
        // A plain value is a single key at the start of this part, as in a colour that is set
        // once.
        if (!keys.IsMap)
        {
            track.Keys.Add(new Keyframe(target.TimeOf(0), ValueOf(track, keys)));
            return;
        }

        var usualEase = keys["ease"] ?? new Yaml(keys.Position, nameof(Ease.InOutSine));
        foreach (var (key, value) in keys.Pairs.Where(pair => pair.Key.Text != "ease"))
        {
            // A key reads as a time with an optional ease. For "0.5 smooth" the second word is its
            // own ease, and for "0.5" the usual one moves up into that place. "smooth" is stored
            // as a null ease.
            Yaml[] words = [.. key.Text.Split(' ', 2).Select(word => new Yaml(key.Position, word)), usualEase];
            var ease = words[1].Text == Flowing ? null : (Ease?)words[1].Choice(typeof(Ease));
            track.Keys.Add(new Keyframe(target.TimeOf(words[0].Float), ValueOf(track, value), ease));
        }
        if (track.Keys.Count == 0)
            throw keys.Error("A track needs keys.");
    }

    /// <summary>
    /// Finds what a track drives and which component that needs. "Component.Member" must name a
    /// float, while a bare word must be a TrackKind, of which Color needs a Graphic and Sprite an
    /// Image. With a known node, a missing component stops the build here.
    /// </summary>
    private (TrackKind, string) PropertyOf(Yaml property, NodeDraft? node)
    {
        var (kind, member, needed) = (TrackKind.Member, "", (Type?)null);
        if (property.Text.Split('.') is [var component, var name])
        {
            needed = stage.Build.Components.Find(component, property.Position);
            var found = ComponentTypes.Member(needed, name, property.Position);
            member =
                found.Type == typeof(float)
                    ? $"{needed.Name}.{found.Name}"
                    : throw property.Error($"{name} is not a float.");
        }
        else
        {
            kind = (TrackKind)property.Choice(typeof(TrackKind));
            needed = kind switch
            {
                TrackKind.Color => typeof(Graphic),
                TrackKind.Sprite => typeof(Image),
                TrackKind.Member => throw property.Error("Write the track as Component.Member."),
                _ => null,
            };
        }

        return node is null || needed is null || node.Component(needed) is not null
            ? (kind, member)
            : throw property.Error($"The node '{node.Name}' has no {needed.Name}.");
    }

    /// <summary>
    /// All kinds share one Vector4: a switch becomes 1 or 0, a sprite its index in the track's
    /// list, and a plain float fills all four components.
    /// </summary>
    private Vector4 ValueOf(TrackDraft track, Yaml value) =>
        track.Kind switch
        {
            TrackKind.At or TrackKind.Move or TrackKind.Size => new Vector4(value.Point(), 0),
            TrackKind.Rotation or TrackKind.Turn => new Vector4(value.Degrees(), 0),
            TrackKind.Scale => new Vector4(value.Factors(), 0),
            TrackKind.Color => stage.Skin.ColorOf(value).ToVector(),
            TrackKind.Active => new Vector4(value.Bool ? 1 : 0),
            TrackKind.Sprite => new Vector4(AddSprite(track, value)),
            _ => new Vector4(value.Float),
        };

    /// <summary>
    /// Keys refer to sprites by position, so the list may only grow at its end. A sprite used twice
    /// gets two places.
    /// </summary>
    private int AddSprite(TrackDraft track, Yaml path)
    {
        track.Sprites.Add(stage.FindAsset(typeof(Sprite), path, folder).Location);
        return track.Sprites.Count - 1;
    }

    /// <summary>The node that a part of the clip acts on, and how that part's time maps to the state's.</summary>
    private sealed record Target(string Path, NodeDraft? Node, float Start = 0, float Speed = 1, int Depth = 0)
    {
        public float TimeOf(float time) => Start + time / Speed;

        /// <summary>
        /// The delay is measured in the outer time, before the new speed applies. From the start, a
        /// delay of 1 and a speed of 2 put a key at 3 to 1 + 3 / 2 = 2.5.
        /// </summary>
        public Target Delayed(float delay, float speed) => this with { Start = TimeOf(delay), Speed = Speed * speed };

        /// <summary>
        /// Without a node the step is added to the path unchecked, and "*" has nothing to list.
        /// With one, the step must exist; the path then takes the found node's name, except that
        /// "." and ".." stay as written.
        /// </summary>
        public IEnumerable<Target> Step(string step, Yaml path) =>
            (Node, step) switch
            {
                (null, "*") => throw path.Error("'*' needs the animator's nodes, which only a template has."),
                (null, _) => [this with { Path = $"{Path}/{step}" }],
                (_, "*") => Node.Children.Select(child => To(child.Name, child)),
                _ => Node.Find(step) is { } next
                    ? [To(step is "." or ".." ? step : next.Name, next)]
                    : throw path.Error($"There is no node '{step}' under '{Node.Name}'."),
            };

        private Target To(string step, NodeDraft node) => this with { Path = $"{Path}/{step}", Node = node };
    }
}
