/*
 * Lays a template, the pieces it uses and its own overrides over one another in a single tree of
 * drafts. Expand binds the template's parameters and calls Apply, which first applies what the
 * node uses and then the node's own keys, so that later writing wins. Children and pieces lead
 * back to Apply, each piece with its parameters filled in beforehand. Component values keep the
 * Scope they were written in, because TemplateWriter resolves paths and asset names only after the
 * tree is complete.
 */
using Lexhaven.Game.Core;

namespace Lexhaven.Content;

/// <summary>
/// Turns a template's YAML into a tree of drafts. In a node, "/Name" is a child, a capitalised key is a component,
/// and any other key is a setting, a directive or an argument for a piece that the node uses.
/// </summary>
internal sealed class TemplateExpander(TemplateStage stage)
{
    /// <summary>
    /// Counts uses nested within one another, including those reached through child nodes. The
    /// thirty-third level is taken for an endless loop.
    /// </summary>
    private const int DeepestUse = 32;

    /// <summary>
    /// Keys with a meaning of their own, which must not be reported as unknown arguments. A new
    /// directive has to be added here.
    /// </summary>
    private static readonly string[] Directives = ["use", "params", "if", "repeat", "step", "name", "remove", "order"];

    private static readonly Dictionary<Type, string> MainMembers = new()
    {
        [typeof(Image)] = nameof(Image.Sprite),
        [typeof(Label)] = nameof(Label.Text),
        [typeof(Group)] = nameof(Group.Alpha),
        [typeof(Canvas)] = nameof(Canvas.SortingOrder),
    };

    public NodeDraft Expand(string name, Yaml yaml, AssetFolder folder)
    {
        var root = new NodeDraft(name, parent: null);
        // Nobody passes arguments to a template compiled by itself, so its parameters take their
        // fallbacks.
        Apply(root, BindParameters(yaml, []), new Scope(root, folder), []);
        return root;
    }

    /// <param name="handedDown">Arguments of the node that uses this piece; they outrank the piece's own.</param>
    private void Apply(NodeDraft node, Yaml yaml, Scope scope, List<Argument> handedDown)
    {
        List<Argument> own =
        [
            .. yaml.Pairs.Where(pair => IsArgument(pair.Key.Text)).Select(pair => new Argument(pair.Key, pair.Value)),
        ];
        // Pieces are applied in the order written, a later one over an earlier one, and before the
        // node's own keys. Arguments handed down come first in the list because BindParameters
        // takes the first match.
        foreach (var name in yaml["use"]?.OneOrMany ?? [])
            Use(node, name, scope, [.. handedDown, .. own]);
        // This must wait until each used piece has bound its parameters. Arguments handed down are
        // not checked here but at the node that wrote them.
        foreach (var unused in own.Where(argument => !argument.IsTaken))
            throw unused.Key.Error($"'{unused.Key.Text}' is neither a node's setting nor a parameter of what it uses.");

        // Set after the pieces, so that the node's own name beats one given by a piece. Key keeps
        // the first name, which paths can still use.
        node.Name = yaml["name"]?.Text ?? node.Name;
        foreach (var (key, value) in yaml.Pairs)
        {
            if (key.Text.StartsWith('/'))
                stage.Build.Guard(() => ApplyChildren(node, key, value, scope));
            else if (NodePose.Keys.Contains(key.Text))
                node.Settings[key.Text] = value;
            else if (IsComponent(key.Text))
                stage.Build.Guard(() => ApplyComponent(node, key, value, scope));
        }
    }

    private void Use(NodeDraft node, Yaml name, Scope scope, List<Argument> arguments)
    {
        if (scope.Depth == DeepestUse)
            throw name.Error($"'{name.Text}' ends up using itself.");
        var (piece, folder) = stage.FindPiece(name, scope.Folder);
        // Within the piece, "/" means the node that uses it, and bare asset names start from the
        // piece's folder.
        Apply(node, BindParameters(piece, arguments), new Scope(node, folder, scope.Depth + 1), arguments);
    }

    private static Yaml BindParameters(Yaml piece, List<Argument> arguments)
    {
        Dictionary<string, Yaml> values = [];
        foreach (var (name, fallback) in piece["params"]?.Pairs ?? [])
        {
            var given = arguments.FindAll(argument => argument.Key.Text == name.Text);
            // Outranked arguments are marked as well, since the piece does have that parameter. If
            // "title" is both handed down and written on the node, the former gives the value and
            // neither is reported as unknown.
            given.ForEach(argument => argument.IsTaken = true);
            values[name.Text] = given is [var first, ..] ? first.Value : fallback;
        }
        return new Substitution(values).Fill(piece);
    }

