/*
 * Decides whether a player meets the open rules of an activity, and separately fetches the
 * resource activities. RequestActivityInfosFromServer asks nothing while the last reply is fresh;
 * otherwise the new reply goes through ParseActivityServerData to Apply. Apply remembers the terms
 * of each type and initialises the piggy bank model when its terms have changed. The reply and its
 * time are held in fields only, so they last no longer than this object.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.LiveOps;

/// <summary>The rules by which a player qualifies for an activity, and the activities that come with resources.</summary>
public sealed class ActivityModel : Manager<ActivityModel>
{
    /// <summary>
    /// These two are the parameters that the Payment rule tells apart; any other lets the player
    /// pass.
    /// </summary>
    private const int Payer = 1;
    private const int NonPayer = 2;

    /// <summary>
    /// The terms last applied for each type, by which Apply recognises a repeat.
    /// </summary>
    private readonly Dictionary<EActivityType, ActivityCheckData> activityCheckDatas = [];
    private bool initedData;
    private string m_ActivityData = "";
    /// <summary>
    /// Device seconds of the last reply, kept as text because the freshness check parses it.
    /// </summary>
    private string m_ActivityDataFetchedTime = "0";

    /// <summary>
    /// Rule numbers are cast straight to these members, so reordering them would change what
    /// existing numbers mean: Payment is 2 and LevelBelow is 5.
    /// </summary>
    private enum OpenRule
    {
        LevelsPassed = 1,
        Payment,
        InstalledAtLeast,
        InstalledAtMost,
        LevelBelow,
    }

    /// <summary>
    /// Both times are in milliseconds; the division gives the seconds that the install rules
    /// compare.
    /// </summary>
    private static long SecondsSinceInstall =>
        (ActivityCommonUtils.GetTimeStamp() - (long)Saved.Common.InstalledAt) / 1000;

    /// <summary>True when every rule passes with the parameter at its own index. A rule without one fails.</summary>
    public bool CheckOpenType(List<int>? openType, List<int>? openTypeParam, string logStr)
    {
        var passes = true;
        // Rules and parameters pair up by index: rules 1 and 5 with parameters 10 and 50 accept
        // levels 11 to 49. A null or empty rule list passes.
        foreach (var (index, rule) in (openType ?? []).Index())
        {
            if (index < openTypeParam?.Count && Passes((OpenRule)rule, openTypeParam[index]))
                continue;

            DebugUtil.Log($"{logStr} fails the open rule {(OpenRule)rule}.");
            // The loop goes on after a failure, so the log names each rule that failed.
            passes = false;
        }

        return passes;
    }

    /// <summary>
    /// An empty rule or parameter text passes outright, unlike the list overload, where a rule
    /// without its parameter fails.
    /// </summary>
    public bool CheckOpenType(string? openType, string? openTypeParam, string logStr) =>
        string.IsNullOrEmpty(openType)
        || string.IsNullOrEmpty(openTypeParam)
        || CheckOpenType(
            ActivityCommonUtils.StringToIntList(openType),
            ActivityCommonUtils.StringToIntList(openTypeParam),
            logStr
        );

    public void RequestActivityInfosFromServer()
    {
        if (ActivityCommonUtils.IsLocalConfigValid(m_ActivityDataFetchedTime, 0) && m_ActivityData != "")
        {
            if (!initedData)
                ParseActivityServerData(SGetResActivities.Parser.ParseJson(m_ActivityData));
            return;
        }

        // A failed request is only logged and leaves the earlier data and its time as they were.
        APIManager.Instance.Send<CGetResActivities, SGetResActivities>(
            new CGetResActivities { Platform = Platform.Google, Version = (ulong)KorvelNativeBridge.GetVersionCode() },
            OnReply,
            (code, message, _) => Log.Warning($"No resource activities from the server: {code} {message}")
        );
    }

    public void ParseActivityServerData(SGetResActivities data)
    {
        initedData = true;
        foreach (var activity in data.Activities)
        {
            if (Enum.TryParse<EActivityType>(activity.ActivityType, out var type))
                Apply(activity, type);
            else
                Log.Warning($"The activity '{activity.ActivityId}' has the unknown type '{activity.ActivityType}'.");
        }
    }

    /// <summary>
    /// The current level does not count as passed, so LevelsPassed with 10 needs level 11, while
    /// LevelBelow with 10 ends at level 9. An unknown rule passes.
    /// </summary>
    private static bool Passes(OpenRule rule, int parameter) =>
        rule switch
        {
            OpenRule.LevelsPassed => ModuleCaller.GetLevel() - 1 >= parameter,
            OpenRule.Payment when parameter == Payer => Saved.Common.RevenueUSDCents != 0,
            OpenRule.Payment when parameter == NonPayer => Saved.Common.RevenueUSDCents == 0,
            OpenRule.InstalledAtLeast => SecondsSinceInstall >= parameter,
            OpenRule.InstalledAtMost => SecondsSinceInstall <= parameter,
            OpenRule.LevelBelow => ModuleCaller.GetLevel() < parameter,
            _ => true,
        };

    private void OnReply(SGetResActivities reply)
    {
        // Parsing comes first, so a reply that makes it throw is not kept, and its time is not
        // renewed.
        ParseActivityServerData(reply);
        m_ActivityData = JsonFormatter.Default.Format(reply);
        m_ActivityDataFetchedTime = Utils.TotalSeconds().ToInvariant();
    }

    private void Apply(ResActivity activity, EActivityType type)
    {
        var terms = new ActivityCheckData(
            activity.ActivityId,
            activity.StartTime,
            activity.EndTime,
            activity.RewardEndTime,
            activity.ManualEnd
        );
        // Records compare by value, so a repeat of the same terms ends here and does not
        // initialise the piggy bank again.
        if (activityCheckDatas.GetValueOrDefault(type) == terms)
            return;

        activityCheckDatas[type] = terms;
        // For other types, remembering the terms is all that happens.
        if (type != EActivityType.OPS_EVENT_TYPE_PIGGY_BANK)
            return;

        PiggyBankActivityModel.Instance.InitFromServerData(
            activity.ActivityId,
            activity.ActivityType,
            activity.StartTime,
            activity.EndTime,
            activity.RewardEndTime,
            activity.ManualEnd,
            activity.Config,
            activity.ActivitySubType
        );
    }

    private sealed record ActivityCheckData(
        string ActivityId,
        ulong StartTime,
        ulong EndTime,
        ulong RewardEndTime,
        bool ManualEnd
    );
}
