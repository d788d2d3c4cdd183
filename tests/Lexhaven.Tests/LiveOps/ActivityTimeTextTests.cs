/*
 * Checks the text of a remaining time in its full and brief forms, from a table of spans in
 * milliseconds. Below a day both forms read alike, and a negative span reads as zero.
 */
namespace Lexhaven.Tests.LiveOps;

public sealed class ActivityTimeTextTests
{
    [Fact]
    public void A_span_reads_in_days_and_hours_once_it_passes_a_day()
    {
        using var game = TestGame.Launch();
        (long Milliseconds, string Full, string Brief)[] spans =
        [
            (3_723_000, "01:02:03", "01:02:03"),
            (90_061_000, "1d 01:01", "1d 1h"),
            (88_200_000, "1d 00:30", "1d 1h"), // Half an hour or more shows as an hour.
            (87_000_000, "1d 00:10", "1d"),
            (86_400_000, "1d 00:00", "1d"),
            (93_540_000, "1d 01:59", "1d 1h"), // Minutes beside an hour are dropped, not carried.
            (266_400_000, "3d 02:00", "3d 2h"),
            (59_999, "00:00:59", "00:00:59"),
            (-5_000, "00:00:00", "00:00:00"),
        ];

        // Each row is compared with a copy whose texts are freshly formatted, so a failure shows
        // the span and both texts together. Seconds are cut, not rounded: 59,999 gives 59.
        Assert.All(
            spans,
            span =>
                Assert.Equal(
                    span,
                    span with
                    {
                        Full = ActivityCommonUtils.FormatLongToTimeStr(span.Milliseconds, usingFullFormat: true),
                        Brief = ActivityCommonUtils.FormatLongToTimeStr(span.Milliseconds),
                    }
                )
        );
    }
}
