/*
 * Pins down the less obvious behaviour of the collection, cloning, direction and plane helpers,
 * especially ties, bad indexes and empty input. The tests share no state, but the steps within a
 * test often build on one another, so moving a line can change later expectations.
 */
namespace Lexhaven.Tests.Core;

public sealed class CollectionTests
{
    [Fact]
    public void A_better_list_grows_inserts_removes_and_sorts_stably()
    {
        var list = new BetterList<string>();
        foreach (var word in "pear fig plum kiwi yam".Split(' '))
            list.Add(word);
        // Index 99 is past the end and appends; RemoveAt(-1) does nothing. The six words left are
        // then sorted by length with ties in their old order: fig yam nut pear date kiwi, so Pop
        // gives kiwi.
        list.Insert(1, "date");
        list.Insert(99, "nut");
        list.Remove("plum");
        list.RemoveAt(-1);
        list.Sort((a, b) => a.Length - b.Length);

        Assert.Equal("kiwi", list.Pop());
        Assert.Equal("fig yam nut pear date", list.ToArray()!.Join(" "));

        while (list.size < 33)
            list.Add("");
        // The 33rd item no longer fits in 32 places, so the buffer doubles to 64. Once cleared,
        // the list gives null rather than an empty array.
        Assert.Equal(64, list.buffer!.Length);
        list.Clear();
        Assert.Null(list.ToArray());
    }

    [Fact]
    public void Extremes_are_the_first_of_their_kind_and_never_the_limit_itself()
    {
        string[] words = ["four", "ab", "cd", "five"];

        Assert.Equal(("ab", "four"), (words.GetMin(word => word.Length), words.GetMax(word => word.Length)));
        // No word beats the limit the search starts from, so there is no winner and the result is
        // null.
        Assert.Null(words.GetMax(_ => -3e9f));
        Assert.Null(words.GetMin(_ => int.MaxValue));
    }

    [Fact]
    public void Look_ups_forgive_a_bad_index_and_removals_start_at_the_far_end()
    {
        List<int> numbers = [1, 2, 3];
        var map = new Dictionary<string, int> { ["a"] = 1, ["b"] = 1 };

        Assert.Equal([0, 3, 0], new[] { -1, 2, 3 }.Select(numbers.Get));
        Assert.Equal([3, 2, 1], numbers.Swap(0, 2));
        // A tuple is evaluated from left to right, so each call sees the list as the one before
        // left it; the next line relies on it being empty.
        Assert.Equal((1, 3, 2), (numbers.Dequeue(), numbers.Pop(), numbers.Pop()));
        Assert.Equal("The Stack is empty.", Assert.Throws<InvalidOperationException>(() => numbers.Pop()).Message);
        // Both keys hold 1. The later one is found, and only that one is removed.
        Assert.Equal("b", map.FindKeyByValue(1));
        Assert.True(map.RemoveByValue(1));
        Assert.Equal(["a"], map.Keys);
        Assert.Equal("1,,3", Utils.ArrayToString<int?>([1, null, 3]));
    }

    [Fact]
    public void Collect_flattens_nested_enumerators()
    {
        // The inner enumerator is walked at its place in the sequence, and items that aren't int
        // are dropped.
        object[] inner = [2, "skipped", 3];
        object[] outer = [1, inner.GetEnumerator(), 4];

        Assert.Equal([1, 2, 3, 4], outer.GetEnumerator().Collect<int>().ToList());
    }

    [Fact]
    public void A_deep_clone_shares_nothing_and_keeps_its_cycles()
    {
        var original = new Dictionary<string, object>
        {
            ["grid"] = new List<int>[,]
            {
                { [1], [2] },
            },
        };
        // Added after construction because the dictionary must exist before it can contain itself.
        // In the clone this entry must lead to the clone, not to the original.
        original["self"] = original;

        var copy = original.DeepClone<Dictionary<string, object>>()!;
        ((List<int>[,])original["grid"])[0, 1].Clear();

        Assert.Same(copy, copy["self"]);
        Assert.Equal([2], ((List<int>[,])copy["grid"])[0, 1]);
    }

    [Fact]
    public void Directions_agree_with_their_angles()
    {
        foreach (var side in ExtensionUtils.allSides)
        {
            var turned = Vector2.UnitX.Rotate(side.ToAngle());
            Assert.True((turned - new Vector2(side.Cos(), side.Sin())).DistanceIsLessThen(1e-4f));
            Assert.Equal(side.ToAngle(), new Vector2(side.X(), side.Y()).Angle(), 1e-3);
            Assert.Equal(new Int2(-side.X(), -side.Y()), side.MirrorSide().ToInt2());
        }
        // One negative step turns clockwise by 45 degrees. A side without a vertical part gives
        // Null.
        Assert.Equal(Side.BottomRight, Side.Right.RotateSide(-1));
        Assert.Equal((Side.Left, Side.Null), (Side.TopLeft.Horizontal(), Side.Left.Vertical()));
    }

    /// <summary>
    /// Depth is the coordinate the plane leaves out, and inverse swaps the other two: for (1, 2,
    /// 3), XZ inverted gives (3, 1) with depth 2.
    /// </summary>
    [Theory]
    [InlineData(Asix2.XY, false, 1, 2, 3)]
    [InlineData(Asix2.XZ, true, 3, 1, 2)]
    [InlineData(Asix2.YZ, false, 2, 3, 1)]
    public void A_point_goes_to_a_plane_and_back(Asix2 plane, bool inverse, float x, float y, float depth)
    {
        Assert.Equal(new Vector2(x, y), new Vector3(1, 2, 3).To2D(plane, inverse));
        Assert.Equal(new Vector3(1, 2, 3), new Vector2(x, y).To3D(depth, plane, inverse));
    }
}
