namespace Lexhaven.Tests;

// A player of the word puzzle.
public sealed partial class TestGame
{
    /// <summary>Long frames, to sit through animations that a test is not about.</summary>
    private const double HurriedFrame = 0.1;

    public GameMainUIController LevelScreen => LevelCollection.Screen;
    public GameModel Board => LevelCollection.Model;
    public AwardUIController Award => LevelScreen.AwardUIController;

    /// <summary>A player in a level that has made its entry, who has seen all the puzzle's guides unless told otherwise.</summary>
    public static TestGame AtLevel(int level, int? coins = null, bool guides = false, Action<TestGame>? prepare = null)
    {
        var game = AtHome(level, coins);
        if (!guides)
            game.SkipLevelGuides();
        prepare?.Invoke(game);
        game.OpenLevel();
        return game;
    }

    public void SkipLevelGuides()
    {
        foreach (var guide in WordCommonConfigManager.Instance.WordGuideConfigs)
            WordGuideManager.Instance.SetWordGuideState(guide.Id, true);
    }

    /// <summary>From the home screen into the current level, until its boosts will answer.</summary>
    public GameModel OpenLevel()
    {
        ClosePopups();
        TapWhenReady(Window<UIMainController>().BtnGotoGame.Node);
        Window<GameMainUIController>();
        Wait(1.8, HurriedFrame);
        return Board;
    }

    /// <summary>A node beside the wheel, such as "LightGroup/LightButton".</summary>
    public Node BesideWheel(string path) => LevelScreen.Node["Background/MainLayoutGroup/MediumLowerLayout/" + path];

    public void TapBoost(WordGoodType goods) => Tap(LevelScreen.ButtonTSMap[goods][Boost.Of(goods).ButtonName]);

    /// <summary>The screen points of the wheel's letters that spell a text.</summary>
    public List<Vector2> PointsOf(string text)
    {
        var unused = LevelScreen.TouchPanelController.LetterNodes.ToList();
        return
        [
            .. text.Select(character =>
            {
                var letter = unused.First(letter => letter.CurrentLetterChar == character);
                unused.Remove(letter);
                return CenterOf(letter.Node);
            }),
        ];
    }

    /// <summary>The screen points that a finger passes to spell a text: by way of the hub, so as not to brush others.</summary>
    public List<Vector2> PathOf(string text)
    {
        var (points, hub) = (PointsOf(text), CenterOf(LevelScreen.TouchPanelController.Node));
        return [points[0], .. points.Skip(1).SelectMany(point => new[] { hub, point })];
    }

    /// <summary>Drags over the letters without letting go.</summary>
    public void HoldWord(string text) => Hold(PathOf(text));

    /// <summary>Traces a text on the wheel and lets go, without waiting for what follows.</summary>
    public void TraceWord(string text) => Trace(PathOf(text));

    /// <summary>Drags along a path and lets go, whatever is on the screen now.</summary>
    public void Trace(List<Vector2> path)
    {
        Hold(path);
        PointerUp();
    }

    private void Hold(List<Vector2> path)
    {
        PointerDown(path[0]);
        foreach (var point in path.Skip(1))
            PointerTo(point);
    }

    /// <summary>Traces each text and waits for its letters to land.</summary>
    public void Spell(params IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            TraceWord(text);
            Wait(0.8, HurriedFrame);
        }
    }

    public List<string> OpenWords() => Board.GetNotFoundWords().ConvertAll(word => word.Str);

    /// <summary>Real words that the wheel spells but the board does not ask for.</summary>
    public List<string> BonusWords() =>
        [
            .. CopyConfigManager
                .Instance.BonusDic.Values.SelectMany(words => words)
                .Where(word =>
                    word.All(Board.CopyConfig.LettersInTouch.ToList().Remove) && !Board.WordInfos.ContainsKey(word)
                ),
        ];

    /// <summary>Traces every open word, and returns in the frame in which the award appears.</summary>
    public void SolveLevel()
    {
        ClosePopups();
        foreach (var word in OpenWords())
            TraceWord(word);
        Assert.Empty(OpenWords());
        HurryUntil(Award.IsShow);
    }

    /// <summary>Waits for the award to take presses, closing whatever pops up over it.</summary>
    public void AwaitAward()
    {
        HurryUntil(() => Award.IsWaiting);
        ClosePopups();
    }

    public Node AwardNode(string name) => Award.Node["Background/MainLayoutGroup/" + name];

    /// <summary>From the award into the next level, by way of the home screen where the game insists on it.</summary>
    public void NextLevel()
    {
        AwaitAward();
        if (!AwardNode("LevelButton").Active)
        {
            GoHome();
            OpenLevel();
            return;
        }
        Tap(AwardNode("LevelButton"));
        HurryUntil(() => !IsOpen<GameMainUIController>() || !Award.IsShow());
        Wait(1.8, HurriedFrame);
    }

    /// <summary>From the award to the home screen.</summary>
    public void GoHome()
    {
        AwaitAward();
        HurryUntil(() => AwardNode("HomeButton").Active || AwardNode("ContinueButton").Active);
        ClosePopups();
        Tap(AwardNode(AwardNode("HomeButton").Active ? "HomeButton" : "ContinueButton"));
        HurryUntil(() => !IsOpen<GameMainUIController>());
    }

    /// <summary>
    /// When set, <see cref="ClosePopups"/> taps what this names on each pop-up, as a player would. A pop-up for which
    /// it names nothing is left to be answered by playing on.
    /// </summary>
    public Func<UIWindow, Node?>? PopupAnswer { get; set; }

    /// <summary>Waves away every pop-up, for a test that is not about them.</summary>
    public void ClosePopups()
    {
        for (var taps = 0; NextPopup() is { } popup; taps++)
        {
            if (PopupAnswer?.Invoke(popup) is { } answer)
            {
                Assert.True(taps < 20, $"{popup.Node.Name} does not go away.");
                TapWhenReady(answer);
            }
            else
                popup.CloseWindowWithinUIMgr(true);
            Frame();
        }

        UIWindow? NextPopup() =>
            UIManager.Instance.Windows.LastOrDefault(window =>
                window.m_WindowType == UIWindowType.PopupTip
                && (PopupAnswer is null || (window.mIsOpen && PopupAnswer(window) is not null))
            );
    }

    private void HurryUntil(Func<bool> condition)
    {
        for (var waited = 0.0; waited < 20 && !condition(); waited += HurriedFrame)
            Frame(HurriedFrame);
        WaitUntil(condition, seconds: 0);
    }
}
