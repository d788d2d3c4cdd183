namespace Lexhaven.Game.Puzzle;

/// <summary>The letter wheel: follows the finger from letter to letter and hands the word over when it lifts.</summary>
public sealed class TouchPanelController : Component
{
    private const float FullSizeReach = 1.5f * 60;
    private const float LineThickness = 20;
    private const int LineSmoothness = 6;
    private const float ShuffleSeconds = 0.25f;
    private const float HoldSeconds = 0.03f;
    private const float BarSeconds = 0.5f;

    /// <summary>The chosen letters, in the order chosen.</summary>
    private readonly List<TouchLetterItemController> crossedLetters = [];

    private List<int> letterSlots = [];
    private Line line = null!;
    private ThreeFingerSwipe? skipGesture;
    private Routine? holdingWord;
    private Vector2 touchPoint;
    private float reach;
    private bool isButtonDown;

    /// <summary>In the order of the level's wheel letters, wherever a shuffle has put them.</summary>
    public List<TouchLetterItemController> LetterNodes { get; } = [];

    public string Word { get; private set; } = "";

    private static GameMainUIController Screen => LevelCollection.Screen;

    /// <summary>A window over the level can hide the release, and a mouse goes on moving after it.</summary>
    private bool IsDragging => isButtonDown && Input.IsPointerDown;

    private static bool IsCovered =>
        ProfileSelectPanelController.IsWaiting
        || LevelCollection.Instance is not { GameMainUIController: { } screen, TopUICount: 0 }
        || screen.AwardUIController.IsShow()
        || screen.HintLayerController.IsShow();

    public void Init()
    {
        StopRoutines();
        isButtonDown = false;
        ClearTrace();
        LetterNodes.ForEach(letter => letter.Node.DestroyNow());
        LetterNodes.Clear();

        if (!LevelCollection.Instance.IsSameThemeWithFront())
        {
            line.Color = LevelCollection.Theme.OringnalColor;
            Node.Get<Image>().Sprite = WordAssets.Plate(LevelCollection.Theme.PlatePath);
        }

        var letters = LevelCollection.Model.CopyConfig.LettersInTouch;
        var scale = WheelLayout.GetTouchLetterScale(letters.Count);
        letterSlots = [.. Enumerable.Range(0, letters.Count)];
        letters.ForEach(letter => CreateLetterNode(letter, scale));
        updateLetterNodePositions();
        reach = FullSizeReach * scale;
    }

    public void Shuffle()
    {
        letterSlots = WheelLayout.ShufflePositions(letterSlots);
        updateLetterNodePositions();
    }

    public void PlayCorrect() => crossedLetters.ForEach(letter => letter.PlayCorrect());

    public void PlayRepeat() => crossedLetters.ForEach(letter => letter.PlayRepeat());

    public void PlayWrong() => crossedLetters.ForEach(letter => letter.PlayWrong());

    /// <summary>Reads the pointer, or takes a point in the wheel's own coordinates in its place.</summary>
    public void CheckClickEvent(Vector2 point = default)
    {
        if (IsCovered)
        {
            DropStroke();
            return;
        }
        if (point != default)
            DoCheckLickEvent(point);
        else if (Input.PointerReleased)
            onTouchEndOrCancel();
        else if (Input.PointerPressed || IsDragging)
            FollowPointer();
    }

    protected override void OnCreated()
    {
        line = Node["TouchLine"].GetOrAdd<Line>();
        line.Thickness = LineThickness;
        skipGesture = BuildInfo.IsDebug ? new ThreeFingerSwipe(Node) : null;
    }

    protected override void OnUpdate()
    {
        CheckClickEvent();
        if (skipGesture?.IsThreeFingerDown() == true)
            Screen.LevelPass();
    }

    private void CreateLetterNode(char character, float scale)
    {
        var letter = WordAssets.Spawn(WordVisualNameConst.C_LetterNewDown, Node).Add<TouchLetterItemController>();
        letter.Init(character, scale);
        letter.Node.LocalPosition = Vector3.Zero;
        LetterNodes.Add(letter);
    }

    /// <summary>A new letter, still at the hub, is put in its slot; any other glides there.</summary>
    private void updateLetterNodePositions()
    {
        foreach (var (letter, slot) in LetterNodes.Zip(letterSlots))
        {
            if (letter.Node.LocalPosition == Vector3.Zero)
                letter.Node.LocalPosition = WheelLayout.FirstPlace(slot, letterSlots.Count).WithZ();
            else
                letter.Node.MoveLocalTo(WheelLayout.Place(slot, letterSlots.Count).WithZ(), ShuffleSeconds);
        }
    }

    private void FollowPointer()
    {
        // A stroke that starts while the last word is still held must not carry on from it.
        if (holdingWord is { IsRunning: true })
            ClearTrace();
        isButtonDown = true;
        if (Ui.ScreenToLocal(Node, Input.Pointer) is var point && point != Vector2.Zero)
            DoCheckLickEvent(point);
    }

    private void DoCheckLickEvent(Vector2 point)
    {
        if (LetterAt(point) is { } letter && Cross(letter))
        {
            WordAssets.PlaySound($"letter_click_{crossedLetters.Count}");
            UpdateLetters();
            UpdateTips();
        }
        touchPoint = point;
        DrawCurves();
    }

    private TouchLetterItemController? LetterAt(Vector2 point) =>
        LetterNodes.Find(letter => Vector2.Distance(letter.Node.LocalPosition.XY(), point) < reach);

    /// <summary>Adds a new letter, or takes the last one back on a return to the one before it. False if neither.</summary>
    private bool Cross(TouchLetterItemController letter)
    {
        if (!crossedLetters.Contains(letter))
            crossedLetters.Add(letter);
        else if (crossedLetters is [.., var previous, _] && previous == letter)
            crossedLetters.RemoveAt(crossedLetters.Count - 1);
        else
            return false;
        return true;
    }

    private void onTouchEndOrCancel()
    {
        isButtonDown = false;
        if (Word == "" || holdingWord is { IsRunning: true })
            return;

        holdingWord = After(HoldSeconds, ClearTrace);
        After(BarSeconds, UpdateTips);
        Screen.CheckWord(Word);
    }

    // A window that comes up mid-stroke takes its release; kept, the stroke would end with the tap that closes it.
    private void DropStroke()
    {
        if (!isButtonDown)
            return;
        isButtonDown = false;
        ClearTrace();
        LevelCollection.Instance.GameMainUIController?.TipController.UpdateTips(Word);
    }

    private void ClearTrace()
    {
        holdingWord?.Stop();
        crossedLetters.Clear();
        DrawCurves();
        UpdateLetters();
    }

    private void UpdateLetters()
    {
        foreach (var letter in LetterNodes)
            letter.SetTouchLetterActive(crossedLetters.Contains(letter));
        Word = string.Concat(crossedLetters.Select(letter => letter.CurrentLetterChar));
    }

    private void UpdateTips() => Screen.TipController.UpdateTips(Word);

    private void DrawCurves()
    {
        if (crossedLetters.Count == 0)
        {
            line.Clear();
            return;
        }
        var points = crossedLetters.Select(letter => letter.Node.LocalPosition.XY()).Append(touchPoint);
        line.Points = TraceCurve.GetSmoothPoints([.. points.Select(TraceCurve.FloorVecter2)], LineSmoothness);
    }
}
