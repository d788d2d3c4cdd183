/*
 * Plans local notices from two tables, one of notices and one of texts, and clears those shown
 * once the app resumes. createLocalNotification plans the notices about lives and then the "nDay"
 * reminders, and both go through Send, which picks a text and hands the notice to the device. The
 * turn of each text group is kept in Prefs between runs.
 */
namespace Lexhaven.Game.Plugins;

/// <summary>Clears the game's notices when the player is back, and can plan reminders that respect the night.</summary>
public static class NotificationHelper
{
    public const string prefkey_appNotiBtn_state = "appNotiBtn_state";
    public const string appName = BuildInfo.ProductName;

    /// <summary>
    /// The quiet time runs from 23:00 up to, but not including, 09:00.
    /// </summary>
    private const int QuietFromHour = 23;
    private const int QuietUntilHour = 9;
    private const int FirstApiLevelWithEmoji = 23;

    private static List<TableNotification> Notices => TableManager.Instance.GetTable<TableNotification>();
    private static List<TableNotificationGroup> Texts => TableManager.Instance.GetTable<TableNotificationGroup>();

    public static void OnAppPause(bool pause, Component handler)
    {
        DebugLog("OnAppPause {0}", pause);
        if (!pause)
            ClearAll();
    }

    public static void ClearAll() => Outside.Tell<ILocalNotifications>(shade => shade.ClearShown());

    public static void cancelNotification() =>
        Outside.Tell<ILocalNotifications>(shade => Notices.ForEach(row => shade.Cancel(row.id)));

    public static void DebugLog(string text, params object?[] args) =>
        DebugUtil.Log("NotificationHelper => " + text, args);

    public static void createLocalNotification(Component handler)
    {
        // A player who never touched the switch has no stored value and counts as having notices
        // on.
        if (Prefs.GetInt(prefkey_appNotiBtn_state, 1) == 0)
            return;

        if (Notices.Count == 0 || Texts.Count == 0)
        {
            DebugLog("There are no notices to plan.");
            return;
        }

        PlanLivesNotices(handler);
        foreach (var reminder in Notices.Where(row => row.type == "nDay"))
        {
            var due = Clock.Now.AddSeconds(reminder.timeInSecond);
            // Keeps the minutes and seconds of a moved reminder: one due at 02:17:30 goes out at
            // 09:17:30, so reminders do not all land on the stroke of nine.
            var pastTheHour = new TimeSpan(0, due.Minute, due.Second);
            Send(reminder, IsQuiet(due) ? OutOfTheNight(due) + pastTheHour : due, [reminder], handler);
        }

        // Sending advances the stored text turns, and this writes them out.
        Prefs.Flush();
    }

    /// <summary>The next of a group's texts, in turn.</summary>
    public static string randomNofityContent(IEnumerable<TableNotificationGroup> groups, string key)
    {
        var texts = groups.Where(row => row.type == key).ToList();
        if (texts.Count == 0)
            return $"Come and enjoy {appName}!";

        var turnKey = "index_nofitication_type_" + key;
        // A stored turn can lie outside the list if the table has shrunk, and then starts again at
        // 0. With three texts, a stored 2 gives the third and stores 0; a stored 5 gives the first
        // and stores 1.
        var turn = Prefs.GetInt(turnKey) is >= 0 and var stored && stored < texts.Count ? stored : 0;
        Prefs.SetInt(turnKey, (turn + 1) % texts.Count);
        return texts[turn].text;
    }

    private static void PlanLivesNotices(Component handler)
    {
        var missing = MLife.LifeMaxCount - MUserInfoManager.Instance.GetEnergys();
        var (full, next) = (
            Notices.Find(row => row.type == "Full_Energy"),
            Notices.Find(row => row.type == "First_Energy")
        );
        if (missing <= 0 || full is null || next is null)
            return;

        var nextLife = Clock.Now.AddSeconds(MLifeManager.Instance.RemainRecoverSecond);
        // The running recovery brings the first life, and each further one takes a full interval:
        // with 3 missing and 60 seconds left, that is 60 seconds plus two intervals.
        Send(full, OutOfTheNight(nextLife.AddSeconds((missing - 1) * MLife.LifeRecoverTime)), [full, next], handler);
        // The first life is worth a notice only when the player has none left.
        if (missing == MLife.LifeMaxCount)
            Send(next, nextLife, [full, next], handler);
    }

    /// <summary>
    /// The span crosses midnight, hence "or". From 23:30 the night ends at nine the next day, from
    /// 02:00 at nine the same day.
    /// </summary>
    private static bool IsQuiet(DateTime time) => time.Hour is >= QuietFromHour or < QuietUntilHour;

    /// <summary>The time itself by day; in the night, the stroke of the hour that ends it.</summary>
    private static DateTime OutOfTheNight(DateTime time) =>
        IsQuiet(time) ? time.Date.AddDays(time.Hour >= QuietFromHour ? 1 : 0).AddHours(QuietUntilHour) : time;

    private static void Send(TableNotification row, DateTime due, TableNotification[] actions, Component handler)
    {
        // Checked before a text is chosen, so an inactive row does not use up a turn.
        if (row.activate != 1)
            return;

        var message = randomNofityContent(Texts, row.text).Localized();
        // The message is not null here, and only a null message would come back as null.
        if (DeviceHelper.Facts.ApiLevel < FirstApiLevelWithEmoji)
            message = Util.RemoveEmojiFromString(message)!;
        var notice = new LocalNotice(
            row.id,
            due - Clock.Now,
            appName,
            message,
            [.. actions.Select(action => action.id.ToInvariant())],
            handler
        );
        Outside.Tell<ILocalNotifications>(shade => shade.Send(notice));
    }
}
