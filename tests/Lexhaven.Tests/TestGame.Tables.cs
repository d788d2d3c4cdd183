using Newtonsoft.Json;

namespace Lexhaven.Tests;

public sealed partial class TestGame
{
    /// <summary>Changes a row of a table, through the folder from which a debug build reads its tables.</summary>
    public void EditRow<T>(int id, Action<T> edit)
        where T : TableBase
    {
        var tables = TableManager.Instance;
        if (!tables.CheckDebugConfigDirExists())
            UnpackTables();

        var rows = tables.GetTable<T>();
        edit(rows.Single(row => row.GetID() == id));
        File.WriteAllText(TableFile(typeof(T)), JsonConvert.SerializeObject(rows));
    }

    private static void UnpackTables()
    {
        var rowClasses = typeof(TableBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(TableBase)));
        var texts = rowClasses.ToDictionary(type => type, type => TableManager.Instance.GetTextAsset(type)?.Text);
        foreach (var (rowClass, text) in texts)
            AssetUtil.SaveTextToPersistent(TableFile(rowClass), text ?? "[]");
    }

    private static string TableFile(Type rowClass) =>
        $"{TableManager.Instance.TestConfigPath}/{TableManager.NameOf(rowClass)}.json";
}
