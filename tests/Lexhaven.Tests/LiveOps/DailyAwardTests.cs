/*
 * Tests the daily award: its seven-day table, the hour at which a day ends, and the doubling by
 * video. Most tests go through IsOffered, which cuts the network and runs the popup check of the
 * main scene, and then Collect, which needs the panel that check opened. The video tests keep the
 * network and load ads first, because online the panel stays shut until a video is ready. Wallet
 * totals are exact because the game starts with no coins and no cash.
 */
using Panel = Lexhaven.Game.LiveOps.GameDailyAwardPanelController;

namespace Lexhaven.Tests.LiveOps;

public sealed class DailyAwardTests : IDisposable
{
    private const int FirstDayCoins = 30;
    private const WordAdType FreeCoins = WordAdType.FreeCoinReward;

    private readonly TestGame game = TestGame.AtHome(level: 8, coins: 0, cash: 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Seven_days_pay_the_table_and_then_the_week_starts_again()
    {
        // The last 30 coins are the first day's award again, paid on the eighth day. Hints are
        // counted from what the wallet already holds, while coins and cash start at zero.
        Dictionary<int, int> expected = new()
        {
            [GoodsId.Coin] = 30 + 60 + 100 + 30,
            [GoodsId.Cash] = 10 + 20,
            [GoodsId.RandomHint] = game.Wallet.GetGoodsCount(GoodsId.RandomHint) + 1,
            [GoodsId.SpecificHint] = game.Wallet.GetGoodsCount(GoodsId.SpecificHint) + 1,
            [GoodsId.SuperHint] = game.Wallet.GetGoodsCount(GoodsId.SuperHint) + 1,
        };

        for (var day = 0; day < 8; day++)
        {
            Assert.True(IsOffered());
            if (day == 3)
                game.Portray<Panel>();
            Collect();
            // Asking again on the same day must not reopen the panel, since IsOffered runs the
            // real popup check.
            Assert.False(IsOffered());
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(expected, expected.Keys.ToDictionary(id => id, game.Wallet.GetGoodsCount));
    }

    /// <summary>
    /// The offered day is the zero-based index of the highlighted card: 1 is the second day, 0 a
    /// week begun again, null no offer. Berlin is an hour ahead of UTC in winter, so 02:59Z is
    /// 03:59 there and still the old day. In the third row the claim at 02:00 local time belongs to
    /// the day before, so 04:01 on the same date already offers the next award. On 28 March summer
    /// time makes 01:59Z the 03:59.
    /// </summary>
    [Theory]
    [InlineData("2027-03-01T12:00Z", "2027-03-02T02:59Z", null)]
    [InlineData("2027-03-01T12:00Z", "2027-03-02T03:01Z", 1)]
    [InlineData("2027-03-02T01:00Z", "2027-03-02T03:01Z", 1)]
    [InlineData("2027-03-01T12:00Z", "2027-03-03T12:00Z", 0)] // A missed day.
    [InlineData("2027-03-27T12:00Z", "2027-03-28T01:59Z", null)] // The clocks go forward.
    [InlineData("2027-03-27T12:00Z", "2027-03-28T02:01Z", 1)]
    [InlineData("2027-10-30T12:00Z", "2027-10-31T02:59Z", null)] // The clocks go back.
    [InlineData("2027-10-30T12:00Z", "2027-10-31T03:01Z", 1)]
    public void A_day_ends_at_four_on_the_wall_clock(string claimed, string returned, int? offeredDay)
    {
        game.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        game.Clock.UtcNow = DateTimeOffset.Parse(claimed);
        Assert.True(IsOffered());
        Collect();

        game.Clock.UtcNow = DateTimeOffset.Parse(returned);

        Assert.Equal(offeredDay, IsOffered() ? HighlightedDay() : null);
    }

    [Fact]
    public void A_double_click_a_quit_in_mid_air_and_a_second_panel_pay_once()
    {
        Assert.True(IsOffered());
        game.Tap<Panel>("BtnGet");
        game.Tap<Panel>("BtnGet");
        // The restart comes before the panel has been seen to close, so the payment must not
        // depend on the coins' flight ending.
        game.Restart();
        Assert.Equal(FirstDayCoins, game.Wallet.GetCoins());

        // Opening the panel by name goes round the check that would refuse a second offer, so the
        // claim itself must refuse to pay.
        PopName.GameDailyAwardPanel.Open();
        Collect();

        Assert.Equal(FirstDayCoins, game.Wallet.GetCoins());
    }

    [Fact]
    public void Online_it_waits_for_its_video_which_doubles_it()
    {
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene));
        Assert.False(game.IsOpen<Panel>());
        game.LoadAds();
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene));
        game.Wait(5.5);
        game.Screenshot("daily-award-with-video");

        game.Tap<Panel>("BtnGet");
        game.WatchVideo();
        game.WaitUntil(() => !game.IsOpen<Panel>());

        Assert.Equal(2 * FirstDayCoins, game.Wallet.GetCoins());
    }

    [Fact]
    public void A_clock_put_back_a_month_after_the_videos_holds_none_of_them_back()
    {
        game.LoadAds();
        game.Clock.Advance(TimeSpan.FromDays(30));
        CollectDoubled();
        game.LoadAds();
        // A second video is watched outside the panel, and its callback records it, so two videos
        // now carry times a month ahead.
        Assert.True(
            WordDecoUtils.TryShowRewardVideo(FreeCoins, (_, _) => WordDecoUtils.SetRewardVideoCount(FreeCoins))
        );
        game.WatchVideo();

        game.Clock.Advance(TimeSpan.FromDays(-30));
        game.LoadAds();

        // Both answers must be yes: asking once must not use up the video.
        Assert.Equal(
            [true, true],
            [WordDecoUtils.CheckIsRewardVideoReady(FreeCoins), WordDecoUtils.CheckIsRewardVideoReady(FreeCoins)]
        );
        CollectDoubled();
        // Two doubled first-day awards make 2 × 2 × 30 = 120 coins, so the claim from the future
        // neither blocks the award nor moves it on to the second day.
        Assert.Equal(4 * FirstDayCoins, game.Wallet.GetCoins());
    }

    private void CollectDoubled()
    {
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene));
        Assert.True(game.Window<Panel>().Node["BtnGet/RVAndOWTag"].Active, "the award offers no video");
        game.Tap<Panel>("BtnGet");
        game.WatchVideo();
        game.WaitUntil(() => !game.IsOpen<Panel>());
    }

    /// <summary>
    /// Without a network the award does not wait for a video. A true result leaves the panel open,
    /// and Collect relies on that.
    /// </summary>
    private bool IsOffered()
    {
        Host.Current.HasNetwork = false;
        FurlanePopup.Instance.CheckPopupEvents(new FurlanePosData(FurlanePos.EnterIntoMainScene));
        return game.IsOpen<Panel>();
    }

    /// <summary>
    /// Gives the zero-based position of the card marked as today, or -1 if none is marked.
    /// </summary>
    private int HighlightedDay() =>
        game.Window<Panel>().Node["AwardGroup"].Children.ToList().FindIndex(card => card["Today"].Active);

    private void Collect()
    {
        game.Tap<Panel>("BtnGet");
        game.WaitUntil(() => !game.IsOpen<Panel>());
    }
}
