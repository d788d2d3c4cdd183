/*
 * Checks a parsed drawing and throws a content error at the line of the first fault. Check goes
 * through the elements first, for names outside the permitted set, and then through the
 * attributes, for links to missing ids and for malformed values. The FaultOf methods return a
 * message, or null when nothing is wrong. An attribute that is neither a link nor known to
 * GrammarOf passes unchecked.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Lexhaven.Content;

/// <summary>Finds the slips in a drawing that the renderer would paint black or leave out without a word.</summary>
internal static partial class SvgLint
{
    /// <summary>
    /// Accepts "12.", ".5" and "-1e-3", but neither a leading plus nor trailing space.
    /// </summary>
    private const string Number = @"\s*-?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?";

    private static readonly HashSet<string> Elements =
    [
        .. "svg title desc defs style g symbol use path rect circle ellipse line polyline polygon".Split(' '),
        .. "linearGradient radialGradient stop pattern marker clipPath mask filter".Split(' '),
    ];

    public static void Check(SourceFile source, XElement root)
    {
        var elements = root.DescendantsAndSelf().ToList();
        // Gathered before any attribute is checked, so that a link may point to an element further
        // down.
        var ids = elements.Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var element in elements)
            Refuse(element, FaultOf(element));
        foreach (var attribute in elements.Attributes())
            Refuse(attribute, FaultOf(attribute, ids));

        void Refuse(IXmlLineInfo place, string? fault)
        {
            if (fault is not null)
                throw source.At(place.LineNumber).Error(fault);
        }
    }

    /// <summary>
    /// The order of the cases matters: &lt;text&gt; is refused even inside a filter, while other
    /// unlisted names, such as feGaussianBlur, pass there.
    /// </summary>
    private static string? FaultOf(XElement element) =>
        element.Name.LocalName switch
        {
            "text" => "Draw letters as paths: <text> would depend on the machine's fonts.",
            var name when Elements.Contains(name) || element.Ancestors().Any(IsFilter) => null,
            var name => $"<{name}> is not something that the build can draw.",
        };

    private static bool IsFilter(XElement element) => element.Name.LocalName == "filter";

    private static string? FaultOf(XAttribute attribute, HashSet<string> ids)
    {
        var (name, value) = (attribute.Name.LocalName, attribute.Value);
        // A link is judged by its target alone, since "url(#sky)" need not fit the attribute's
        // grammar.
        if (LinkOf(name, value) is { } id)
            return ids.Contains(id) ? null : $"Nothing in the drawing has the id '{id}'.";
        return GrammarOf(name)?.IsMatch(value) == false ? $"The value of '{name}' is malformed." : null;
    }

    /// <summary>
    /// "url(#sky)" yields "sky" on any attribute. A bare "#sky" is a link only in href, because
    /// "#abc" in fill is a colour.
    /// </summary>
    private static string? LinkOf(string attribute, string value) =>
        value switch
        {
            ['u', 'r', 'l', '(', '#', .. var id, ')'] => id,
            ['#', .. var id] when attribute == "href" => id,
            _ => null,
        };

    private static Regex? GrammarOf(string attribute) =>
        attribute switch
        {
            "x" or "y" or "x1" or "y1" or "x2" or "y2" or "cx" or "cy" or "r" or "rx" or "ry" => Length(),
            "width" or "height" or "stroke-width" or "opacity" or "offset" => Length(),
            "fill" or "stroke" or "stop-color" or "flood-color" => Paint(),
            "transform" or "gradientTransform" or "patternTransform" => Transform(),
            "d" => PathData(),
            _ => null,
        };

    [GeneratedRegex($"^{Number}(%|px)?$")]
    private static partial Regex Length();

    /// <summary>
    /// A hex colour has 3, 4, 6 or 8 digits, so "#12345" fails. Words such as "none" and calls such
    /// as "rgb(1, 2, 3)" pass by their shape.
    /// </summary>
    [GeneratedRegex(@"^(#([\da-f]{3,4}|[\da-f]{6}|[\da-f]{8})|[a-z]+(\(.*\))?)$", RegexOptions.IgnoreCase)]
    private static partial Regex Paint();

    /// <summary>
    /// An empty list passes; "rotate(45deg)" fails, as units are not allowed.
    /// </summary>
    [GeneratedRegex(@"^[\s,]*((matrix|translate|scale|rotate|skew[XY])\s*\([-+\d\s.,eE]+\)[\s,]*)*$")]
    private static partial Regex Transform();

    /// <summary>
    /// A path is empty or starts with a move, so "L 0 0" fails.
    /// </summary>
    [GeneratedRegex(@"^\s*(m[-+\d\s.,emlhvcsqtaz]*)?$", RegexOptions.IgnoreCase)]
    private static partial Regex PathData();
}
