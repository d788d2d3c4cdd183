namespace Lexhaven.Game.Puzzle;

/// <summary>Dims the level and lights up its hidden cells, for the player to pick the one to reveal.</summary>
public sealed class HintLayerController : Component
{
    private static GameMainUIController Screen => LevelCollection.Screen;

    public bool IsShow() => Node.Active;

    public void Show(List<Vector2> worldPositions, List<BoardPosition> positions, float cellWidth)
    {
        foreach (var (world, position) in worldPositions.Zip(positions).Distinct())
            AddCell(world.WithZ(), position, cellWidth);
        Node.Active = true;
    }

    public void Hide()
    {
        Node.DestroyChilds(immediate: true);
        Node.Active = false;
    }

    /// <summary>Hides the layer and puts the hint's button back in place of the close button.</summary>
    public void Dismiss()
    {
        if (!Screen.CloseHintLayerNode.Active)
            return;
        Hide();
        Screen.CloseHintLayerNode.Active = false;
        Screen.ShowHintLayerNode.Get<WordButtonController>().AddGift();
    }

    public void OnHintCellClick(BoardPosition position)
    {
        WordAssets.PlaySound(WordAudioConst.daoju_shouzhi);

        // Another hint may have revealed the cell since the layer opened.
        if (LevelCollection.Model.CellAt(position) is { Found: false })
            Reveal(position);
        Dismiss();
    }

    private static void Reveal(BoardPosition position)
    {
        LevelCollection.Model.BoostUsedTimeMap[WordGoodType.SPECIFIC_HINT]++;
        if (!WordBoostModel.Instance.TryCostItem(WordGoodType.SPECIFIC_HINT, openShop: false, use: false))
            return;
        Screen.ApplyHint(model => model.Hint(position));
        Screen.CellPanelController.PlayHintCell(position);
        Screen.CheckGameState(true, true);
    }

    private void AddCell(Vector3 world, BoardPosition position, float cellWidth)
    {
        WordAssets.Spawn(WordVisualNameConst.C_FingerCircle, Node, world).LocalScale = Screen
            .CellPanelController
            .CellScale;
        var cell = WordAssets.Spawn(WordVisualNameConst.C_LetterNewHint, Node, world);
        cell.Size = new Vector2(cellWidth);
        cell.Get<Button>("GrayBG").Clicked += () => OnHintCellClick(position);
    }
}
