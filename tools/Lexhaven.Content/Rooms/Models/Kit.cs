/*
 * Gathers paints and props by name from the given files, and turns a paint's text into a colour.
 * The constructor reads the files in order, so a name met again replaces the earlier entry.
 * ModelReader then asks for props with FindProp and for colours with Paint, which reports an
 * unknown name at the line that used it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lexhaven.Content;

/// <summary>The paints and props that a room's models may name: its own, then the shared ones.</summary>
internal sealed partial class Kit
{
    private static readonly Vector3 Lightest = new(1, 0.99f, 0.95f);
    private static readonly Vector3 Darkest = new(0.2f, 0.09f, 0.14f);

    private readonly Dictionary<string, Vector3> paints = [];
    private readonly Dictionary<string, Prop> props = [];

    /// <param name="files">Later files override earlier ones.</param>
    public Kit(params Yaml[] files)
    {
        foreach (var (name, hex) in files.SelectMany(file => file["paints"]?.Pairs ?? []))
        {
            paints[name.Text] = Color.TryParse($"#{hex.Text}", out var color)
                ? new Vector3(color.R, color.G, color.B)
                : throw hex.Error($"'{hex.Text}' is not a colour like F1DFBE.");
        }
        foreach (var (heading, body) in files.SelectMany(file => file["props"]?.Pairs ?? []))
        {
            // A heading is parsed like a model line, so "chair seat=coral" names the prop chair
            // and gives its seat argument a default.
            var line = new ModelLine(new Words(heading.Text, heading.Position));
            props[line.Name] = new Prop(line.Arguments, body);
        }
    }

    public Prop? FindProp(string name) => props.GetValueOrDefault(name);

    /// <summary>A paint such as "coral", "coral+20" (lighter), "coral-20" (darker) or "coral/50" (half opaque).</summary>
    public Vector4 Paint(string text, float lighten, Yaml where)
    {
        var match = PaintPattern().Match(text);
        if (!paints.TryGetValue(match.Groups["name"].Value, out var paint))
            throw where.Error($"There is no paint '{text}'.");
        // Shifts add up with the caller's variation: "coral+20-5" with a lighten of 3 goes 0.18 of
        // the way to Lightest. The clamp stops at the end colour itself.
        var shift = Math.Clamp((lighten + match.Groups["shift"].Captures.Sum(Percent)) / 100, -1, 1);
        var opacity = match.Groups["opacity"].Success ? Math.Min(Percent(match.Groups["opacity"]) / 100, 1) : 1;
        return new Vector4(Vector3.Lerp(paint, shift > 0 ? Lightest : Darkest, Math.Abs(shift)), opacity);
    }

    private static float Percent(Capture number) => float.Parse(number.Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Names are lower-case letters only, so a paint listed under a name with a digit or a capital
    /// cannot be used.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[a-z]+)(?<shift>[+-]\d+)*(/(?<opacity>\d+))?$")]
    private static partial Regex PaintPattern();

    public sealed record Prop(IReadOnlyDictionary<string, string> Defaults, Yaml Body);
}
