namespace Lexhaven.Game.Puzzle;

/// <summary>The state and the rules of one level, free of any drawing.</summary>
public sealed class GameModel
{
    private const int ManyHintCells = 5;

    public CopyConfig CopyConfig { get; private set; } = new();

    /// <summary>By row, then column; null where the board has no letter.</summary>
    public List<List<CellInfo?>> CellInfos { get; private set; } = [];

    public OrderedDictionary<string, WordInfo> WordInfos { get; } = [];

    /// <summary>While the finger guide runs, the only word that counts.</summary>
    public string fteWord { get; set; } = "";

    public bool BeginWithSnap { get; private set; }
    public DateTime StartTime { get; } = Clock.UtcNow;

    public Dictionary<WordGoodType, int> BoostUsedTimeMap { get; } =
        new()
        {
            [WordGoodType.RANDOM_HINT] = 0,
            [WordGoodType.SHUFFLE] = 0,
            [WordGoodType.SPECIFIC_HINT] = 0,
            [WordGoodType.SUPER_HINT] = 0,
        };

    /// <summary>Coin words found.</summary>
    public int BonusWordCount { get; set; }

    /// <summary>New bonus words found.</summary>
    public int HiddenWordCount { get; set; }

    public int WrongTimeCount { get; set; }
    public Dictionary<string, int> RepeatTimeMap { get; } = [];
    public bool IsWin { get; set; }
    public bool IsHaveChestReward { get; set; }

    /// <summary>Wrong words in a row, towards the offer of a video hint.</summary>
    public int BoostRVWrongTimeCount { get; set; }

    /// <summary>Lays the level out and resumes its snapshot. False when the level is missing or cannot be played.</summary>
    public bool Init(int levelId)
    {
        if (CopyConfigManager.Instance.CopyConfigMap.GetValueOrDefault(levelId) is not { IsPlayable: true } level)
            return false;

        CopyConfig = level;
        CellInfos =
        [
            .. Enumerable.Range(0, level.RealHeightCount).Select(_ => new CellInfo?[level.RealWidthCount].ToList()),
        ];
        level.Words.ForEach(Place);

        var revealed = WordSave.ReadSnapshot(levelId);
        BeginWithSnap = revealed.Count > 0;
        Unserialize(revealed);
        return true;
    }

    public CellInfo? CellAt(BoardPosition position) =>
        CellInfos.ElementAtOrDefault(position.Y)?.ElementAtOrDefault(position.X);

    public bool CheckIfHasLetter(BoardPosition position) => CellAt(position) is not null;

    public CheckWordRetType CheckWord(string text)
    {
        if (fteWord != "")
            return CheckGuideWord(text);
        if (WordInfos.TryGetValue(text, out var word))
        {
            if (word.Found)
                return CheckWordRetType.WORD_REPEAT;
            Unserialize(word.Positions);
            return CheckWordRetType.WORD_FOUND;
        }

        var bonus = WordBonusModel.Instance;
        if (!bonus.CheckIsBonusWord(text))
            return CheckWordRetType.WORD_NOT_FOUND;
        return bonus.AddBonusWordToStorage(text)
            ? CheckWordRetType.WORD_BONUS_FOUND
            : CheckWordRetType.WORD_BONUS_REPEAT;
    }

    public void Reveal(int x, int y) => CellAt(new(x, y))?.Reveal();

    public List<WordInfo> GetNotFoundWords() => [.. WordInfos.Values.Where(word => !word.Found)];

    /// <summary>A crossing of two open words is listed twice, which makes hints favour it.</summary>
    public List<BoardPosition> GetNotFoundPositions() =>
        [
            .. GetNotFoundWords()
                .SelectMany(word => word.Positions)
                .Where(position => CellAt(position) is { Found: false }),
        ];

    /// <summary>Reveals a cell at random, or gives <see cref="BoardPosition.None"/> when none is left.</summary>
    public BoardPosition HintOne() =>
        GetNotFoundPositions() is { Count: > 0 } hidden ? Hint(hidden[Rng.Range(0, hidden.Count)]) : BoardPosition.None;

    public List<BoardPosition> HintMany() =>
        [.. Enumerable.Range(0, ManyHintCells).Select(_ => HintOne()).TakeWhile(cell => cell != BoardPosition.None)];

    public BoardPosition Hint(BoardPosition position)
    {
        Reveal(position.X, position.Y);
        return position;
    }

    /// <summary>The revealed cells, row by row.</summary>
    public List<BoardPosition> Serialize() =>
        [
            .. from row in CellInfos.Index()
            from cell in row.Item.Index()
            where cell.Item is { Found: true }
            select new BoardPosition(cell.Index, row.Index),
        ];

    public void Unserialize(IEnumerable<BoardPosition> revealed)
    {
        foreach (var (x, y) in revealed)
            Reveal(x, y);
    }

    /// <summary>Pays coins, cash and hints into the wallet; other goods are not the puzzle's to give.</summary>
    public void ReceiveReward(IEnumerable<KeyValuePair<int, int>> rewards, FurlanePos position, Action? then = null)
    {
        var wallet = MUserInfoManager.Instance;
        foreach (var (goods, count) in rewards)
        {
            if (goods == GoodsId.Coin)
                wallet.AddCoin(count, position);
            else if (goods == GoodsId.Cash)
                wallet.AddCash(count, position);
            else if (goods is GoodsId.RandomHint or GoodsId.SpecificHint or GoodsId.SuperHint)
                wallet.AddGoods(goods, count, position);
        }
        then?.Invoke();
    }

    private void Place(WordConfig config)
    {
        var word = WordInfos[config.Str] = new WordInfo(config);
        foreach (var (index, (x, y)) in word.Positions.Index())
        {
            var cell = CellInfos[y][x] ??= new CellInfo(word.Str[index], WordInfos);
            cell.DependWords.Add(word.Str);
        }
    }

    private CheckWordRetType CheckGuideWord(string text)
    {
        var word = fteWord;
        if (text != word)
        {
            WordGuideManager.Instance.RepeatFingerGuide(CopyConfig.Id);
            return CheckWordRetType.WORD_NOT_FOUND;
        }

        // Cleared first: finishing this guide starts the next, which names its own word.
        fteWord = "";
        WordGuideManager.Instance.FinishFingerGuide(CopyConfig.Id);
        Unserialize(WordInfos[word].Positions);
        return CheckWordRetType.WORD_FOUND;
    }
}
