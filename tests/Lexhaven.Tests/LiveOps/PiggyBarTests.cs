/*
 * Checks the two fractions that PiggyBar computes, one in proportion to capacity and one bent
 * around the threshold.
 */
namespace Lexhaven.Tests.LiveOps;

public sealed class PiggyBarTests
{
    /// <summary>
    /// The threshold sits at 0.6 of the window's bar: 20 of 40 gives 0.3, and 70 gives 0.6 + 30/60
    /// × 0.4 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.07f, 0.07f)] // A sliver would look like none.
    [InlineData(7, 0.07f, 0.105f)]
    [InlineData(20, 0.2f, 0.3f)]
    [InlineData(40, 0.4f, 0.6f)] // The threshold sits at the same mark whatever its share.
    [InlineData(70, 0.7f, 0.8f)]
    [InlineData(100, 1f, 1f)]
    public void The_bars_fill_evenly_on_the_button_and_around_the_threshold_in_the_window(
        int holdings,
        float button,
        float window
    )
    {
        const int Threshold = 40;
        const int Capacity = 100;

        Assert.Equal(button, PiggyBar.Even(holdings, Capacity), 1e-6f);
        Assert.Equal(window, PiggyBar.WithMark(holdings, Threshold, Capacity), 1e-6f);
    }

    /// <summary>
    /// No tolerance is allowed here.
    /// </summary>
    [Fact]
    public void A_full_piggy_fills_its_bar_exactly() => Assert.Equal(1f, PiggyBar.WithMark(600, 400, 600));
}
