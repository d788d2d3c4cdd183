/*
 * Loads the JSON tables of the config folder by name, then tests the reference rules against them.
 * A rule pairs a column such as 'goods.id' with a target, which is another column or an asset
 * path. TargetOf turns the target into a yes-or-no test, and Check applies it to the column's
 * values and reports those that fail.
 */
namespace Lexhaven.Content;

/// <summary>No table has an id twice, and every reference that "references.yaml" lists leads somewhere.</summary>
internal sealed class TableCheck : IContentCheck
{
    private const string TableFolder = "bundles/ResCommon/Export/Configs";

    private readonly Dictionary<string, Yaml> tables = [];

    public void Run(ContentBuild build)
    {
        // JSON is also YAML, and read as such it knows its lines.
        foreach (var source in build.SourcesUnder(TableFolder).Where(source => source.Extension == ".json"))
            build.Guard(() => RefuseRepeatedIds(tables[source.Name] = source.Yaml()));
        // This must follow the loop above, which fills the dictionary that Cells looks tables up
        // in.
        foreach (var (column, rule) in build.SourcesUnder("references.yaml").SelectMany(rules => rules.Yaml().Pairs))
            build.Guard(() => Check(build, column, rule));
    }

    /// <summary>
    /// Rows without an id are skipped. The table is stored before this runs, so one with a repeated
    /// id can still be looked up by the references.
    /// </summary>
    private static void RefuseRepeatedIds(Yaml table)
    {
        HashSet<string> seen = [];
        foreach (var id in table.Items.Select(row => row["id"]).OfType<Yaml>().Where(id => !seen.Add(id.Text)))
            throw id.Error($"The id {id.Text} is used twice.");
    }

    private void Check(ContentBuild build, Yaml column, Yaml rule)
    {
        var (exists, what) = TargetOf(build, rule);
        var options = rule.IsMap ? rule : null;
        var blanks = options?["except"]?.OneOrMany.Select(value => value.Text).ToList() ?? [];
        var stride = options?["every"]?.Int ?? 1;
        foreach (var cell in Cells(column))
        {
            // With a stride of 2, the cell '7,50,8,20' has only 7 and 8 checked. Except also drops
            // repeats, so a bad value named twice in a cell is reported once.
            var values = cell.Text.Split(
                [',', '|'],
                StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
            );
            foreach (
                var value in values
                    .Where((_, index) => index % stride == 0)
                    .Except(blanks)
                    .Where(value => !exists(value))
            )
                build.Report(cell.Error($"{column.Text} names '{value}', which is no {what}."));
        }
    }

    private (Func<string, bool> Exists, string What) TargetOf(ContentBuild build, Yaml rule)
    {
        if (rule.IsMap)
            rule.AllowOnly("in", "asset", "path", "except", "every");
        if (rule.IsMap && rule["asset"] is { } kind)
        {
            var path = rule["path"]?.Text ?? "*";
            return (
                value => build.Assets.Find(kind.Text, path.Replace("*", value)) is not null,
                $"{kind.Text} at '{path}'"
            );
        }

        var column = rule.IsMap ? rule.Require("in") : rule;
        return (Cells(column).Select(cell => cell.Text).ToHashSet().Contains, column.Text);
    }

    private List<Yaml> Cells(Yaml column)
    {
        if (column.Text.Split('.') is not [var name, var field] || !tables.TryGetValue(name, out var table))
            throw column.Error($"'{column.Text}' is not a table with a column, such as 'goods.id'.");
        List<Yaml> cells = [.. table.Items.Select(row => row[field]).OfType<Yaml>()];
        // A table without rows gives no cells and passes, whereas a field missing from all rows is
        // an error.
        return cells.Count > 0 || table.Items.Count == 0
            ? [.. cells.SelectMany(cell => cell.OneOrMany)]
            : throw column.Error($"No row of '{name}' has '{field}'.");
    }
}
