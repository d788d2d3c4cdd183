/*
 * Reads one YAML document by recursive descent over the parser's event stream. Read makes a reader
 * for one text, and ReadDocument starts ReadValue, which calls itself through ReadItems and
 * ReadPairs until the root node ends. These methods share the parser's position, so each must
 * consume exactly the events of its own node, end event included. Parser failures are rethrown as
 * errors that carry the file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lexhaven.Content;

/// <summary>Turns YAML text into <see cref="Yaml"/> values.</summary>
public sealed class YamlReader
{
    private readonly Parser parser;
    private readonly string file;
    /// <summary>
    /// A value enters here once it has been read in full, so an alias inside an anchored node
    /// cannot refer to that node. An anchor name used again replaces the earlier value for the
    /// aliases that follow.
    /// </summary>
    private readonly Dictionary<AnchorName, Yaml> anchors = [];

    private YamlReader(string text, string file) => (parser, this.file) = (new Parser(new StringReader(text)), file);

    public static Yaml Read(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException malformed)
        {
            throw reader.At(malformed.Start).Error(malformed.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some unclosed brackets.
            throw reader.At(reader.parser.Current?.End ?? Mark.Empty).Error("Malformed YAML; is a bracket left open?");
        }
    }

    private Yaml ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A text that holds no document gives a value with null text instead of an error.
        if (!parser.TryConsume<DocumentStart>(out _))
            return new Yaml(new SourcePosition(file), text: null);
        var root = ReadValue();
        parser.Consume<DocumentEnd>();
        // A second document in the same text fails here, because the stream must end after the
        // first.
        parser.Consume<StreamEnd>();
        return root;
    }

    private Yaml ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw At(alias.Start).Error($"No anchor '{alias.Value}'.");
        var start = parser.Consume<NodeEvent>();
        var value = start switch
        {
            Scalar scalar => new Yaml(At(start.Start), TextOf(scalar)),
            SequenceStart => new Yaml(At(start.Start), ReadItems()),
            _ => new Yaml(At(start.Start), ReadPairs()),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = value;
        return value;
    }

    private static string? TextOf(Scalar scalar)
    {
        // Plain "~", "null" or nothing at all counts as no value, whereas a quoted "null" stays
        // text.
        if (scalar.Style != ScalarStyle.Plain || scalar.Value is not ("" or "~" or "null"))
            return scalar.Value;
        // To YAML a text key without quotes is an anchor on nothing; to the author it is the key.
        var anchor = scalar.Anchor.IsEmpty ? "" : $"&{scalar.Anchor}";
        return anchor.StartsWith(LocaleTable.KeyPrefix, StringComparison.Ordinal) ? anchor : null;
    }

    private List<Yaml> ReadItems()
    {
        List<Yaml> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadValue());
        return items;
    }

    private List<(Yaml, Yaml)> ReadPairs()
    {
        List<(Yaml, Yaml)> pairs = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue();
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is written twice.");
            pairs.Add((key, ReadValue()));
        }
        return pairs;
    }

    private SourcePosition At(Mark mark) => new(file, (int)mark.Line);
}
