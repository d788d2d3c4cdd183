/*
 * Exercises the letter wheel: how a trace grows and shrinks, which strokes count as words, and how
 * the letters are laid out and shuffled. The tests on a level use the fixed board of PuzzleRig and
 * feed the pointer through TestGame, or straight through Input.Feed where a press must be left out
 * or placed at random. The last tests call the gesture, scale and curve code without opening a
 * level.
 */
namespace Lexhaven.Tests.Puzzle;

public class WheelTests
{
    [Fact]
    public void The_trace_follows_the_finger_in_the_same_frame_and_can_be_taken_back()
    {
        using var game = PuzzleRig.OnHeart();
        var (wheel, points) = (game.LevelScreen.TouchPanelController, game.PointsOf("HEA"));

        game.HoldWord("HEA");
        Assert.Equal("HEA", game.LevelScreen.TipController.Text);
        Assert.Equal(["letter_click_1", "letter_click_2", "letter_click_3"], game.Audio.Played.TakeLast(3));

        var finger = new Vector2(700, 900);
        game.PointerTo(finger);
        // The line's points are local to the wheel, so the last one is converted before it is
        // compared with the finger.
        var lineEnd = Ui.LocalToScreen(wheel.Node, wheel.Node.Get<Line>("TouchLine").Points[^1]);
        Assert.InRange(Vector2.Distance(lineEnd, finger), 0, 1.5);

        // Returning to H, two letters back, changes nothing. Returning to E, the letter before the
        // last, takes back the A.
        game.PointerTo(points[0]);
        Assert.Equal("HEA", wheel.Word);
        game.PointerTo(points[1]);
        Assert.Equal("HE", wheel.Word);
    }

    [Fact]
    public void A_word_counts_when_the_finger_lifts_outside_the_window()
    {
        using var game = PuzzleRig.OnHeart();
        game.HoldWord("HAT");
        // The release far outside must still submit HAT and clear the drawn line.
        game.PointerTo(new Vector2(-4000, 9000));
        game.PointerUp();
        game.Wait(1);

        Assert.DoesNotContain("HAT", game.OpenWords());
        Assert.Empty(game.BesideWheel("TouchLettersBG").Get<Line>("TouchLine").Points);
    }

    [Fact]
    public void A_mouse_that_only_hovers_spells_nothing_after_a_window_took_its_release()
    {
        using var game = PuzzleRig.OnHeart();
        // The press opens a window over the wheel. The pointer then moves over the letters without
        // being pressed, so no word may start.
        game.Tap(game.BesideWheel("BonusWordsGroup/BonusWordsButton"));
        game.Wait(1);
        game.ClosePopups();
        game.Wait(1);

        foreach (var point in game.PointsOf("HAT"))
        {
            Input.Feed.MovePointer(point);
            game.Frame();
        }

        Assert.Equal("", game.LevelScreen.TouchPanelController.Word);
    }

    [Fact]
    public void The_shuffle_button_is_free_and_in_a_debug_build_passes_the_level()
    {
        using var game = PuzzleRig.OnHeart();
        var before = game.PointsOf("HEART");

        game.TapBoost(WordGoodType.SHUFFLE);
        game.Wait(0.3);

        // One set of checks serves both builds: debug wins at once, counts no use and leaves the
        // letters in place, while otherwise one use is counted and the letters move. Neither costs
        // coins.
        Assert.Equal(BuildInfo.IsDebug, game.Board.IsWin);
        Assert.Equal(BuildInfo.IsDebug ? 0 : 1, game.Board.BoostUsedTimeMap[WordGoodType.SHUFFLE]);
        Assert.Equal(BuildInfo.IsDebug, before.SequenceEqual(game.PointsOf("HEART")));
        Assert.Equal(500, game.Coins);
    }

    [Fact]
    public void Strokes_without_a_pause_between_them_are_separate_words()
    {
        using var game = PuzzleRig.OnHeart();
        game.TraceWord("HAT");
        game.TraceWord("RATE");
        // A tap away from the letters is no stroke, so the count of wrong words stays at 0.
        game.TapAt(new Vector2(375, 1000));

        Assert.Equal(["HEART", "TEAR"], game.OpenWords());
        Assert.Equal(0, game.Board.WrongTimeCount);
        Assert.Empty(game.Board.RepeatTimeMap);
    }

