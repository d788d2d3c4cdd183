namespace Lexhaven.Game.Core;

/// <summary>Draws the treasure challenge's levels and rolls reward groups, both from the tables.</summary>
public sealed class RandomLevelHelper : CommonSingleton<RandomLevelHelper>
{
    public const int TreasureLevelCount = 15;

    private const int Easy = 1;
    private const int Hard = 3;

    private Dictionary<int, List<int>> levelsByDifficulty = [];

    private static TableManager Tables => TableManager.Instance;

    /// <summary>Distinct level ids of the prescribed difficulties; 0 where none is prescribed or left.</summary>
    public int[] RandomLevels()
    {
        segmentLevelGroup();
        var sequence = Row<TableLevelGroup>(1).seq.ToInts().Take(TreasureLevelCount).ToArray();
        var levels = new int[TreasureLevelCount];
        for (var difficulty = Easy; difficulty <= Hard; difficulty++)
        {
            var places = Enumerable.Range(0, sequence.Length).Where(place => sequence[place] == difficulty).ToList();
            foreach (var (place, level) in places.Zip(GetRandomSequence1(difficulty, places.Count)))
                levels[place] = level;
        }
        return levels;
    }

    /// <summary>Sorts the levels before the last one by difficulty.</summary>
    public void segmentLevelGroup()
    {
        var levelMax = Row<TableGame>(0).levelMax;
        levelsByDifficulty = Tables
            .GetTable<TableLevelInfo>()
            .Where(level => level.id < levelMax && level.difficulty is >= Easy and <= Hard)
            .GroupBy(level => level.difficulty, level => level.id)
            .ToDictionary(group => group.Key, group => group.ToList());
    }

    /// <summary>Takes levels out of the pool of one difficulty, as many as it still holds.</summary>
    public int[] GetRandomSequence1(int difficulty, int count)
    {
        var pool = levelsByDifficulty.GetValueOrDefault(difficulty) ?? [];
        var drawn = new int[Math.Clamp(count, 0, pool.Count)];
        for (var i = 0; i < drawn.Length; i++)
        {
            var pick = Rng.Range(0, pool.Count);
            drawn[i] = pool[pick];
            pool.RemoveAt(pick);
        }
        return drawn;
    }

    public int getLevelDiffcult(int levelId) => Math.Max(Row<TableLevelInfo>(levelId).difficulty, 0);

    /// <summary>One <see cref="RandomGood"/> for each pack of the group, joined with "|".</summary>
    public string RandomGroup(int groupId)
    {
        var group = Row<TableRewardGroup>(groupId);
        var (packs, rolls) = (group.reward_Pack_Group.ToInts(), group.roll_Times.ToInts());
        return packs.Length == rolls.Length ? string.Join('|', packs.Zip(rolls, RandomGood)) : "";
    }

    /// <summary>A goods id and a count for each roll, all joined with ",".</summary>
    public string RandomGood(int packId, int rollCount)
    {
        var pack = Row<TableRewardPack>(packId);
        var (goods, counts) = (pack.goodsType.Split('|'), pack.goodsCount.Split('|'));
        var (steps, weights) = (pack.randomStep.Split('|'), pack.randomWeight.Split('|'));
        if (pack.goodsType == "" || new[] { counts, steps, weights }.Any(list => list.Length != goods.Length))
            return "";
        return string.Join(',', Enumerable.Range(0, Math.Max(rollCount, 0)).Select(_ => Roll()));

        string Roll()
        {
            var pick = RandomIndexByWeight(weights);
            var bounds = counts[pick].ToInts();
            var count = RandomCountByStep(bounds[0], bounds.Length > 1 ? bounds[1] : bounds[0], steps[pick].ToInt());
            return $"{goods[pick]},{count.ToInvariant()}";
        }
    }

    public int RandomIndexByWeight(string[] weights) =>
        Utils.RandomByWeight(Array.ConvertAll(weights, InvariantText.ToInt));

    /// <summary>With equal chance: the start, each further step below the end, or the end.</summary>
    public int RandomCountByStep(int start, int end, int step)
    {
        step = Math.Max(step, 1);
        var belowEnd = end > start ? (end - start - 1) / step + 1 : 1;
        var pick = Rng.Range(0, belowEnd + 1);
        return pick < belowEnd ? start + pick * step : end;
    }

    /// <summary>Logs a sample roll of the three treasure chests.</summary>
    public void test()
    {
        var chests = Row<TableLevelGroup>(1);
        Log.Info(
            $"result1 = {RandomGroup(chests.reward_group_1)},result2 = {RandomGroup(chests.reward_group_2)}"
                + $",result3 = {RandomGroup(chests.reward_group_3)}"
        );
    }

    private static T Row<T>(int id)
        where T : TableBase => Tables.GetRequired<T>(id);
}
