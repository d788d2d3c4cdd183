/*
 * Checks the word tables that the puzzle is built from, and two rules about boards that need no
 * running game. Level records, dictionary lines, bonus stages and themes are handed to the shared
 * managers as small literals and read back through the managers' own lookups. The clear tags,
 * video counters and loaded tables are looked at inside a started game instead. Since the managers
 * are reached through Instance, each of these tests makes its engine or game first and keeps it
 * until it ends.
 */
using Lexhaven.Content.Levels;

namespace Lexhaven.Tests.Puzzle;

public class WordDataTests
{
    [Fact]
    public void Level_records_are_read_leniently_and_a_faulty_one_spoils_only_itself()
    {
        // In level 1 a fifth field is dropped, an empty direction reads as 0 and a V counts behind
        // another letter, so BV and HV both give 1, while the B sets the flag. In level 2 the
        // entry of ATE has three fields instead of four. The second level 1 is passed over, so DOG
        // does not appear.
        using var engine = new TestEngine();
        engine.Log.Expect("解析CopyConfig失败，level:2 ，");
        engine.Log.Expect("level 1 twice");
        var levels = CopyConfigManager.Instance;
        levels.ReadLevels(
            """
            [{ "levelid": "1", "alphabet": "TEAT", "width": "3", "length": "3", "board": ["2,0,BV,TEA,more", "0,0,,TAT", "0,0,HV,TEA"] },
             { "levelid": "2", "alphabet": "TEA", "width": "3", "length": "3", "board": ["0,0,H,TEA", "0,0,ATE"] },
             { "levelid": "1", "alphabet": "DOG", "width": "3", "length": "1", "board": ["0,0,H,DOG"] }]
            """
        );

        Assert.Equal(
            [new("TEA", 1, 2, 0, true), new("TAT", 0, 0, 0, false), new("TEA", 1, 0, 0, false)],
            levels.CopyConfigMap[1].Words
        );
        Assert.Equal("TEA", Assert.Single(levels.CopyConfigMap[2].Words).Str);
        // The word ahead of the faulty entry stays in the list, but the level as a whole counts as
        // unplayable.
        Assert.False(levels.CopyConfigMap[2].IsPlayable);
    }

