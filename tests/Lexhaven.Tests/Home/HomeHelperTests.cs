/*
 * Tests the small helpers and components of the house without launching the game: the task tree,
 * headings, table texts, atlas paths, input, furniture slots and simple effects. Each test case
 * has its own TestEngine, which must exist before nodes are made. Components that work by the
 * frame are checked only after Frame or Wait has let them run.
 */
namespace Lexhaven.Tests.Home;

public sealed class HomeHelperTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    // The tree is 1 → {2, 3}, 2 → {4}, 3 → {5, 6}.
    [Theory]
    [InlineData("", "1")]
    [InlineData("1", "2,3")]
    [InlineData("1,2", "3")]
    [InlineData("1,2,3", "4")]
    [InlineData("1,2,3,4", "5,6")]
    [InlineData("1,2,3,4,5,6", "")]
    public void The_peak_tasks_are_the_highest_undone_ones_of_the_first_unfinished_branch(string done, string peak)
    {
        // With 1 and 2 done the answer is 3 and not 4, because a higher undone task goes first.
        // With 3 done as well it is 4 alone, although 5 and 6 are also open, because the first
        // unfinished branch goes first.
        var tree = Task(1, Task(2, Task(4)), Task(3, Task(5), Task(6)));

        Assert.Equal(peak.ToInts(), WordDecoUtils.search(tree).Select(node => node.TaskId));

        ChapterTaskTreeNode Task(int id, params ChapterTaskTreeNode[] children)
        {
            var node = new ChapterTaskTreeNode { TaskId = id, IsDone = done.ToInts().Contains(id) };
            node.Children.AddRange(children);
            return node;
        }
    }

    [Theory]
    [InlineData(1, 1, 45, 45)]
    [InlineData(0, -1, 180, 180)]
    [InlineData(-1, 1, 135, 315)]
    [InlineData(-1, 0, 180, 90)]
    public void Headings_over_the_floor(float x, float z, float fromX, float fromZ)
    {
        // The height of 5 must not count, as the headings are taken over the floor. For (-1, 1)
        // the first is 135, and the second is 315, which is 360 - 45.
        var end = new Vector3(x, 5, z);

        Assert.Equal(fromX, myHelp.GetAngle(Vector3.Zero, end), 0.01);
        Assert.Equal(fromZ, myHelp.GetAngleY(Vector3.Zero, end), 0.01);
    }

    [Fact]
    public void Table_texts_are_read_leniently_and_vectors_rounded_to_even()
    {
        // A text that is not a number as a whole gives 0, so "12a" is not read as 12; null gives 0
        // as well.
        Assert.Equal([0, 0, -5], new[] { "12a", null, "-5" }.Select(myHelp.StrToInt));
        // Halves go to the even neighbour, so 1.5 and 2.5 both become 2, and -0.4 becomes 0
        // without a minus sign.
        Assert.Equal("2,2,0", myHelp.Vector3ToString(new Vector3(1.5f, 2.5f, -0.4f)));
        Assert.Null(StyleChoice.Parse(StyleChoice.None));
    }

    [Fact]
    public void An_atlas_of_neither_definition_serves_both_until_a_standard_one_is_found()
    {
        foreach (var file in (string[])["Any/shared", "Any/plain", "Hd/fine", "Sd/shared"])
            AssetUtil.SaveTextToPersistent($"{engine.DataFolder}/Export/SpriteAtlas/{file}.spriteatlas", "");
        var config = new AtlasConfigController();

        config.ParseAtlasPath(engine.DataFolder);

        // Atlases are matched by file name. "shared" starts with the Any path on both sides and
        // then takes the Sd one, without a second entry, while "fine" has no standard path and
        // leaves it empty.
        Assert.Equal(
            [
                "SpriteAtlas/Any/plain|SpriteAtlas/Any/plain",
                "SpriteAtlas/Any/shared|SpriteAtlas/Sd/shared",
                "SpriteAtlas/Hd/fine|",
            ],
            config.AtlasPathNodeList!.Select(node => $"{node.HdPath}|{node.SdPath}")
        );
    }

    [Fact]
    public void A_simulated_press_lasts_one_frame_and_a_second_finger_never_counts()
    {
        InputUtils.SetFakeOnPress(3, 4, 0);
        Assert.Equal((true, new Vector2(3, 4)), (InputUtils.OnPressed(0), InputUtils.GetTouchPosition(0)));
        engine.Frame();
        Assert.False(InputUtils.OnPressed(0));

        engine.PointerDown(new Vector2(10, 20));
        Assert.Equal((true, false), (InputUtils.OnPressed(0), InputUtils.OnPressed(1)));
    }

    [Fact]
    public void A_place_holds_one_piece_of_furniture_and_shows_its_tip_while_empty()
    {
        var chair = Node.Prototype("Chair").Add(new Furniture { m_Offset = Vector3.UnitY });
        var place = new Node("Place").Add(new PositionSlots { m_Slots = [chair], m_TipPlane = new Node("Tip") });

        place.ChooseFurniture(0);
        place.ChooseFurniture(0);
        // Checked without a frame in between: the second choice must not leave two chairs, even
        // for a moment.
        Assert.Equal((Vector3.UnitY, false), (Assert.Single(place.Node.Children).Position, place.m_TipPlane!.Active));

        place.ChooseFurniture(PositionSlots.NOTHING);
        // Lets a removal that waits for the end of the frame take place before the children are
        // counted.
        engine.Frame();
        Assert.Equal((0, true), (place.Node.Children.Count, place.m_TipPlane.Active));
    }

    [Fact]
    public void A_slot_straightens_what_holds_it_and_finds_the_corners_of_its_box()
    {
        // The turn and the doubled scale are there to be undone. If they stayed, the corners below
        // would be turned and twice as far apart.
        var room = new Node("Room") { LocalAngles = new(0, 30, 0), LocalScale = new(2, 2, 2) };
        var slot = new Node("Sofa", new Node("Trigger", room)) { LocalPosition = new(1, 0, 0) };
        slot.Add(new TouchBox { Center = new(0, 0.5f, 0), Size = new(2, 1, 4) });
        var trigger = slot.Add(new TriggerBase { SpriteTypeID = 101006 });

        engine.Frame();

        Assert.Equal((Vector3.Zero, Vector3.One), (room.LocalAngles, room.LocalScale));
        // The slot stands at x = 1 and its box is 2 wide, so x runs from 0 to 2; z runs from -2 to
        // 2. The four lower corners come first, then the upper ones in the same order.
        Assert.Equal(
            "2,0,2 0,0,2 0,0,-2 2,0,-2 2,1,2 0,1,2 0,1,-2 2,1,-2",
            string.Join(' ', trigger.points.Select(myHelp.Vector3ToString))
        );
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.4f, false)]
    public void A_watcher_switches_its_node_off_once_the_other_comes_near(float distance, bool staysOn)
    {
        // The rows enclose the limit: 1.5 is still far enough, 1.4 is too near.
        var reference = new Node("Reference") { Position = new(0, distance, 0) };
        var watcher = new Node("Watcher").Add(new DistanceWatcher { reference = reference });

        engine.Frame();

        Assert.Equal(staysOn, watcher.Node.Active);
    }

    [Fact]
    public void A_flashing_mesh_follows_a_triangle_wave()
    {
        var mesh = new Node("Plate").Add<MeshRenderer>();
        mesh.Node.Add<Flashing>();

        // Two samples up and two down cover one full wave with its peak at 0.5. The tolerance
        // takes up the error of whole frames.
        foreach (var opacity in (float[])[0.25f, 0.5f, 0.25f, 0])
        {
            engine.Wait(0.25);
            Assert.Equal(opacity, mesh.Material!.Color.A, 0.02);
        }
    }
}
