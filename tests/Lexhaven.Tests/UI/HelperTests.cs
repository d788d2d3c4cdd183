/*
 * Checks helpers that have little to do with one another, from text lookup and mail addresses to
 * gradients, drag areas and hook slots. xUnit builds a new instance for each case, so each has its
 * own CoreEngine, which Dispose ends. Tests about time or input drive that engine by frames, waits
 * and drags, while the others call the helper and compare its result.
 */
using Lexhaven.Tests.Core;

namespace Lexhaven.Tests.UI;

public sealed class HelperTests : IDisposable
{
    private readonly CoreEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("&key.UI_GENERAL_BUTTON_Ok", "OK")]
    [InlineData("&key.Nowhere", "Nowhere")]
    [InlineData("%s {plain}", "%s {plain}")]
    [InlineData("&key.%S of %s%%", "3 of 10%%")]
    [InlineData(null, "")]
    public void Only_key_references_are_looked_up_and_filled(string? key, string expected)
    {
        LocaleConfigManager.Instance.initBackUpConfig();

        // All cases get the arguments 3 and 10. An unknown key falls back to the text after
        // "&key.", so "%S of %s%%" becomes "3 of 10%%" with its double percent sign kept, while
        // text without the prefix keeps even its "%s".
        Assert.Equal(expected, key.Localized(3, 10));
    }

    [Theory]
    [InlineData(" ann.lee@mail.example.org ", true)]
    [InlineData("ann@x.org", false)]
    [InlineData("ann.@mail.org", false)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa!", false)]
    [InlineData(null, false)]
    public void Mail_addresses_are_judged_without_backtracking(string? text, bool expected) =>
        Assert.Equal(expected, WordCommonUtils.IsEmail(text));

    // Every short text over the characters that matter, judged against the pattern with backtracking.
    [Fact]
    public void Mail_addresses_are_the_same_as_with_backtracking()
    {
        var reference = new System.Text.RegularExpressions.Regex(
            @"^([0-9a-zA-Z]([-.\w]*[0-9a-zA-Z])*@([0-9a-zA-Z][-\w]*[0-9a-zA-Z]\.)+[a-zA-Z]{2,9})$"
        );
        IEnumerable<string> texts = [""];
        var all = new List<string>();
        for (var length = 1; length <= 7; length++)
        {
            texts = [.. texts.SelectMany(text => "a1.-_@".Select(letter => text + letter))];
            all.AddRange(texts);
        }

        Assert.All(all, text => Assert.Equal(reference.IsMatch(text), WordCommonUtils.IsEmail(text)));
        // Without this, two judges that refuse every text would pass as equal.
        Assert.Contains(all, text => WordCommonUtils.IsEmail(text));
    }

    [Fact]
    public void Time_stamps_ignore_summer_time()
    {
        engine.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // This moment falls in summer, when Berlin is two hours ahead of UTC, so a stamp that took
        // in the zone's offset would differ from the number.
        engine.Clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(1_814_400_000);

        Assert.Equal((1_814_400_000, 1_814_400_000), (Popupbase.GetTimestamp(), WordCommonUtils.GetTimeStamp()));
    }

    [Fact]
    public void Early_unlocks_are_listed_once_each()
    {
        WordCommonUtils.AddPreUnlockWordGood("10,20");
        WordCommonUtils.AddPreUnlockWordGood("20,30");

        Assert.Equal("10,20,30", WordCommonUtils.GetWordExtensionData("PreUnlockGoodsType"));
        // 3 is not unlocked although "30" contains it, so entries are compared whole and not as
        // parts of the text.
        Assert.Equal((true, false), (WordCommonUtils.IsWordGoodPreUnlock(30), WordCommonUtils.IsWordGoodPreUnlock(3)));
    }

    [Fact]
    public void A_number_jumps_in_thirtieths_of_a_second_to_exactly_its_target()
    {
        var label = new Node("count").Add<Label>();
        var shown = new List<string>();

        // A tenth of a second holds three steps of a thirtieth: 3.33 and 6.67 are cut to 3 and 6,
        // and the last step gives 10. Frames between steps repeat a text, hence Distinct.
        var routine = label.Run(WordCommonUtils.DoNumberJump(label, 0, 10, 0.1f));
        for (; routine.IsRunning; engine.Frame())
            shown.Add(label.Text);

        Assert.Equal(["0", "3", "6", "10"], shown.Distinct());
    }

    [Fact]
    public void A_gradient_starts_at_the_origin_rather_than_at_the_lowest_vertex()
    {
        List<UiVertex> vertices = [new() { Position = new(0, 50) }, new() { Position = new(10, 100) }];

        new ColorGradient { bottomColor = Color.Black }.ApplyGradient(vertices, 0, 2);

        // Measured from 0 to 100, the vertex at 50 lies half way and gets 0.5; measured from the
        // lowest vertex it would be fully black.
        Assert.Equal([0.5f, 1], vertices.Select(vertex => vertex.Color.R));
    }

    [Theory]
    [InlineData(-70, 0)]
    [InlineData(-40, -40)]
    public void A_drag_area_springs_back_only_from_well_past_its_end(float pull, float rest)
    {
        var canvas = new Node("canvas").Add<Canvas>();
        var area = new Node("area", canvas.Node) { Size = new(700, 3000), Offset = new(0, 667) };
        area.Add<CustomScrollView>();
        engine.Frames(2);

        engine.Drag(new(300, 600), new(300, 600 + pull));
        engine.Wait(0.4);

        // The area starts at 667. A pull of -40 stays at 627, while one of -70 has returned to 667
        // by the end of the wait.
        Assert.Equal(667 + rest, area.LocalPosition.Y, 0.5);
    }

    [Fact]
    public void A_hook_fills_a_slot_only_from_one_level_below_its_base()
    {
        var (hooks, music) = (FurlaneCommon.Instance, new DecoMusic());

        hooks.SetInstances(typeof(DecoMusic), music);
        hooks.SetInstances(typeof(GrandchildHook), new GrandchildHook());

        Assert.Same(music, hooks.m_Music);
    }

    [Fact]
    public void A_bundle_keeps_the_first_value_of_a_key_and_reads_numbers_as_text()
    {
        var bundle = new InitBundle();
        bundle.PutInt("n", -5);

        // The key "n" is taken by the number, so the second put throws and -5 stays readable both
        // as a number and as text.
        Assert.Throws<ArgumentException>(() => bundle.PutString("n", "1"));
        Assert.Equal(("-5", -5, null), (bundle.GetString("n"), bundle.GetInt("n"), bundle.GetDic("n")));
    }

    private class ChildHook : FurlaneMusicBase;

    /// <summary>
    /// Two levels below FurlaneMusicBase, so offering it must leave the slot with the music that
    /// was set before.
    /// </summary>
    private sealed class GrandchildHook : ChildHook;
}