    private void ApplyChildren(NodeDraft parent, Yaml key, Yaml yaml, Scope scope)
    {
        if (yaml["repeat"] is not { } repeat)
        {
            ApplyChild(parent, key, yaml, scope);
            return;
        }

        // A list gives one row per item; a number gives that many empty rows. With "repeat: 3",
        // ${i} runs from 0 to 2 and ${n} from 1 to 3.
        var rows = repeat.IsList
            ? repeat.Items
            : [.. Enumerable.Repeat(new Yaml(repeat.Position, text: null), repeat.Int)];
        HashSet<NodeDraft> made = [];
        foreach (var (index, row) in rows.Index())
        {
            // A map offers its keys as parameters, any other row is "$item". The assignments below
            // replace columns called "i" or "n".
            var values = row.IsMap
                ? row.Pairs.ToDictionary(pair => pair.Key.Text, pair => pair.Value)
                : new() { ["item"] = row };
            values["i"] = new Yaml(row.Position, $"{index}");
            values["n"] = new Yaml(row.Position, $"{index + 1}");
            var substitution = new Substitution(values);
            // A row left out by its condition still uses up its index, so "step" leaves a gap in
            // its place.
            if (ApplyChild(parent, substitution.Fill(key), substitution.Fill(yaml), scope) is not { } child)
                continue;
            // Drafts compare by reference, so this catches two rows that were written onto the
            // same node.
            if (!made.Add(child))
                throw key.Error("A repeated node needs ${n}, ${i} or a value of its row in its name.");
            if (yaml["step"] is { } step)
                NodePose.Shift(child, step, index);
        }
    }

    private NodeDraft? ApplyChild(NodeDraft from, Yaml key, Yaml yaml, Scope scope)
    {
        if (yaml["if"] is { } condition && !Holds(condition))
            return null;
        if (yaml["remove"]?.Bool == true)
        {
            var doomed = from.Find(key.Text) ?? throw key.Error($"There is no node '{key.Text}' to remove.");
            doomed.Parent?.Children.Remove(doomed);
            return null;
        }

        // "/A/B/C" walks through A and B, adding those that are missing, and then finds or adds C.
        // An existing C is extended, which is how overrides reach into a used piece.
        var steps = key.Text[1..].Split('/');
        var parent = steps[..^1].Aggregate(from, (node, step) => node.Child(step) ?? AddContainer(node, step, key));
        var child = parent.Child(steps[^1]) ?? parent.AddChild(steps[^1]);
        Apply(child, yaml, scope, []);
        // The child is taken out first, so the position counts its siblings only. With three
        // siblings, 0 puts it first and 99 is clamped to 3, the end.
        if (yaml["order"] is { } order && parent.Children.Remove(child))
            parent.Children.Insert(Math.Clamp(order.Int, 0, parent.Children.Count), child);
        return child;
    }

    // A node that only appears within a path fills its parent, so that it changes nothing in the layout.
    private static NodeDraft AddContainer(NodeDraft parent, string name, Yaml key)
    {
        var container = parent.AddChild(name);
        container.Settings["anchor"] = new Yaml(key.Position, "fill");
        return container;
    }

    private void ApplyComponent(NodeDraft node, Yaml key, Yaml yaml, Scope scope)
    {
        var type = stage.Build.Components.Find(key.Text, key.Position);
        // "Component: false" takes away a component that a used piece brought along.
        if (yaml is { IsScalar: true, Text: "false" })
        {
            node.Components.RemoveAll(each => each.Type == type);
            return;
        }

        // One draft per exact class, so writing a component again adds to its members or replaces
        // them.
        if (node.Components.Find(each => each.Type == type) is not { } component)
            node.Components.Add(component = new ComponentDraft(type));
        // States add up, but an animator given in one word replaces those that it inherits.
        if (yaml.IsScalar)
            component.States.Clear();
        foreach (var (member, value) in yaml.IsScalar ? SpellOut(type, yaml) : yaml.Pairs)
        {
            // For an animator, a key that is not exactly the name of a data member is a state.
            // Members of other components are stored under their declared name, so overrides meet
            // whatever letter case they use.
            if (type == typeof(Animator) && DataMember.Of(type).All(each => each.Name != member.Text))
                component.States[member.Text] = (member, value);
            else
                component.Members[ComponentTypes.Member(type, member.Text, member.Position).Name] = (value, scope);
        }
    }

    /// <summary>The long form of "Component: value".</summary>
    private IReadOnlyList<(Yaml, Yaml)> SpellOut(Type type, Yaml value)
    {
        // A stock clip's name becomes a state of that name playing that clip.
        if (type == typeof(Animator) && stage.Skin.Clips.ContainsKey(value.Text))
            return [(value, value)];
        // "Image: star" thus means "Sprite: star". Classes not listed in MainMembers fall back to
        // their first member that holds an asset.
        var member =
            MainMembers.GetValueOrDefault(type)
            ?? DataMember.Of(type).FirstOrDefault(each => each.Type.IsAssignableTo(typeof(Asset)))?.Name
            ?? throw value.Error($"{type.Name} takes members with values.");
        return [(new Yaml(value.Position, member), value)];
    }

    /// <summary>
    /// Other texts, "0" and "no" included, count as true.
    /// </summary>
    private static bool Holds(Yaml condition) =>
        condition switch
        {
            { IsEmpty: true } or { IsScalar: true, Text: "false" } => false,
            { IsScalar: true, Text: "debug-build" } => BuildInfo.IsDebug,
            _ => true,
        };

    private static bool IsComponent(string key) => key is [>= 'A' and <= 'Z', ..];

    private static bool IsArgument(string key) =>
        !key.StartsWith('/') && !IsComponent(key) && !Directives.Contains(key) && !NodePose.Keys.Contains(key);

    /// <summary>
    /// The lists in Apply and Use are copies that share these objects, which is how a mark set in
    /// BindParameters shows up in the list of the node that wrote the argument.
    /// </summary>
    private sealed record Argument(Yaml Key, Yaml Value)
    {
        public bool IsTaken { get; set; }
    }
}
