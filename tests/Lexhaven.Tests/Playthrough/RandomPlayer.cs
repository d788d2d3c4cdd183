namespace Lexhaven.Tests.Playthrough;

/// <summary>A seeded player who does anything at all, on a device to which anything at all happens.</summary>
public sealed class RandomPlayer
{
    private const double QuickFrame = 0.05;

    private static readonly Vector2[] screens = [new(750, 1334), new(450, 800), new(750, 1624), new(1024, 1366)];

    /// <summary>No faults, though logged as errors: a refused back key or button, and a word that a boost completed.</summary>
    private static readonly string[] routineErrors = ["isLoading", "ForbidenExit", "禁止", "道具找到了单词"];

    private readonly TestGame game;
    private readonly Random random;
    private readonly Action[] deck;
    private readonly Queue<string> history = new();

    public RandomPlayer(TestGame game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        (int Weight, Action Move)[] moves =
        [
            (300, TapControl),
            (60, DoubleTapControl),
            (100, TapAnywhere),
            (60, Drag),
            (220, TraceWord),
            (180, Linger),
            (20, PressBack),
            (10, TypeText),
            (15, Pause),
            (8, Resize),
            (8, SwitchNetwork),
            (8, JumpClock),
            (3, Restart),
        ];
        deck = [.. moves.SelectMany(each => Enumerable.Repeat(each.Move, each.Weight))];
        Array.ForEach(routineErrors, game.Log.Allow);
        HideDeveloperMenu();
    }

    /// <summary>The last moves and the open windows, for the message of a failure.</summary>
    public string Whereabouts =>
        $"Level {game.Wallet.GetLevel()}, windows: {string.Join(", ", UIManager.Instance.Windows.Select(window => window.WindowName))}."
        + $"\nLast moves:\n  {string.Join("\n  ", history)}";

    private bool IsInLevel => game.IsOpen<GameMainUIController>() && game.OpenWords().Count > 0;
    private Vector2 AnyPoint => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    public void Act()
    {
        var move = Pick(deck);
        Note(move.Method.Name);
        move();
        if (game.Runtime.QuitRequested)
            Relaunch();
    }

    /// <summary>Taps about, without restarting, until the wheel takes a word. False when there seems to be no way.</summary>
    public bool FindsALevel(int patience = 1500)
    {
        Host.Current.HasNetwork = true;

        // A window fitted to a tablet may not fit the phone that came after it. No real screen changes shape so.
        Screen.Resize(Screen.ReferenceWidth, Screen.ReferenceHeight);
        game.Frame();
        for (var step = 0; step < patience; step++)
        {
            if (IsInLevel && game.OpenWords() is var before)
            {
                TraceWord();
                if (!IsInLevel || game.OpenWords().Count < before.Count)
                    return true;
            }

            // Scrolling too, since the way on may lie further down a list.
            if (step % 8 == 0)
                Drag();
            else if (step % 4 == 0)
                TapAnywhere();
            else if (PickControl(avoid: "OneToFourStar") is { } point)
                game.TapAt(point);
            game.Wait(0.3, QuickFrame);
            if (game.Runtime.QuitRequested)
                Relaunch();
        }

        return false;
    }

    private void TapControl()
    {
        if (PickControl() is { } point)
            game.TapAt(point);
    }

    private void DoubleTapControl()
    {
        if (PickControl() is not { } point)
            return;

        game.TapAt(point);
        game.Frames(random.Next(12));
        game.TapAt(point);
    }

    private void TapAnywhere() => game.TapAt(AnyPoint);

    // May end outside the window.
    private void Drag() => game.Drag(AnyPoint, AnyPoint * 1.4f - Screen.Size * 0.2f);

    private void TraceWord()
    {
        if (IsInLevel)
            game.TraceWord(Pick(game.OpenWords()));
        else
            TapControl();
    }

    private void Linger() => game.Wait(random.NextDouble() * 2.5, QuickFrame);

    private void PressBack() => game.Press(Key.Back);

    private void TypeText() => game.Type(Pick(["hello", "ann@mail.example", "<color=red>{0}%s", "你好 🙂"]));

    private void Pause()
    {
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Frame(random.Next(1, 600));
    }

    private void Resize()
    {
        var size = Pick(screens);
        Screen.Resize((int)size.X, (int)size.Y);
        game.Frame();
    }

    private void SwitchNetwork() => Host.Current.HasNetwork = random.Next(3) > 0;

    private void JumpClock() => game.Clock.Advance(TimeSpan.FromHours(random.Next(-30, 60)));

    private void Restart() => Relaunch(killed: random.Next(2) == 0);

    private void Relaunch(bool killed = false)
    {
        game.Relaunch(killed);
        HideDeveloperMenu();
    }

    // A debug build's cheats can wipe the save, and no player has them.
    private static void HideDeveloperMenu() => Scenes.Find("Developer")?.Active = false;

    private Vector2? PickControl(string? avoid = null)
    {
        var controls = Scenes.FindAll<Control>().Select(control => control.Node).ToArray();
        random.Shuffle(controls);
        if (controls.FirstOrDefault(node => TestEngine.CanTap(node) && node.Parent?.Name != avoid) is not { } chosen)
            return null;

        Note($"  on {chosen}");
        return TestEngine.CenterOf(chosen);
    }

    private T Pick<T>(IReadOnlyList<T> options) => options[random.Next(options.Count)];

    private void Note(string move)
    {
        history.Enqueue(move);
        if (history.Count > 24)
            history.Dequeue();
    }
}
