namespace Lexhaven.Tests.Puzzle;

/// <summary>A known level and stand-in hooks, so that tests of the rules do not depend on the generated levels.</summary>
internal static class PuzzleRig
{
    public const int Level = 17;

    /// <summary>
    /// <code>
    /// H E A R T
    /// A . . A .
    /// T . . T .
    /// . . T E A R   (coins)
    /// </code>
    /// </summary>
    public const string Heart = """
        "alphabet": "AEHRT", "width": "6", "length": "4", "board": ["0,0,H,HEART", "0,0,V,HAT", "3,0,V,RATE", "2,3,HB,TEAR"]
        """;

    public const int CoinWordPay = 20;

    /// <summary>Opens a level that has been given the board above.</summary>
    public static TestGame OnHeart(int level = Level, int coins = 500, Action<TestGame>? prepare = null) =>
        TestGame.AtLevel(
            level,
            coins,
            prepare: game =>
            {
                game.Install(level);
                foreach (var hint in (int[])[GoodsId.RandomHint, GoodsId.SpecificHint, GoodsId.SuperHint])
                    game.Wallet.SetGoodsCount(hint, 0);
                prepare?.Invoke(game);
            }
        );

    extension(TestGame game)
    {
        public int Coins => game.Wallet.GetCoins();

        public void Install(int level, string record = Heart)
        {
            var config = FieldJson.Read<CopyConfig>($$"""{ "levelid": "{{level}}", {{record}} }""");
            config.Parse();
            CopyConfigManager.Instance.CopyConfigMap[level] = config;
        }

        /// <summary>Quits this very frame, starts again, and opens the same board.</summary>
        public void QuitAndResume(int level = Level, bool killed = false)
        {
            game.Restart(killed);
            game.Install(level);
            game.OpenLevel();
        }

        /// <summary>Taps a cell on the open layer of the picked-cell hint.</summary>
        public void PickCell(int x, int y) =>
            game.TapAt(TestEngine.CenterOf(game.LevelScreen.CellPanelController.CellAt(new(x, y)).Node));

        /// <summary>Reveals all of the board but the given cells, as an earlier sitting would have.</summary>
        public void SaveAllBut(params BoardPosition[] hidden) =>
            WordSave.WriteSnapshot(
                Level,
                from word in CopyConfigManager.Instance.CopyConfigMap[Level].Words
                from position in new WordInfo(word).Positions.Except(hidden)
                select position
            );

        public FakeAds UseFakeAds() => (FakeAds)(FurlaneCommon.Instance.m_Ads = new FakeAds());

        public RecordingAnalytics RecordAnalytics() =>
            (RecordingAnalytics)(FurlaneCommon.Instance.m_BI = new RecordingAnalytics());
    }
}

/// <summary>Videos that are always at hand, and end when the test says so.</summary>
internal sealed class FakeAds : FurlaneAdBase
{
    private Action<bool, string>? playing;

    /// <summary>At first, those that play no part unless a button asks for them.</summary>
    public List<WordAdType> Ready { get; } =
    [WordAdType.FreeCoinReward, WordAdType.DoubleReward, WordAdType.BoostReward, WordAdType.GiftReward2];

    public FurlanePos? Shown { get; private set; }

    public int Requests { get; private set; }

    public List<WordAdType> AskedFor { get; } = [];

    public override bool ShouldShowRV(FurlanePos pos)
    {
        AskedFor.Add(wordAdType);
        return Ready.Contains(wordAdType);
    }

    public override bool ShouldShowInterstitial(FurlanePosData data) => false;

    public override bool TryShowRewardedVideo(FurlanePos pos, Action<bool, string>? callback)
    {
        (Shown, playing) = (pos, callback);
        Requests++;
        return true;
    }

    public void End(bool watched) => playing!(watched, watched ? "" : "skipped");
}

/// <summary>Keeps what the puzzle reports.</summary>
internal sealed class RecordingAnalytics : FurlaneBIBase
{
    public List<FurlanePos> Positions { get; } = [];

    /// <summary>For each report of a level, whether it was won.</summary>
    public List<bool> Levels { get; } = [];

    public override void BIListening(FurlanePosData pos) => Positions.Add(pos.m_Pos);

    public override void Word_BI(GameModel model) => Levels.Add(model.IsWin);
}
