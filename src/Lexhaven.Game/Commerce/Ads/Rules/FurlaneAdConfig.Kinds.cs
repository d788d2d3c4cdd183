using static Lexhaven.Game.Services.FurlaneCommon.FurlaneCommonConst;

namespace Lexhaven.Game.Commerce;

// Each block by its own name.
public sealed partial class FurlaneAdConfig
{
    public WordAdConfig GetWordDoubleRVConfig() => GetVideo(WordAdType.DoubleReward);

    public WordAdConfig GetWordFreeCoinRVConfig() => GetVideo(WordAdType.FreeCoinReward);

    public WordAdConfig GetWordBoostRVConfig() => GetVideo(WordAdType.BoostReward);

    public WordAdConfig GetWordLevel1RVConfig() => GetVideo(WordAdType.LevelReward1);

    public WordAdConfig GetWordLevel2RVConfig() => GetVideo(WordAdType.LevelReward2);

    public WordAdConfig GetWordLevel3RVConfig() => GetVideo(WordAdType.LevelReward3);

    public WordAdConfig GetWordGift1RVConfig() => GetVideo(WordAdType.GiftReward1);

    public WordAdConfig GetWordGift2RVConfig() => GetVideo(WordAdType.GiftReward2);

    public WordAdConfig GetWordDay1RVConfig() => GetVideo(WordAdType.Day1Reward);

    public WordAdConfig GetWordDay2RVConfig() => GetVideo(WordAdType.Day2Reward);

    public WordAdConfig GetWordDay3RVConfig() => GetVideo(WordAdType.Day3Reward);

    public WordAdConfig GetWordDay4RVConfig() => GetVideo(WordAdType.Day4Reward);

    public WordAdConfig GetWordDay5RVConfig() => GetVideo(WordAdType.Day5Reward);

    public WordAdConfig GetWordDay6RVConfig() => GetVideo(WordAdType.Day6Reward);

    public void UpdateInterstitialConfig(string json) => Update(AD_INTERSTITIAL_KEY, json);

    public void UpdateRewardConfig(string json) => Update(AD_REWARD_VIDEO_KEY, json);

    public void UpdateWordDoubleRVConfig(string json) => Update(AD_WORD_DOUBLE_RV_KEY, json);

    public void UpdateWordFreeCoinRVConfig(string json) => Update(AD_WORD_FREECOIN_RV_KEY, json);

    public void UpdateWordBoostRVConfig(string json) => Update(AD_WORD_BOOST_RV_KEY, json);

    public void UpdateWordLevel1RVConfig(string json) => Update(AD_WORD_LEVEL1_RV_KEY, json);

    public void UpdateWordLevel2RVConfig(string json) => Update(AD_WORD_LEVEL2_RV_KEY, json);

    public void UpdateWordLevel3RVConfig(string json) => Update(AD_WORD_LEVEL3_RV_KEY, json);

    public void UpdateWordGift1RVConfig(string json) => Update(AD_WORD_GIFT1_RV_KEY, json);

    public void UpdateWordGift2RVConfig(string json) => Update(AD_WORD_GIFT2_RV_KEY, json);

    public void UpdateWordDayRVConfig(WordAdConfig rules, string json, string key) =>
        Update(blocks[key] with { Rules = rules }, key, json);
}
