namespace Lexhaven.Game.LiveOps;

/// <summary>How the win streak and the pass read the records that the server lists for them.</summary>
public static class ActivityRecords
{
    /// <summary>The end time of an activity that is over.</summary>
    public static DateTime AMinuteAgo =>
        CommonUtil.Millisecond2Datetime(APIManager.Instance.GetServerTime()).AddMinutes(-1);

    /// <summary>The ids ended by hand that are not yet listed under the preference key; it lists them as it goes.</summary>
    public static List<string> TakeNewManualEnds(List<ActivityServerConfig> records, string key)
    {
        var ended = new List<string>();
        foreach (var id in records.Where(record => record.ManualEnd).Select(record => record.ActivityId))
        {
            var handled = Prefs.GetString(key);
            if (handled.Contains(id))
                continue;

            Prefs.SetString(key, $"{handled} {id}");
            ended.Add(id);
        }

        return ended;
    }

    /// <summary>The open records to make current in turn, up to the first that still runs.</summary>
    public static IEnumerable<ActivityServerConfig> InTurn(List<ActivityServerConfig> records, Func<string?> currentId)
    {
        var open = records.FindAll(record => !record.ManualEnd);
        foreach (var record in open)
        {
            // Passing through an ended record would count as a change of activity, and reset the running one.
            if (!record.HasEnded || record.ActivityId == currentId() || record == open[^1])
                yield return record;
            if (!record.HasEnded)
                yield break;
        }
    }

    /// <summary>The entry of a configuration text that counts; none, with a log line, when the text is malformed.</summary>
    public static T? FirstEntry<T>(string config)
        where T : class
    {
        if (string.IsNullOrEmpty(config))
            return null;

        return ActivityJson.Read<Entries<T>>(config, "An activity's configuration")?.activityconfig.FirstOrDefault();
    }

    private sealed class Entries<T>
    {
        public List<T?> activityconfig = [];
    }
}
