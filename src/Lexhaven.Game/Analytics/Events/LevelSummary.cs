/*
 * Builds the analytics record of one level from its GameModel. Of fills in the counts and times,
 * then AddRewards copies in the chest's contents, only for a won level with a chest reward, and
 * AddRepeats reduces the map of repeated words to a total and a maximum. Both helpers write into
 * the record that Of made, so whatever they skip keeps its default value.
 */
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;

namespace Lexhaven.Game.Analytics;

/// <summary>How a level went, up to its end or to the moment when it was left.</summary>
internal static class LevelSummary
{
    private const int CrosswordMode = 3;

    public static Word Of(GameModel model)
    {
        var level = model.CopyConfig.Id;
        // EnterTime is 1 when no entry count is saved for the level. A clock set back since
        // StartTime, say by 5 seconds, gives a TimeSpend of 0 and not a negative number, which
        // ulong cannot hold.
        var summary = new Word
        {
            LevelId = (uint)level,
            LevelMode = CrosswordMode,
            LevelTarget = (uint)model.WordInfos.Count,
            EnterStatus = model.BeginWithSnap ? "ongoing" : "new",
            EnterTime = Saved.Word.LevelEnterTime.TryGetValue(level.ToInvariant(), out var entries) ? (uint)entries : 1,
            LevelResult = model.IsWin ? "complete" : "incomplete",
            TimeSpend = (ulong)Math.Max((Clock.UtcNow - model.StartTime).TotalSeconds, 0),
            BoostShuffle = (uint)model.BoostUsedTimeMap[WordGoodType.SHUFFLE],
            BoostRandomHint = (uint)model.BoostUsedTimeMap[WordGoodType.RANDOM_HINT],
            BoostFixHint = (uint)model.BoostUsedTimeMap[WordGoodType.SPECIFIC_HINT],
            BoostSuperHint = (uint)model.BoostUsedTimeMap[WordGoodType.SUPER_HINT],
            BonusWords = (uint)model.BonusWordCount,
            HiddenWords = (uint)model.HiddenWordCount,
            WrongTime = (uint)model.WrongTimeCount,
        };
        if (model is { IsWin: true, IsHaveChestReward: true })
            AddRewards(summary, level);
        AddRepeats(summary, model.RepeatTimeMap);
        return summary;
    }

    private static void AddRewards(Word summary, int level)
    {
        var chest = WordChestModel.Instance.GetChestRewardCfg(level);
        // A level without a cash configuration adds 0: 3 in the chest and 2 configured make 5, the
        // chest alone makes 3.
        var cashForLevel = WordChestModel.Instance.GetCashRewardCfg(level)?.Token_num ?? 0;
        summary.RewardCash = (uint)(chest.GetValueOrDefault(GoodsId.Cash) + cashForLevel);
        summary.RewardCoin = (uint)chest.GetValueOrDefault(GoodsId.Coin);
        summary.RewardRandomHint = (uint)chest.GetValueOrDefault(GoodsId.RandomHint);
        summary.RewardFixHint = (uint)chest.GetValueOrDefault(GoodsId.SpecificHint);
        summary.RewardSuperHint = (uint)chest.GetValueOrDefault(GoodsId.SuperHint);
    }

    private static void AddRepeats(Word summary, Dictionary<string, int> repeats)
    {
        // Counts of 2, 3 and 3 give a total of 8 and a maximum of 3; the strict comparison keeps
        // the first of two equal words.
        foreach (var (word, times) in repeats)
        {
            summary.TotalRepeatTime += (uint)times;
            if (times > summary.MaxRepeatTime)
                (summary.MaxRepeatWord, summary.MaxRepeatTime) = (word, (uint)times);
        }
    }
}
