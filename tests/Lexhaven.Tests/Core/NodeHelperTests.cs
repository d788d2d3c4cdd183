/*
 * Checks the helpers that work on scene nodes and assets: searching, removing and moving nodes,
 * snapping rotation, jumping within animations, finding tagged objects, loading text and copying
 * folders. The node tests share a small tree under root, built by the constructor once the engine
 * field exists. Deferred work, such as destroying children, takes effect only when a test advances
 * the engine.
 */
namespace Lexhaven.Tests.Core;

public sealed class NodeHelperTests : IDisposable
{
    private readonly CoreEngine engine = new(withProfile: false);
    private readonly Node root = new("Root");

    public NodeHelperTests()
    {
        // Two nodes named C at different depths, Root/A/C and Root/C, make the search order
        // visible.
        _ = new Node("C", new Node("A", root));
        _ = new Node("C", root);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Searches_go_depth_first_and_never_find_their_start()
    {
        var found = new List<Node>();
        root.FindChildren("C", found);

        // The deeper C comes first because the search finishes the branch under A before it moves
        // on to root's next child.
        Assert.Equal([root["A/C"], root["C"]], found);
        Assert.Same(root["A/C"], root.FindChild("C"));
        // Both slashes separate names, and the empty name between them is skipped.
        Assert.Same(root["A/C"], root.GetChildByPath(@"A/\C"));
        Assert.Null(root.FindChild("Root"));
        Assert.Null(root.GetChildByPath("/"));
        Assert.Null(root.GetChildByPath("B/C"));
    }

    [Fact]
    public void Children_go_at_the_end_of_the_frame_or_at_once_and_then_count_as_missing()
    {
        var branch = root["A"];
        root.RemoveAllChildren();
        branch.DestroyChilds(immediate: true);
        // Root's children are only marked and still count until the frame ends, whereas the
        // immediate call has already emptied the branch.
        Assert.Equal((2, 0), (root.Children.Count, branch.Children.Count));

        engine.Frame();
        Assert.Empty(root.Children);
        // The branch went with root's children; a destroyed node yields null instead of a new
        // component.
        Assert.Null(branch.GetOrCreateComponent<ObjectTag>());
    }

    [Fact]
    public void A_moved_node_keeps_its_place_in_the_world_unless_it_is_reset()
    {
        var (parent, node) = (root["A"], root["C"]);
        (parent.LocalPosition, node.LocalPosition) = (new(5, 0, 0), new(1, 2, 3));

        node.ChangeParent(parent);
        // To stay at x = 1 under a parent at x = 5, the node's local x has to become -4.
        Assert.Equal(new Vector3(1, 2, 3), node.Position);
        node.ChangeParent(parent, reset: true);
        Assert.Equal(parent.Position, node.Position);
    }

    [Theory]
    [InlineData(45, 0)]
    [InlineData(46, 90)]
    [InlineData(315, 270)]
    [InlineData(-10, 0)]
    [InlineData(-170, 180)]
    public void Yaw_snaps_to_quarter_turns(float yaw, float snapped)
    {
        // Exact halves go down: 45 gives 0 and 315 gives 270. Negative angles come out within the
        // full turn, so -170, which is 190, gives 180. The other two angles must not change.
        root.LocalAngles = new(10, yaw, 20);
        Utils.AmendBuildingRotation(root);
        Assert.Equal(new Vector3(10, snapped, 20), root.LocalAngles);
    }

    [Fact]
    public void A_jump_into_a_state_leaves_only_the_rest_to_play()
    {
        var animator = BuiltIn.Load<Template>("Phone/PrivacySheet")!.Instantiate().Get<Animator>();
        Utils.JumpToAnimation(animator, "open", 0.75f);
        Assert.True(animator.IsPlaying);

        // After the jump to 0.75 a quarter of the clip remains, so 0.3 of its length is enough to
        // finish it but not to play it from the start.
        engine.Wait(0.3 * animator.LengthOf("open")!.Value);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_node_is_listed_under_its_first_tag_until_it_is_destroyed()
    {
        var tagged = root.Add(new ObjectTag { tag = "lamp" });
        // The list is keyed by the tag held when the component was added; changing the field later
        // does not move it.
        tagged.tag = "sofa";
        Assert.Same(tagged, ObjectTag.GetRandom<ObjectTag>("lamp"));
        Assert.Empty(ObjectTag.Get("sofa"));

        root.DestroyNow();
        Assert.Null(ObjectTag.GetFirst("lamp"));
    }

    [Fact]
    public void A_missing_text_is_reported_and_reads_as_empty()
    {
        engine.Log.Allow("rescommon/export/configs");
        engine.Log.Expect("ResCommon/Export/Configs/nothing load assetbundle failed!");

        Assert.Equal("", AssetLoaderUtils.Instance.GetText("ResCommon/Export/Configs", "nothing"));
        Assert.Contains("levelMax", AssetLoaderUtils.Instance.GetText("ResCommon/Export/Configs", "game"));
    }

    [Fact]
    public void A_folder_is_copied_without_its_lab_files()
    {
        var (source, target) = (Path.Combine(engine.DataFolder, "from"), Path.Combine(engine.DataFolder, "to"));
        AssetUtil.SaveTextToPersistent($"{source}/deep/a.txt", "abc");
        AssetUtil.SaveTextToPersistent($"{source}/b.lab", "");

        Assert.True(AssetUtil.CopyFiles(source, target));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", AssetUtil.GetMD5FromFile($"{target}/deep/a.txt"));
        // A file that cannot be found has an empty digest, while even an empty file has a real
        // one, so this proves that b.lab was not copied.
        Assert.Equal("", AssetUtil.GetMD5FromFile($"{target}/b.lab"));
        Assert.False(AssetUtil.CopyFiles($"{source}/absent", target));
    }
}
