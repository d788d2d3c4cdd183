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
        var path = tableLocation.Length == 0 ? name : $"{tableLocation.TrimEnd('/')}/{name}";
        return ResourcesManager.Instance.LoadResource<TextAsset>(path, forceBundle: false, addToCache: true);
    }

    /// <summary>All rows in file order; none when the table is missing.</summary>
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

    private TableBase[] RowsOf<T>()
        where T : TableBase
    {
        if (GetTextAsset(typeof(T)) is not { } asset)
        {
            Log.Error($"The table \"{NameOf(typeof(T))}\" is missing.");
            return [];
        }
        if (!parsed.TryGetValue(typeof(T), out var table) || table.Source != asset.Bytes)
            parsed[typeof(T)] = table = (asset.Bytes, Parse<T>(asset.Text));
        return table.Rows;
    }

    private static TableBase[] Parse<T>(string json)
        where T : TableBase
    {
        try
        {
            return [.. DeSerialize<T>(json).OfType<TableBase>()];
        }
        catch (JsonException failure)
        {
            Log.Error($"The table \"{NameOf(typeof(T))}\" is malformed: {failure.Message}");
            throw;
        }
    }

    private sealed class WrapperList<T>
    {
        public List<T> v = [];
    }
}
