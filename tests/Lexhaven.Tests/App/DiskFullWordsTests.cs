/*
 * Checks the figures in the dialog shown when the disk lacks room. The need is rounded up and the
 * free space down, both to a tenth of a megabyte, so that a refusal cannot show two equal numbers.
 * One test compares whole sentences for chosen sizes, and the other sweeps many sizes and parses
 * the printed figures back through Read.
 */
using System.Globalization;

namespace Lexhaven.Tests.App;

/// <summary>The figures of the "Not enough space" dialog.</summary>
public sealed class DiskFullWordsTests
{
    private const long Megabyte = 1 << 20;
    private const string Update = "The update needs ";
    private const string Content = "Setting up the game's content needs ";
    private const string NoSize = "needs more free space than this device has. Please make some room, then try again.";

    /// <summary>
    /// 19.58 MB needed reads as 19.6 and 19.55 MB free as 19.5; one byte needed already reads as
    /// 0.1. If either figure is null, the sentence gives neither.
    /// </summary>
    public static TheoryData<long?, long?, bool, string> Figures =>
        new()
        {
            {
                (long)(19.58 * Megabyte),
                (long)(19.55 * Megabyte),
                false,
                Update + "19.6 MB of free space on this device, and 19.5 MB is free."
            },
            { 1, 0, false, Update + "0.1 MB of free space on this device, and 0.0 MB is free." },
            {
                20 * Megabyte,
                20 * Megabyte - 1,
                true,
                Content + "20.0 MB of free space on this device, and 19.9 MB is free."
            },
            { null, 5 * Megabyte, false, "The update " + NoSize },
            { 5 * Megabyte, null, true, "Setting up the game's content " + NoSize },
        };

    [Theory]
    [MemberData(nameof(Figures))]
    public void The_need_reads_rounded_up_the_free_space_rounded_down_and_an_unknown_figure_not_at_all(
        long? need,
        long? free,
        bool isFirstRun,
        string expected
    )
    {
        using var game = TestGame.Launch();

        Assert.StartsWith(expected, DiskFullWords.For(new Shortfall(need, free), isFirstRun));
    }

    [Fact]
    public void A_refusal_never_reads_as_if_the_free_space_were_enough()
    {
        // Covers 0 to 30 MB in tenths, with the byte on either side of each step, where rounding
        // changes its result.
        for (var tenth = 0L; tenth <= 300; tenth++)
        {
            foreach (var free in new[] { tenth * Megabyte / 10 - 1, tenth * Megabyte / 10, tenth * Megabyte / 10 + 1 })
            {
                if (free < 0)
                    continue;
                // One byte more than is free is the smallest need that does not fit, hence the
                // hardest pair to keep apart.
                Assert.True(
                    Read(DownloadSpace.DescribeFree(free)) < Read(DownloadSpace.DescribeNeed(free + 1)),
                    $"{free}"
                );
                // A write that the disk refused needed more than was free, whatever the sizes said.
                var refused = Shortfall.AfterFull(estimate: free / 2, free);
                // The estimate is only half of what was free, so a need taken straight from it
                // would not read above the free figure.
                Assert.True(
                    Read(DownloadSpace.DescribeFree(refused.Free!.Value))
                        < Read(DownloadSpace.DescribeNeed(refused.Need!.Value))
                );
            }
        }
    }

    private static double Read(string megabytes) =>
        double.Parse(megabytes.Replace(" MB", ""), CultureInfo.InvariantCulture);
}
