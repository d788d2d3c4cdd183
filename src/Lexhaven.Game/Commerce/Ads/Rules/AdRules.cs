using Members = System.Collections.Generic.IReadOnlyDictionary<string, int>;

namespace Lexhaven.Game.Commerce;

/// <summary>A block of ad rules that the server may replace.</summary>
public interface IAdRules
{
    /// <summary>Takes every value or none.</summary>
    /// <exception cref="KeyNotFoundException">A required member is missing.</exception>
    void Apply(Members json);
}

/// <summary>When an interstitial may show. Times are in seconds.</summary>
public sealed record InterstitialAdConfig : IAdRules
{
    public const string UnlockLevel = "unlock_level";
    public const string CD = "CD";
    public const string BackgroundTimeLength = "background_time_length";
    public const string LimitPerDay = "limit_per_day";

    public int unlock_level;
    public int cd;
    public int background_time_length;
    public int limit_per_day;

    public void Apply(Members json) =>
        (background_time_length, cd, unlock_level, limit_per_day) = (
            json[BackgroundTimeLength],
            json[CD],
            json[UnlockLevel],
            json[LimitPerDay]
        );

    public void Apply(TableInterstitial row) =>
        (background_time_length, cd, unlock_level, limit_per_day) = (
            row.BackgroundTimeLength,
            row.CD,
            row.UnlockLevel,
            row.Max
        );
}

/// <summary>When a video is offered for lives, and how many it gives.</summary>
public sealed record RewardAdConfig : IAdRules
{
    public const string OneVideoAddEnergyCount = "one_video_add_energy_count";
    public const string LimitPerDay = "limit_per_day";
    public const string ShowAdMinEnergy = "show_ad_min_energy";

    public int video_recover_energy_count;
    public int limit_per_day;
    public int show_ad_min_energy;

    public void Apply(Members json) =>
        (limit_per_day, show_ad_min_energy, video_recover_energy_count) = (
            json[LimitPerDay],
            json[ShowAdMinEnergy],
            json[OneVideoAddEnergyCount]
        );

    public void Apply(TableRewardVideo row) =>
        (limit_per_day, show_ad_min_energy, video_recover_energy_count) = (
            row.EnergyRecoverMaxEachDay,
            row.showAdLessEenergy,
            row.VedioRecoverEnergyCount
        );
}

/// <summary>What one kind of rewarded video pays, the seconds between two of them, and how many a day allows.</summary>
/// <param name="defaultRewardType">Makes the reward type optional in the server's text.</param>
public sealed class WordAdConfig(int? defaultRewardType = null) : IAdRules
{
    public const string RewardType = "reward_type";
    public const string Reward = "reward";
    public const string CD = "cd";
    public const string MaxTimes = "max_times";

    public int rewardType;
    public int reward;
    public int cd;
    public int maxTimes;

    public void Apply(Members json)
    {
        var type = defaultRewardType is { } usual ? json.GetValueOrDefault(RewardType, usual) : json[RewardType];
        (rewardType, reward, cd, maxTimes) = (type, json[Reward], json[CD], json[MaxTimes]);
    }

    public void Apply(WordRewardVideoConfig row) =>
        (rewardType, reward, cd, maxTimes) = (row.Reward_type, row.Reward, row.Cd, row.Max_times);
}
