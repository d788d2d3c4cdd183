using Newtonsoft.Json.Linq;

namespace Tamsel.Config;

/// <summary>The piggy bank's tables, which arrive with the activity, and the player's way through them.</summary>
public sealed class PiggyBankActivityConfigManager : Manager<PiggyBankActivityConfigManager>
{
    private List<UserGroupConfig> _allUserGroupConfigs = [];
    private List<PiggyListConfig> _allPiggyListConfigs = [];
    private List<PiggyBankActivityConfig> _allPiggyBankActivityConfigs = [];
    private List<PiggyBankActivityConfig>? _configs;
    private List<string>? _ids;

    /// <summary>Takes a configuration text. Rows that make no sense are logged and left out.</summary>
    public void InitConfigs(string? configJson)
    {
        if (string.IsNullOrEmpty(configJson))
        {
            Log.Error("activity config error!");
            return;
        }

        var tables = ActivityJson.Read<Dictionary<string, object?>>(configJson, "The piggy bank's configuration") ?? [];
        _allUserGroupConfigs = Rows<UserGroupConfig>(tables, ConfigConst.C_UserGroupTableName) ?? _allUserGroupConfigs;
        _allPiggyListConfigs = Rows<PiggyListConfig>(tables, ConfigConst.C_PiggyListTableName) ?? _allPiggyListConfigs;
        _allPiggyBankActivityConfigs =
            Rows<PiggyBankActivityConfig>(tables, ConfigConst.C_ActivityTableName)?.FindAll(IsSound) ?? [];
        ResetUserGroup();
    }

    /// <summary>The player's group, which is chosen once an activity.</summary>
    public UserGroupConfig? GetUserGroupConfig()
    {
        if (_allUserGroupConfigs is [])
            return null;

        var chosen = PiggyBankActivityModel.AllSaved.ActivityPiggyBankUserGroup;
        var key = PiggyBankActivityModel.Instance.StorageKey;
        if (chosen.TryGetValue(key, out var id) && _allUserGroupConfigs.Find(group => group.Id == id) is { } kept)
            return kept;

        var choice = ChooseGroup();
        chosen[key] = choice.Id;
        return choice;
    }

    /// <summary>The first link of the player's chain.</summary>
    public PiggyListConfig? GetPiggyListConfig() =>
        _allPiggyListConfigs is not [] && GetUserGroupConfig() is { } group ? LinkOf(group.PiggyListId) : null;

    /// <summary>The player's chain; every piggy when there is none.</summary>
    public List<PiggyBankActivityConfig> GetPiggyBankActivityConfigs() =>
        _configs ??= GetPiggyListConfig() is { } first ? [.. Walk(first)] : [.. _allPiggyBankActivityConfigs];

    /// <summary>The chain's ids in the order that the player gets them, which is as text: 1, 10, 2.</summary>
    public List<string> GetPiggyBankActivityConfigIDs() =>
        _ids ??= [.. GetPiggyBankActivityConfigs().Select(row => row.Id).Order(StringComparer.Ordinal)];

    /// <summary>Any piggy by its id; without one, the current piggy.</summary>
    public PiggyBankActivityConfig? GetConfig(string id = "")
    {
        var wanted = PiggyBankActivityModel.Instance.OrCurrent(id);
        foreach (var row in _allPiggyBankActivityConfigs)
        {
            if (row.Id == wanted)
                return row;
        }

        return null;
    }

    public List<PiggyBankActivityConfig> GetAllPiggyBankActivityConfigs() => _allPiggyBankActivityConfigs;

    public void ResetUserGroup() => (_configs, _ids) = (null, null);

    private static List<T>? Rows<T>(Dictionary<string, object?> tables, string name)
        where T : class =>
        (tables.GetValueOrDefault(name) as JArray)
            ?.Select(row => ActivityJson.Read<T>(row.ToString(), $"A row of \"{name}\""))
            .OfType<T>()
            .ToList();

    private static bool IsSound(PiggyBankActivityConfig row)
    {
        if (!row.IsSound)
            Log.Error($"The piggy '{row.Id}' is malformed and skipped.");
        return row.IsSound;
    }

    private UserGroupConfig ChooseGroup()
    {
        var account = Saved.Common;
        double paid = Saved.Word.NewRevenueUSDCents;
        double since = DeviceHelper.CurrentTimeMillis() - account.LastRevenueTime;
        var average = account.RevenueCount == 0 ? 0 : paid / account.RevenueCount;
        DebugUtil.Log("GetUserGroupConfig: {0} {1} {2}", paid, since, average);
        return _allUserGroupConfigs.Find(group => group.Matches(paid, since, average))
            ?? _allUserGroupConfigs.Find(group => group.RevenueUSDCentsMin < 0)
            ?? _allUserGroupConfigs[0];
    }

    private PiggyListConfig? LinkOf(int id) => _allPiggyListConfigs.Find(link => link.Id == id);

    // A chain that loops ends where it would repeat itself.
    private IEnumerable<PiggyBankActivityConfig> Walk(PiggyListConfig first)
    {
        var passed = new HashSet<PiggyListConfig>();
        for (var link = first; link is not null && passed.Add(link); link = LinkOf(link.NextPiggyId))
        {
            if (_allPiggyBankActivityConfigs.Find(row => row.Number == link.PiggyConfigId) is { } piggy)
                yield return piggy;
        }
    }
}
