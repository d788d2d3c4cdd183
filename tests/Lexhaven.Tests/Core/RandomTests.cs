/*
 * Checks the random draws behind levels, rewards and shuffles. Tests on shipped tables verify the
 * shape of one draw, while the others use Outcomes to collect the distinct results of many draws
 * and compare them with the full set of possible ones. Such a test fails both when a forbidden
 * result turns up and when a possible one never does.
 */
namespace Lexhaven.Tests.Core;

public sealed class RandomTests : IDisposable
{
    private readonly CoreEngine engine = new(withProfile: false);

    private static RandomLevelHelper Helper => RandomLevelHelper.Instance;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_shipped_tables_fill_a_treasure_run_with_distinct_levels_of_the_prescribed_difficulties()
    {
        var levels = Helper.RandomLevels();

        Assert.Equal(15, levels.Distinct().Count());
        // The difficulties must match the sequence of level group 1 position by position, not just
        // in number.
        Assert.Equal(
            TableManager.Instance.GetRequired<TableLevelGroup>(1).seq.ToInts(),
            levels.Select(Helper.getLevelDiffcult)
        );
        Assert.NotEqual(levels, Helper.RandomLevels());
    }

    [Fact]
    public void Every_shipped_reward_group_pays_known_goods_once_for_each_roll()
    {
        foreach (var group in TableManager.Instance.GetTable<TableRewardGroup>())
        {
            // The text holds packs separated by "|", one for each entry of roll_Times, and each
            // pack is a flat list of pairs: goods id, then amount.
            var packs = Helper.RandomGroup(group.id).Split('|').Select(pack => pack.ToInts().Chunk(2)).ToList();

            Assert.Equal(group.roll_Times.ToInts(), packs.Select(rolls => rolls.Count()));
            Assert.All(
                packs.SelectMany(rolls => rolls),
                roll => Assert.True(TableManager.Instance.GetTableByID<TableGoods>(roll[0]) != null && roll[1] > 0)
            );
        }
    }

    /// <summary>
    /// When the steps miss the end, the end itself is still possible: from 10 to 12 by 5 gives 10
    /// or 12. A step of zero or less counts as 1.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 5, "10,15,20,25,30")]
    [InlineData(10, 12, 5, "10,12")]
    [InlineData(5, 5, 3, "5")]
    [InlineData(1, 3, 0, "1,2,3")]
    [InlineData(1, 3, -2, "1,2,3")]
    public void A_count_is_a_step_from_the_start_or_the_end(int start, int end, int step, string possible) =>
        Assert.Equal(possible.ToInts(), Outcomes(() => Helper.RandomCountByStep(start, end, step)));

    [Fact]
    public void Only_positive_weights_are_picked()
    {
        Assert.Equal([1, 3], Outcomes(() => Helper.RandomIndexByWeight(["0", "10", "0", "1"])));
        // With no positive weight there is still a result: index 0 for a list, and the later key,
        // 9, for the dictionary below.
        Assert.Equal([0], Outcomes(() => Utils.RandomByWeight([0, 0])));
        Assert.Equal([7], Outcomes(() => Utils.RandomByWeight(new Dictionary<int, int> { [7] = 2, [9] = 0 })));
        Assert.Equal([9], Outcomes(() => Utils.RandomByWeight(new Dictionary<int, int> { [7] = 0, [9] = 0 })));
    }

    /// <summary>
    /// Elements keep their order, so "ba" never appears, and a count of 4 yields all three. For a
    /// count of 0, splitting the empty text gives one empty string, which matches the single empty
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "a b c")]
    [InlineData(2, "ab ac bc")]
    [InlineData(3, "abc")]
    [InlineData(4, "abc")]
    public void Several_random_elements_keep_their_order_and_never_exceed_the_collection(int count, string possible) =>
        Assert.Equal(possible.Split(' '), Outcomes(() => string.Concat("abc".GetRandom(count))));

    [Fact]
    public void Unsort_moves_every_element()
    {
        var seeded = new URandom(5);
        // Only two orders of three elements leave none in its place. With two elements, as in the
        // dictionary below, the swap is the only one.
        Assert.Equal(["bca", "cab"], Outcomes(() => string.Concat("abc".ToList().Unsort())));
        Assert.Equal(["bca", "cab"], Outcomes(() => string.Concat("abc".ToList().Unsort(seeded))));
        Assert.Equal(
            [2, 1],
            new Dictionary<int, char> { [1] = 'a', [2] = 'b' }
                .Unsort()
                .Keys
        );
    }

    [Fact]
    public void The_seeded_generator_follows_its_sequence_and_a_keyed_draw_does_not_disturb_it()
    {
        var random = new URandom(0);
        var keyed = random.Value("abc");

        // The keyed draw above came first, yet this is still the first number of the sequence, so
        // keyed draws do not advance it.
        Assert.Equal(0.39832, random.Value(), 1e-4);
        Assert.Equal(keyed, random.Value("abc"));
        Assert.Equal(0.37120, random.Value(), 1e-4);
        Assert.Equal(0.88326, random.Value(), 1e-4);
        // Reversed bounds are accepted, and both ends can be drawn.
        Assert.Equal([2, 3, 4], Outcomes(() => random.Range(4, 2)));
    }

    /// <summary>
    /// With 300 draws, a result that has 1 chance in 11, like index 3 of the weights above, is
    /// missed less than once in a trillion runs. Sorting makes the comparison independent of the
    /// draw order.
    /// </summary>
    private static List<T> Outcomes<T>(Func<T> draw) =>
        [.. Enumerable.Range(0, 300).Select(_ => draw()).Distinct().Order()];
}