    [Fact]
    public void Wild_input_from_the_first_frame_on_leaves_the_level_playable()
    {
        using var game = TestGame.AtHome(PuzzleRig.Level, coins: 100_000);
        game.SkipLevelGuides();
        game.Install(PuzzleRig.Level);
        ModuleCaller.ShowGameStartPanel!();
        // Traced at once, without the wait that OpenLevel makes for the entry to finish.
        game.TraceWord("HAT");

        // The fixed seed repeats the same run each time. The pointer jumps around the hub each
        // frame, and about one frame in four presses it or lets it go.
        var random = new Random(5);
        var hub = TestEngine.CenterOf(game.LevelScreen.TouchPanelController.Node);
        for (var frame = 0; frame < 1200; frame++)
        {
            Input.Feed.MovePointer(hub + new Vector2(random.Next(-200, 200), random.Next(-200, 200)));
            if (random.Next(4) == 0)
                (Input.IsPointerDown ? Input.Feed.ReleasePointer : (Action)Input.Feed.PressPointer)();
            game.Frame();
        }
        // The random run may end with the pointer held, which would spoil the first trace of
        // SolveLevel.
        game.PointerUp();
        game.SolveLevel();

        Assert.Equal(PuzzleRig.Level + 1, game.Wallet.GetLevel());
    }

    [Fact]
    public void A_shuffle_moves_every_letter_onto_the_plain_circle()
    {
        using var game = PuzzleRig.OnHeart();
        var wheel = game.LevelScreen.TouchPanelController;
        // Positions are rounded to the nearest half unit, so that 157.4 equals 157.5 in the exact
        // comparisons below.
        List<Vector2> Places() =>
            wheel.LetterNodes.ConvertAll(letter => Vector2.Round(letter.Node.LocalPosition.XY() * 2) / 2);
        Assert.Contains(new Vector2(0, 157.5f), Places());

        for (var round = 0; round < 10; round++)
        {
            var before = Places();
            wheel.Shuffle();
            game.Wait(0.3);
            // Places are compared letter by letter, and each must have moved more than 100 units.
            // The topmost place also drops from 157.5 to 142.5 after the first shuffle and stays
            // there.
            Assert.All(before.Zip(Places()), move => Assert.True(Vector2.Distance(move.First, move.Second) > 100));
            Assert.Contains(new Vector2(0, 142.5f), Places());
        }
        game.Spell("HEART");
        Assert.DoesNotContain("HEART", game.OpenWords());
    }

    [Fact]
    public void Three_fingers_swept_to_the_right_are_the_skip_gesture()
    {
        using var engine = new TestEngine();
        engine.Log.Allow("三指");
        var swipe = new ThreeFingerSwipe(new Node("Canvas").Add<Canvas>().Node);
        bool Fingers(TouchPhase phase, params float[] xs)
        {
            Input.Feed.ReportTouches([.. xs.Select(x => new Touch(new Vector2(x, 300), phase))]);
            engine.Frame();
            return swipe.IsThreeFingerDown();
        }

        Assert.False(Fingers(TouchPhase.Began, 100, 200, 300));
        // The third finger has moved 40 while the others have moved 60, which is not enough. At
        // 360 all three have moved 60 since they began, and the gesture counts even though two of
        // them stood still in that frame.
        Assert.False(Fingers(TouchPhase.Moved, 160, 260, 340));
        Assert.True(Fingers(TouchPhase.Moved, 160, 260, 360));
        Assert.False(Fingers(TouchPhase.Ended, 160, 260, 360));
        // Movement after the fingers have ended does not count, though it lies 100 from the first
        // touch.
        Assert.False(Fingers(TouchPhase.Moved, 200, 300, 400));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 0.9)]
    [InlineData(6, 0.8)]
    [InlineData(8, 0.6)]
    public void Letters_shrink_as_the_wheel_fills(int letters, double scale) =>
        Assert.Equal(scale, WheelLayout.GetTouchLetterScale(letters), 0.001);

    [Fact]
    public void The_curve_passes_through_its_points()
    {
        Vector2[] points = [new(0, 100), new(-90, -50), new(90, -50), new(10, 10)];
        var curve = TraceCurve.GetSmoothPoints(points, 6);

        // Four points make three spans of 12 samples each. The last sample of a span must land on
        // the next given point; the first point itself is not compared.
        Assert.Equal(36, curve.Count);
        Assert.Equal(points.Skip(1), curve.Chunk(12).Select(span => Vector2.Round(span[^1])));
    }
}
