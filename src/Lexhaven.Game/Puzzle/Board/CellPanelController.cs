namespace Lexhaven.Game.Puzzle;

/// <summary>The crossword on screen: builds its cells, brings them in and out, and plays what happens to them.</summary>
public sealed class CellPanelController : Component
{
    private const float CellShare = 0.95f;
    private const float RippleStart = 0.3f;
    private const float RippleStep = 0.03f;
    private const float LastWordStep = 0.2f;

    /// <summary>By row, then column; places without a letter have an invisible cell.</summary>
    public List<List<CellLetterItemController>> Cells { get; private set; } = [];

    /// <summary>Takes an effect that was drawn for the cell template to this board's cell size.</summary>
    public Vector3 CellScale { get; private set; }

    public float CellWidth { get; private set; }
    public float CellHeight => CellWidth;

    private static GameModel Model => LevelCollection.Model;
    private GridLayout Grid => Node.Get<GridLayout>();
    private BoardFrame Frame => Node["../BoardFrame"].GetOrAdd<BoardFrame>();

    public void Init(Action? enterCallBack)
    {
        StopRoutines();
        Node.DestroyChilds(immediate: true);
        InitCellSize();
        InitGrids();
        OnEnter(enterCallBack);
    }

    public CellLetterItemController CellAt(BoardPosition position) => Cells[position.Y][position.X];

    public List<CellLetterItemController> GetCells(IEnumerable<BoardPosition> positions) =>
        [.. positions.Select(CellAt)];

    public Vector2 GetCellWorldPosition(int row, int col) => Cells[row][col].Node.Position.XY();

    public List<Vector2> GetCellWorldPositions(IEnumerable<BoardPosition> positions) =>
        [.. positions.Select(position => GetCellWorldPosition(position.Y, position.X))];

    public void PlayAction(CellPanelActionType action, string text)
    {
        if (!Model.WordInfos.TryGetValue(text, out var word))
            return;
        foreach (var (index, cell) in GetCells(word.Positions).Index())
        {
            if (action == CellPanelActionType.Correct)
                cell.PlayLanding();
            else if (action == CellPanelActionType.Repeat && cell.Node.Active)
                cell.PlayRepeat(word.Dir);
            else if (action == CellPanelActionType.HintLastWord)
                cell.PlayHintLastWord(LastWordStep * index);
        }
    }

    /// <summary>Turns hinted letters to solved ones where crossing words have finished their word.</summary>
    public void RefreshShownLetters()
    {
        foreach (var cell in LetterCells(Cells).Where(cell => cell.IsLetterShown))
            cell.SetLetterImage();
    }

    public void PlayLanding(BoardPosition position) => CellAt(position).PlayLanding();

    public void PlayHintCell(BoardPosition position) => CellAt(position).PlayPickHint();

    public void PlayLightening(BoardPosition position, float delay, Action? done) =>
        CellAt(position).PlayLightening(delay, done);

    public void DestroyEffectNode() => LetterCells(Cells).ForEach(cell => cell.DestroyEffectNode());

    public void OnLeave(Action? leaveCallBack)
    {
        var cells = LetterCells(Enumerable.Reverse(Cells));
        cells.ForEach(cell => cell.SetCoinImageVisible(false));
        Frame.Fade(1, 0, delay: RippleStep * cells.Count);
        Ripple(cells, cell => cell.DoAction(LetterActionType.End), leaveCallBack);
    }

    private void InitCellSize()
    {
        var (fit, level) = (LevelCollection.Screen.GetFit(), Model.CopyConfig);
        var unit = BoardFit.Unit(fit.Item1, fit.Item2, level.RealWidthCount, level.RealHeightCount);
        var margin = level.RealWidthCount >= level.RealHeightCount ? (int)unit / 2 : 0;
        Node.Position = fit.Item3;
        CellWidth = CellShare * unit;
        Grid.CellSize = new Vector2(CellWidth);
        Grid.Spacing = new Vector2(unit - CellWidth);
        Grid.Columns = level.RealWidthCount;
        Grid.Padding = new Vector4(margin, 0, margin, 0);
    }

    private void InitGrids()
    {
        var template = WordAssets.Template(
            Model.BeginWithSnap ? WordVisualNameConst.C_LetterNewIdle : WordVisualNameConst.C_LetterNew
        );
        Cells = Model.CellInfos.ConvertAll(row => row.ConvertAll(cell => CreateCell(template, cell)));

        // Laid out once and then left alone: the grid would close the gaps of cells that wait for their entry.
        Grid.Enabled = true;
        Grid.Rebuild();
        Grid.Enabled = false;
        Frame.Build(this, Model.WordInfos.Values, CellWidth / CellShare);
    }

    private CellLetterItemController CreateCell(Template template, CellInfo? info)
    {
        var node = template.Instantiate(Node);
        CellScale = new Vector3(CellWidth / node.Size.X);
        var cell = node.Add<CellLetterItemController>();
        cell.Bind(info, CellScale);
        node.Get<Animator>().Enabled = info is not null;
        return cell;
    }

    private void OnEnter(Action? enterCallBack)
    {
        Frame.Fade(Model.BeginWithSnap ? 1 : 0, 1);
        if (Model.BeginWithSnap)
        {
            enterCallBack?.Invoke();
            return;
        }
        var cells = LetterCells(Cells);
        cells.ForEach(cell => cell.Node.Active = false);
        Ripple(cells, cell => cell.Node.Active = true, enterCallBack);
    }

    private void Ripple(List<CellLetterItemController> cells, Action<CellLetterItemController> play, Action? done)
    {
        foreach (var (index, cell) in cells.Index())
            After(RippleStart + RippleStep * index, () => play(cell));
        After(RippleStart + RippleStep * cells.Count, () => done?.Invoke());
    }

    private static List<CellLetterItemController> LetterCells(IEnumerable<List<CellLetterItemController>> rows) =>
        [.. rows.SelectMany(row => row).Where(cell => cell.Info is not null)];
}
