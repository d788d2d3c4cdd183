/*
 * Checks the helpers that turn values into text and back: durations, dates, sizes, player ids,
 * digests, links, JSON, masked words and display names. Most tests are tables of inputs with exact
 * expected strings. Several run under CommaCulture, to show which results follow the decimal comma
 * and which do not.
 */
namespace Lexhaven.Tests.Core;

public sealed class TextHelperTests
{
    /// <summary>
    /// The clock form shows hours only when there are any, and a negative part keeps its own sign.
    /// The letter form leaves out parts that are zero, pads only the seconds, and is empty for zero
    /// or less: 3725 is 1 hour, 2 minutes and 5 seconds, so "1H2M05S".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "")]
    [InlineData(9, "00:09", "09S")]
    [InlineData(60, "01:00", "1M")]
    [InlineData(3599, "59:59", "59M59S")]
    [InlineData(3725, "01:02:05", "1H2M05S")]
    [InlineData(-5, "00:-05", "")]
    [InlineData(-3600, "-01:00:00", "")]
    public void Durations(int seconds, string clock, string letters)
    {
        using var culture = new CommaCulture();
        Assert.Equal((clock, letters), (CommonUtil.displayTimeStr(seconds), CommonUtil.TimeFormat(seconds)));
    }

    /// <summary>
    /// The largest unit in the template absorbs what lies above it: 90000 seconds is "25" by %h
    /// alone, but "1 day 1" once %d takes the day. A lone "%ms" reads as minutes followed by the
    /// letter s, while after %mm it means milliseconds.
    /// </summary>
    [Theory]
    [InlineData("%hh:%mm:%ss", 3725, "01:02:05")]
    [InlineData("%d day %h", 90000, "1 day 1")]
    [InlineData("%dd/%hh", 90000, "01/01")]
    [InlineData("%h", 90000, "25")]
    [InlineData("%m:%ss", 3725, "62:05")]
    [InlineData("%mm %ms", 3, "00 3000")]
    [InlineData("%ms", 3, "0s")]
    public void Time_templates(string template, int seconds, string expected) =>
        Assert.Equal(expected, Utils.GetTimeString(template, seconds));

    [Fact]
    public void Long_durations_dates_and_sizes()
    {
        using var culture = new CommaCulture();
        // 90061 seconds is one day, one hour, one minute and one second; this form folds the day
        // into the hours.
        Assert.Equal("25:01:01", 90061L.GetTimeStringByHourMinSec());
        Assert.Equal("1D:01:01:01", 90061L.GetTimeStringBy_DHMS());
        Assert.Equal("1970/1/1 00:00:00", 0L.GetDateTimeString());
        // Computed sizes follow the culture and get a comma, but the small "0.1K" keeps its point.
        Assert.Equal(["0K", "0.1K", "1,5K", "1,0M"], new float[] { 0, 100, 1536, 1048576 }.Select(Utils.FormatSize));
    }

    /// <summary>
    /// ulong.MaxValue is one below 0 when arithmetic wraps, and its display form is one lower too,
    /// so the conversion must wrap in both directions. Reading back ignores case.
    /// </summary>
    [Theory]
    [InlineData(0, "b2c3d4")]
    [InlineData(ulong.MaxValue, "b2c3d3")]
    public void A_player_id_reads_back_from_its_display_form(ulong id, string shown) =>
        Assert.Equal((shown, id), (Utils.PlayerIdToString(id), Utils.StringToPlayerId(shown.ToUpperInvariant())));

    [Fact]
    public void Digests_match_the_published_vectors()
    {
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", Sha1.HashEx("abc"));
        // The same digest as above, in Base64 instead of hexadecimal.
        Assert.Equal("qZk+NkcGgWq6PiVxeFDCbJzQ2J0=", Sha1.Hash("abc"));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Utils.GetMD5Hash("abc"));
        Assert.Equal(49202, "abc".CheckSum());
    }

    [Fact]
    public void An_activity_runs_through_its_last_second_by_the_servers_clock()
    {
        using var engine = new CoreEngine();
        var (start, end) = (Clock.UtcNow, Clock.UtcNow.AddSeconds(1));
        Assert.Equal((true, false, "00:01", false), State());

        engine.Clock.Advance(TimeSpan.FromSeconds(1.9));
        // The second that begins at the end time still belongs to the activity, though the
        // countdown has finished, so for that second both zone checks are true.
        Assert.Equal((true, true, "Finished", true), State());

        engine.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal((false, true, "Finished", true), State());

        (bool, bool, string, bool) State() =>
            (
                CommonUtil.IsActivityTimeZone(start, end),
                CommonUtil.IsActivityEndZone(end),
                CommonUtil.CountDown(end, out var isEnd),
                isEnd
            );
    }

    [Fact]
    public void Only_a_share_link_redirects()
    {
        using var engine = new CoreEngine();
        engine.Record<StorageCommon>().PlayerId = 42;
        ConfigurationController.Instance.Res_Server_URL_Release = "https://a.test/";
        const string deepLink = "&deeplink=quillmere%3A%2F%2Fb%3Froute%3Dshare%2Finvite%2Findex.html%26invitor%3D42";

        // The player id fills both the label and the invitor. Only "Share" adds a redirect, built
        // from the release resource address.
        Assert.Equal("?label=42" + deepLink, CommonUtil.CombineUrl("Invite"));
        Assert.Equal(
            "?label=42&redirect=https%3A%2F%2Fa.test%2Fshare%2Finvite%2Findex.html" + deepLink,
            CommonUtil.CombineUrl("Share")
        );
    }

    /// <summary>
    /// Null becomes an empty string. Text that is a whole JSON object is embedded as it is, while a
    /// mere fragment such as the last case is escaped, so it cannot add a second member. The number
    /// keeps its point under CommaCulture.
    /// </summary>
    [Theory]
    [InlineData("a", "x", """{"a" :"x","n" :2.5}""")]
    [InlineData("a", null, """{"a" :"","n" :2.5}""")]
    [InlineData("a\"", "line\n\\", """{"a\"" :"line\n\\","n" :2.5}""")]
    [InlineData("a", "say \"hi\"", """{"a" :"say \"hi\"","n" :2.5}""")]
    [InlineData("a", "{\"b\":1}", """{"a" :{"b":1},"n" :2.5}""")]
    [InlineData("a", "\"x\",\"b\":1", """{"a" :"\"x\",\"b\":1","n" :2.5}""")]
    public void Hand_built_json_is_always_valid(string name, string? text, string expected)
    {
        using var culture = new CommaCulture();
        Assert.Equal(expected, ExtensionUtils.ObjectToJson([name, "n"], [typeof(string), typeof(double)], [text, 2.5]));
    }

    [Fact]
    public void The_longest_listed_word_is_masked_in_any_case()
    {
        using var engine = new TestEngine();
        MaskWord.SetWords(["abcd", "Ab"]);

        // At "ABcx" only "Ab" fits, so two letters are masked; at "abcdx" the longer "abcd" wins
        // and four are.
        Assert.Equal("**cx ****x a", MaskWord.Format("ABcx abcdx a"));
        // Check is false when a listed word occurs anywhere in the text, whatever its case.
        Assert.False(MaskWord.Check("crAB"));
        Assert.True(MaskWord.Check("a b"));
    }

    [Fact]
    public void Names_lose_their_ends_and_gain_spaces()
    {
        Assert.Equal("Full Name", "PlayerFullNameLabel".NameFormat("Player", "Label", addSpaces: true));
        Assert.Equal("A B Cd", "ABCd".NameFormat());
    }
}
