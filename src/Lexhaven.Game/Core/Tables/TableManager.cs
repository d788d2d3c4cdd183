using Newtonsoft.Json;

namespace Lexhaven.Game.Core;

/// <summary>Loads configuration tables by row class. Every call returns rows that the caller owns.</summary>
public sealed class TableManager : Manager<TableManager>
{
    // Each parse is kept with the text that it came from, so an updated bundle or an edited file is read anew.
    private readonly Dictionary<Type, (byte[] Source, TableBase[] Rows)> parsed = [];
    private string tableLocation = "";

    /// <summary>While this folder exists, a debug build reads every table from it.</summary>
    public string TestConfigPath { get; private set; } = "";

    public void InitLocation(string path)
    {
        tableLocation = path;
        TestConfigPath = Host.Current.DataFolder + "/TestConfig";
    }

    public bool CheckDebugConfigDirExists() => Directory.Exists(TestConfigPath);

    /// <summary>A table is named after its row class: <c>TableMShop</c> reads "mshop".</summary>
    public static string NameOf(Type rowClass) => rowClass.Name.ToLowerInvariant().Replace("table", "");

    public TextAsset? GetTextAsset(Type rowClass)
    {
        if (Host.Current.Find<TableOverrides>()?.GetValueOrDefault(rowClass) is { } replacement)
            return replacement;

        var name = NameOf(rowClass);
        if (BuildInfo.IsDebug && CheckDebugConfigDirExists())
            return new TextAsset(System.Text.Encoding.UTF8.GetBytes(File.ReadAllText($"{TestConfigPath}/{name}.json")));
        return ResourcesManager.Instance.LoadResource<TextAsset>(
            PathOf(rowClass),
            forceBundle: false,
            addToCache: true
        );
    }

    /// <summary>All rows in file order; none when the table is missing.</summary>
    /// <exception cref="TableException">The table does not read, even from the packaged copy of its bundle.</exception>
    public List<T> GetTable<T>()
        where T : TableBase => [.. RowsOf<T>().Select(row => (T)row.Copy())];

    public T? GetTableByID<T>(int id)
        where T : TableBase => (T?)Array.Find(RowsOf<T>(), row => row.GetID() == id)?.Copy();

    /// <summary>A row that the game cannot do without.</summary>
    public T GetRequired<T>(int id)
        where T : TableBase =>
        GetTableByID<T>(id) ?? throw new KeyNotFoundException($"The table \"{NameOf(typeof(T))}\" has no row {id}.");

    /// <summary>Reads an array of rows, or an object whose member "v" is one.</summary>
    public static List<T> DeSerialize<T>(string json) =>
        FieldJson.Read<WrapperList<T>>(json.StartsWith('{') ? json : $$"""{"v":{{json}}}""").v;

    /// <summary>
    /// The rows of a table text at a path of its own in a bundle, such as one of the locale tables; null when it is
    /// missing. It reads as the tables do, so a text that does not read has its installed bundle set aside.
    /// </summary>
    /// <exception cref="TableException">It does not read, even from the packaged copy.</exception>
    public static List<T>? ReadRows<T>(string path)
        where T : TableBase
    {
        var key = path.ToLowerInvariant();
        TextAsset? Load() =>
            ResourcesManager.Instance.LoadResource<TextAsset>(key, forceBundle: false, addToCache: true);
        return Load() is { } asset
            ? ReadOrMend<T>(Path.GetFileName(key), asset, Load, FilePathTools.GetBundleName(key))
                ?.Rows.Cast<T>()
                .ToList()
            : null;
    }

    private TableBase[] RowsOf<T>()
        where T : TableBase
    {
        var rowClass = typeof(T);
        if (GetTextAsset(rowClass) is not { } asset)
            return Missing(rowClass);
        if (parsed.TryGetValue(rowClass, out var table) && table.Source == asset.Bytes)
            return table.Rows;

        var bundle = IsFromBundle(rowClass) ? BundleOf(rowClass) : null;
        if (ReadOrMend<T>(NameOf(rowClass), asset, () => GetTextAsset(rowClass), bundle) is not { } read)
            return Missing(rowClass);
        parsed[rowClass] = read;
        return read.Rows;
    }

    /// <summary>
    /// Parses a table's text. One that does not parse has the installed file of its bundle set aside, as damage to its
    /// bytes would have it, and the text is read again from the packaged copy.
    /// </summary>
    /// <returns>The text that was parsed, with its rows; null when the packaged copy lacks it.</returns>
    private static (byte[] Source, TableBase[] Rows)? ReadOrMend<T>(
        string name,
        TextAsset asset,
        Func<TextAsset?> reload,
        string? bundleKey
    )
        where T : TableBase
    {
        var rows = Parse<T>(asset, out var failure);
        if (rows is null && bundleKey != null && VersionManager.Instance.SetAsideIfServing(bundleKey, "does not read"))
        {
            if (reload() is not { } packaged)
                return null;
            rows = Parse<T>(asset = packaged, out failure);
        }
        if (rows is null)
        {
            var unreadable = new TableException(name, failure!);
            Log.Error(unreadable.Message);
            throw unreadable;
        }
        return (asset.Bytes, rows);
    }

    private static TableBase[] Missing(Type rowClass)
    {
        Log.Error($"The table \"{NameOf(rowClass)}\" is missing.");
        return [];
    }

    private static TableBase[]? Parse<T>(TextAsset asset, out JsonException? failure)
        where T : TableBase
    {
        try
        {
            failure = null;
            return [.. DeSerialize<T>(asset.Text).OfType<TableBase>()];
        }
        catch (JsonException malformed)
        {
            failure = malformed;
            return null;
        }
    }

    private bool IsFromBundle(Type rowClass) =>
        Host.Current.Find<TableOverrides>()?.ContainsKey(rowClass) != true
        && !(BuildInfo.IsDebug && CheckDebugConfigDirExists());

    private string BundleOf(Type rowClass) => FilePathTools.GetBundleName(PathOf(rowClass));

    private string PathOf(Type rowClass) =>
        tableLocation.Length == 0 ? NameOf(rowClass) : $"{tableLocation.TrimEnd('/')}/{NameOf(rowClass)}";

    private sealed class WrapperList<T>
    {
        public List<T> v = [];
    }
}
