/*
 * Drives the in-game editor of JSON test tables through its buttons, and checks both what it shows
 * and what it leaves on disk. OpenEditor writes the given files into the TestConfig folder before
 * it opens the window, OpenFile picks one from the list, and Press taps buttons in the order
 * given. The test framework builds a new instance of the class for each case, so each one starts
 * and disposes its own game.
 */
using Editor = Lexhaven.Game.App.DebugConfigController;

namespace Lexhaven.Tests.App;

[Trait("Build", "Debug")]
public sealed class TableEditorTests : IDisposable
{
    /// <summary>
    /// Only the first row has a date, written with an offset, so that a save which parsed and
    /// rewrote dates would show up as changed text.
    /// </summary>
    private const string ThreeRows =
        """[ {"id": 1, "name": "Sofa", "since": "2027-03-01T12:00:00+02:00"}, {"id": 2}, {"id": 3} ]""";

    private readonly TestGame game = TestGame.Launch();

    public TableEditorTests() => game.AgreeToPrivacy();

    /// <summary>
    /// Looked up afresh at each use, so the helpers built on it keep no reference from an earlier
    /// opening.
    /// </summary>
    private static Editor Editor => DebugButtonController.Instance.m_TestConfig.Get<Editor>();
    private static string Place => $"{Editor.m_Current.Text}/{Editor.m_Total.Text}";
    private static TextInput Field => Editor.m_RightContentText;
    private string Folder => Path.Combine(game.DataFolder, "TestConfig");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_the_folder_the_list_is_empty_and_nothing_creates_it()
    {
        OpenEditor();
        // With no file open, none of these buttons may throw, and Save may not create the folder.
        Press("Next", "Last", "Jump", "Save");

        Assert.Empty(Editor.m_LeftContent.Children);
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public void Rows_go_round_and_a_jump_takes_only_the_number_of_a_row()
    {
        OpenEditor(("shop.json", ThreeRows), ("empty.json", "[]"), ("roomitemstyleresource.json", "[]"));
        Press("Close");
        OpenEditor();
        // Three files named here and the sound.json that OpenEditor adds make four; the second
        // opening must not list them twice.
        Assert.Equal(4, Editor.m_LeftContent.Children.Count);
        OpenFile("shop.json");
        game.Wait(0.5);
        game.Screenshot("DeveloperTables");
        Assert.False(Field.Label!.Overflows);

        Press("Last");
        Assert.Equal(("3/3", "{\n  \"id\": 3\n}"), (Place, Field.Text));
        Press("Next");
        Assert.Equal("1/3", Place);
        // Starts from row 1: "2" moves to row 2, then 0, 4 and a non-number must each leave it
        // there.
        foreach (var typed in (string[])["2", "0", "4", "x"])
        {
            game.Retype(Editor.m_IDInput.Node, typed);
            Press("Jump");
            Assert.Equal("2/3", Place);
        }

        OpenFile("empty.json");
        Press("Next", "Last", "Save");
        Assert.Equal(("0/0", "", "[]"), (Place, Field.Text, Read("empty.json")));
    }

    [Fact]
    public void Saving_refuses_a_broken_row_and_keeps_the_edits_until_it_is_mended()
    {
        game.Log.Expect("row 2 is not JSON");
        OpenEditor(("shop.json", ThreeRows));
        OpenFile("shop.json");
        Press("Next");
        game.Retype(Field.Node, """{"id": 20""");

        // Row 2 no longer parses, so neither stepping away nor saving may succeed: the file keeps
        // its old text and the field its broken one.
        Press("Next", "Save", "Last");
        Assert.Equal((ThreeRows, """{"id": 20"""), (Read("shop.json"), Field.Text));

        game.Retype(Field.Node, """{"id": 20}""");
        Press("Save");
        Assert.Equal(
            """[{"id":1,"name":"Sofa","since":"2027-03-01T12:00:00+02:00"},{"id":20},{"id":3}]""",
            Read("shop.json")
        );
        // The game's own table must serve the edited id too, not only the file on disk.
        Assert.Equal([1, 20, 3], TableManager.Instance.GetTable<TableShop>().Select(row => row.id));
    }

    [Theory]
    [InlineData("""{"id": 1}""")]
    [InlineData("[1, 2")]
    [InlineData("[1] [2]")]
    [InlineData("")]
    public void A_file_that_is_no_array_leaves_no_table_open_to_save(string text)
    {
        game.Log.Expect("odd.json cannot be opened");
        OpenEditor(("shop.json", ThreeRows), ("odd.json", text));
        OpenFile("shop.json");

        // A good table is opened first, so a failed opening that left it current would show its
        // row count instead of 0/0.
        OpenFile("odd.json");
        Press("Save");

        Assert.Equal(("0/0", text, ThreeRows), (Place, Read("odd.json"), Read("shop.json")));
    }

    [Fact]
    public void Deleting_the_folder_also_closes_its_table()
    {
        OpenEditor(("shop.json", ThreeRows));
        OpenFile("shop.json");
        Press("Close");

        game.PressEntry("删除测试用配置");
        OpenEditor();
        Press("Save");

        Assert.False(Directory.Exists(Folder));
        Assert.Equal("0/0", Place);
    }

    private void OpenEditor(params (string Name, string Text)[] files)
    {
        // Once the folder exists every table must be in it; the login window reads only that of the sounds.
        if (files.Length > 0)
            files = [.. files, ("sound.json", TableManager.Instance.GetTextAsset(typeof(TableSound))!.Text)];
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Folder).FullName, name), text);
        game.PressEntry("使用测试表格配置");
        game.Frames(2);
    }

    private void OpenFile(string name) =>
        game.Tap(Editor.m_LeftContent.Children.Single(entry => entry.Get<Label>("Text").Text == name));

    private void Press(params string[] buttons) => Array.ForEach(buttons, button => game.Tap(Editor.Node[button]));

    private string Read(string name) => File.ReadAllText(Path.Combine(Folder, name));
}