    [Fact]
    public void Only_an_exact_line_of_the_dictionary_is_a_bonus_word()
    {
        using var engine = new TestEngine();
        CopyConfigManager.Instance.ReadDictionary("TEA\n\nTEAM\n");

        // The blank line and the trailing newline must not put an empty word into the dictionary,
        // and neither a prefix (TE) nor another case (tea) matches.
        Assert.Equal(
            ["TEA", "TEAM"],
            new[] { "TEA", "TEAM", "tea", "TE", "" }.Where(WordBonusModel.Instance.CheckIsBonusWord)
        );
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 30)]
    [InlineData(9, 30)]
    public void The_last_bonus_stage_repeats_and_a_gap_falls_back_to_the_first(int stage, int goal)
    {
        using var engine = new TestEngine();
        // With stage 2 missing, both 0 and 2 give the entry of stage 1; 9 lies past the end and
        // gives that of stage 3.
        WordBonusModel.Instance.Init([new() { Stage = 1, NeedScore = 10 }, new() { Stage = 3, NeedScore = 30 }]);

        Assert.Equal(goal, WordBonusModel.Instance.GetConfigByStage(stage).NeedScore);
    }

    [Fact]
    public void Themes_follow_their_start_levels_as_far_as_their_ids_run()
    {
        using var engine = new TestEngine();
        static WordThemeConfig Theme(int id, int start) => new() { Theme_id = id, Level_range = [start, start + 29] };
        var themes = WordThemeModel.Instance;
        themes.Init([Theme(1, 1), Theme(2, 31), Theme(4, 61)], [new() { Color = "#FF8001" }], []);

        // Level 70 lies in the range of theme 4 yet gets theme 2: id 3 is missing, so the run of
        // ids ends there. Level 0, below every start, gets the first theme.
        Assert.Equal([1, 1, 2, 2], new[] { 0, 30, 31, 70 }.Select(level => themes.GetThemeByLevelId(level)!.ThemeId));
        Assert.Equal(Color.FromBytes(255, 128, 1), themes.ThemeInfoTable[1].OringnalColor);
    }

    [Fact]
    public void A_clear_tag_throws_away_a_saved_board_in_its_range_once()
    {
        using var game = TestGame.AtHome();
        var tables = WordCommonConfigManager.Instance;
        int CellsLeftOf(int level, string tag)
        {
            WordSave.WriteSnapshot(level, [new(0, 0)]);
            tables.WordClearTagConfigs.Add(new() { ClearTag = tag, LevelRange = [10, 20] });
            tables.ClearSnap();
            return WordSave.ReadSnapshot(level).Count;
        }

        // The calls run in order on the same tables. Tag a is used up by the first call although
        // level 21 is out of its range, so it spares level 20 afterwards. The new tag b clears
        // level 20, the inclusive end, but only once.
        Assert.Equal(
            [1, 1, 0, 1],
            [CellsLeftOf(21, "a"), CellsLeftOf(20, "a"), CellsLeftOf(20, "b"), CellsLeftOf(20, "b")]
        );
    }

    [Fact]
    public void A_profile_gets_the_video_counters_with_the_double_reward_first()
    {
        using var game = TestGame.AtHome();
        string[] kinds =
        [
            "DoubleReward",
            "FreeCoinReward",
            "BoostReward",
            "LevelReward1",
            "LevelReward2",
            "LevelReward3",
            "GiftReward1",
            "GiftReward2",
            "Day1Reward",
            "Day2Reward",
            "Day3Reward",
            "Day4Reward",
            "Day5Reward",
            "Day6Reward",
        ];

        Assert.Equal(kinds, Saved.Word.RewardLastShowDay.Keys);
        Assert.Equal(kinds, Saved.Word.RewardTodayCounter.Keys);
    }

    [Fact]
    public void A_word_table_file_gone_on_a_later_reading_leaves_no_tables()
    {
        using var game = TestGame.AtHome();
        var tables = WordCommonConfigManager.Instance;
        Assert.NotEmpty(tables.WordGlobalConfigs);

        game.Log.Expect("Load worddata config error!");
        tables.ReadConfigs(null);

        // Reflection gathers the public list properties, so a table added later needs one more
        // zero below.
        var lists = typeof(WordCommonConfigManager)
            .GetProperties()
            .Where(property => property.PropertyType.IsAssignableTo(typeof(System.Collections.IList)))
            .Select(property => (System.Collections.IList)property.GetValue(tables)!);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], lists.Select(list => list.Count));
    }

    [Fact]
    public void The_dictionary_is_large_and_clean()
    {
        using var game = TestGame.AtHome();
        var words = CopyConfigManager.Instance.BonusDic.Values.SelectMany(list => list).ToList();

        Assert.InRange(words.Count, 30_000, int.MaxValue);
        Assert.DoesNotContain(words, word => !word.All(char.IsAsciiLetterUpper));
    }

    /// <summary>
    /// The rows agree with the smaller of width / (columns + 1) and height / rows: 600 / 7 = 85.71
    /// is below 400 / 4 = 100, and 560 / 8 = 70 is below 750 / 6 = 125.
    /// </summary>
    [Theory]
    [InlineData(600, 400, 6, 4, 85.71)]
    [InlineData(750, 560, 5, 8, 70)]
    [InlineData(750, 560, 9, 3, 75)]
    [InlineData(400, 600, 3, 7, 85.71)]
    public void Cells_are_as_large_as_the_space_allows(float width, float height, int columns, int rows, double unit) =>
        Assert.Equal(unit, BoardFit.Unit(width, height, columns, rows), 0.01);

    /// <summary>
    /// Entries are column, row, direction and word, on a 4 by 4 board with the wheel CATS. A row
    /// with a fault needs one matching text, since a board can break several rules at once; a null
    /// row allows no fault. The last two rows share a board: a word that uses the whole wheel is a
    /// fault in level 2 but not in level 1.
    /// </summary>
    [Theory]
    [InlineData("0,0,H,CAT 1,0,V,ACT", null)]
    [InlineData("0,0,H,CAT 0,0,V,ACT", "disagrees")]
    [InlineData("0,0,H,CAT 0,1,H,ACT", "touch but are not a listed word")]
    [InlineData("0,0,H,CAT 0,2,H,ACT", "more than one piece")]
    [InlineData("0,0,H,CAT 1,1,V,CAT", "listed twice")]
    [InlineData("3,0,H,CAT 4,0,V,ACT", "leaves the board")]
    [InlineData("0,0,H,CAT 2,0,V,TACT", "cannot be spelled")]
    [InlineData("0,0,H,CAT 0,0,V,CATS", "beside its plural")]
    [InlineData("0,0,H,CAT 2,0,V,TSA", "not in the dictionary")]
    [InlineData("0,1,H,CAT 0,0,V,SCAT", "banned")]
    [InlineData("0,0,H,CATS 1,0,V,ACT", "the wheel spells CATS")]
    [InlineData("0,0,H,CATS 1,0,V,ACT", null, 1)]
    public void The_level_check_names_what_is_wrong_with_a_board(string board, string? fault, int id = 2)
    {
        var entries = string.Join(',', board.Split(' ').Select(entry => $"\"{entry}\""));
        var level = LevelFile.Parse(
            $$"""[{ "levelid": "{{id}}", "alphabet": "CATS", "width": "4", "length": "4", "board": [{{entries}}] }]"""
        )[0];
        var faults = new LevelRules(
            new HashSet<string> { "CAT", "ACT", "CATS", "TACT", "SCAT" },
            new WordBans([], ["SCAT"])
        ).Faults(level);

        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, text => text.Contains(fault));
    }
}
