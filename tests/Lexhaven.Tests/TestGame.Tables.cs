using System.Text;
using Newtonsoft.Json;

namespace Lexhaven.Tests;

public sealed partial class TestGame
{
    private readonly TableOverrides editedTables = [];

    /// <summary>Changes a table, for this run and the later ones.</summary>
    public void EditTable<T>(Action<List<T>> edit)
        where T : TableBase
    {
        var rows = TableManager.Instance.GetTable<T>();
        edit(rows);
        editedTables[typeof(T)] = new TextAsset(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(rows)));
    }

    /// <summary>Changes a row of a table, for this run and the later ones.</summary>
    public void EditRow<T>(int id, Action<T> edit)
        where T : TableBase => EditTable<T>(rows => edit(rows.Single(row => row.GetID() == id)));

    /// <summary>Makes a table unreadable, as a release that shipped it broken would have it.</summary>
    public void BreakTable<T>()
        where T : TableBase => editedTables[typeof(T)] = new TextAsset(Encoding.UTF8.GetBytes("[{\"id\":"));

    /// <summary>Goes back to the shipped table from now on, as an update would.</summary>
    public void ShipTable<T>()
        where T : TableBase => editedTables.Remove(typeof(T));
}
