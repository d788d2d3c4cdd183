using static Lexhaven.Game.Services.FurlaneCommon.FurlaneCommonConst;

namespace Lexhaven.Game.Commerce;

/// <summary>The ad rules in force: for each block, the last valid one that the server sent, or else its table row.</summary>
public sealed partial class FurlaneAdConfig : Manager<FurlaneAdConfig>
{
    public const int DefaultInterstitialKey = 1;
    public const int DefaultRewardKey = 1;

    private static readonly (WordAdType Kind, string Key, string? Name)[] videoKinds =
    [
        (WordAdType.DoubleReward, AD_WORD_DOUBLE_RV_KEY, "double"),
        (WordAdType.FreeCoinReward, AD_WORD_FREECOIN_RV_KEY, "free coin"),
        (WordAdType.BoostReward, AD_WORD_BOOST_RV_KEY, "boost"),
        (WordAdType.LevelReward1, AD_WORD_LEVEL1_RV_KEY, "Level1"),
        (WordAdType.LevelReward2, AD_WORD_LEVEL2_RV_KEY, "Level2"),
        (WordAdType.LevelReward3, AD_WORD_LEVEL3_RV_KEY, "Level3"),
        (WordAdType.GiftReward1, AD_WORD_GIFT1_RV_KEY, "Gift1"),
        (WordAdType.GiftReward2, AD_WORD_GIFT2_RV_KEY, "Gift2"),
        (WordAdType.Day1Reward, AD_WORD_DAY1_RV_KEY, null),
        (WordAdType.Day2Reward, AD_WORD_DAY2_RV_KEY, null),
        (WordAdType.Day3Reward, AD_WORD_DAY3_RV_KEY, null),
        (WordAdType.Day4Reward, AD_WORD_DAY4_RV_KEY, null),
        (WordAdType.Day5Reward, AD_WORD_DAY5_RV_KEY, null),
        (WordAdType.Day6Reward, AD_WORD_DAY6_RV_KEY, null),
    ];

    private readonly InterstitialAdConfig m_InterstitialConfig = new();
    private readonly RewardAdConfig m_RewardConfig = new();
    private readonly Dictionary<WordAdType, WordAdConfig> videos = [];
    private readonly OrderedDictionary<string, Block> blocks = [];

    /// <summary>The blocks' names in the remote configuration, which are also their preference keys.</summary>
    public IEnumerable<string> Keys => blocks.Keys;

    public InterstitialAdConfig GetInterstitial() => m_InterstitialConfig;

    public RewardAdConfig GetReward() => m_RewardConfig;

    public WordAdConfig GetVideo(WordAdType kind) => videos[kind];

    /// <summary>Applies and stores a block. One that is not valid as a whole changes nothing.</summary>
    public void Update(string key, string json) => Update(blocks[key], key, json);

    protected override void InitImmediately()
    {
        m_InterstitialConfig.Apply(TableManager.Instance.GetRequired<TableInterstitial>(DefaultInterstitialKey));
        Load(AD_INTERSTITIAL_KEY, new Block(m_InterstitialConfig, "解析插屏广告出错 : "));
        m_RewardConfig.Apply(TableManager.Instance.GetRequired<TableRewardVideo>(DefaultRewardKey));
        Load(AD_REWARD_VIDEO_KEY, new Block(m_RewardConfig, "解析体力广告出错 : "));
        DebugUtil.Log("Ad rules: {0} {1}", m_InterstitialConfig, m_RewardConfig);

        foreach (var (kind, key, name) in videoKinds)
        {
            var paysCoins = kind is WordAdType.DoubleReward or WordAdType.FreeCoinReward;
            var rules = videos[kind] = new WordAdConfig(paysCoins ? GoodsId.Coin : null);

            // Without a row its daily cap stays 0.
            if (WordCommonConfigManager.Instance.WordRewardVideoConfigs.Find(row => row.Id == (int)kind) is { } row)
                rules.Apply(row);
            Load(key, new Block(rules, $"解析Word {name ?? key} rv 广告出错 : "));
        }
    }

    private void Load(string key, Block block)
    {
        blocks[key] = block;
        if (Prefs.Has(key))
            Log.Guard(block.FailureLabel, () => block.Rules.Apply(IntegerMap.Parse(Utils.ReadFromLocal(key))));
    }

    private static void Update(Block block, string key, string json)
    {
        if (Log.Guard(block.FailureLabel, () => block.Rules.Apply(IntegerMap.Parse(json))))
            Utils.SaveToLocal(key, json);
    }

    private sealed record Block(IAdRules Rules, string FailureLabel);
}
