/*
 * Checks how template text turns into nodes: layout, member values, reusable pieces, repeats and
 * scenes. Each test builds its YAML through TestContent.Running, which also starts the engine,
 * then instantiates the template Main or loads a scene and inspects the resulting tree. References
 * are compared by identity, because a copy must point at its own nodes and not at those of another
 * copy.
 */
namespace Lexhaven.Tests.Content;

public sealed class TemplateTests
{
    /// <summary>
    /// The parent is 200 by 100 around the origin, so it spans -100 to 100 and -50 to 50. Insets
    /// run left, top, right, bottom: with 'fill', [1, 2, 3, 4] gives left -99, top 48, right 97 and
    /// bottom -46. Size is ignored on a stretched axis and inset on a fixed one, as the 'top-edge'
    /// row shows. A size left out, or given as ~, comes from the 20 by 10 picture.
    /// </summary>
    [Theory]
    [InlineData("size: [40, 20], at: [5, 6]", -15, -4, 25, 16)]
    [InlineData("anchor: top-right, size: 20, at: [-10, -10]", 80, 30, 100, 50)]
    [InlineData("anchor: left, pivot: left, size: 20", -100, -10, -80, 10)]
    [InlineData("anchor: fill, size: 7, inset: [1, 2, 3, 4]", -99, -46, 97, 48)]
    [InlineData("anchor: top-edge, size: [0, 30], inset: 10", -90, 20, 90, 50)]
    [InlineData("anchor: [0.5, 0, 1, 0.5], pivot: [0, 1], inset: 5", 5, -45, 95, -5)]
    [InlineData("Image: art/square", -10, -5, 10, 5)]
    [InlineData("Image: art/square, size: [60, ~]", -30, -5, 30, 5)]
    public void A_node_lies_where_its_settings_say(string settings, float left, float bottom, float right, float top)
    {
        using var content = TestContent.Running(
            $"size: [200, 100]\n/Box: {{ {settings} }}",
            ("art/art/square.svg", TestContent.Square)
        );

        var box = content.Instantiate()["Box"];

        // Rect is relative to the node's position, so the two are added to get corners in the
        // parent's space.
        Assert.Equal(new Vector2(left, bottom), box.Position.XY() + box.Rect.Min);
        Assert.Equal(new Vector2(right, top), box.Position.XY() + box.Rect.Max);
    }

    [Fact]
    public void Members_are_set_before_creation_and_each_copy_points_into_itself()
    {
        using var content = TestContent.Running(
            """
            /First:
              Probe:
                count: 3
                Words: &key.Hello
                Ease: out-back
                Tint: red 0.5
                Target: ../Second
                Fader: /Second
                Pictures: [art/square, ~]
                Stops: [{ Place: ., Shift: [1, 2] }]
                Row: Row
            /Second: { Group: 0.25, active: false }
            """,
            ("art/art/square.svg", TestContent.Square),
            ("builtin/Row.yaml", "scale: 2"),
            ("texts/a.yaml", "Hello: Hi")
        );
        // An extra copy made first: if references led to the first copy or to the template, the
        // identity checks on the second would fail. The root count of 2 at the end confirms that
        // both exist.
        content.Instantiate();

        var root = content.Instantiate();

        var probe = root.Get<Probe>("First");
        // Names match in any case, and 'out-back' finds OutBack. The text key stays a key in the
        // member and isn't replaced by 'Hi'.
        Assert.Equal((3, "&key.Hello", Ease.OutBack), (probe.Count, probe.Words, probe.Ease));
        Assert.Equal(new Color(1, 0, 0, 0.5f), probe.Tint);
        Assert.Same(root["Second"], probe.Target);
        Assert.Same(root.Get<Group>("Second"), probe.Fader);
        Assert.Equal((0.25f, false), (probe.Fader!.Alpha, root["Second"].Active));
        Assert.Equal([BuiltIn.Load<Sprite>("Art/Square"), null], probe.Pictures);
        Assert.Equal((probe.Node, new Vector2(1, 2)), (probe.Stops[0].Place, probe.Stops[0].Shift));
        Assert.Equal(new Vector3(2), probe.Row!.Root.LocalScale);
        // A single entry with the name filled in proves that Target was set before OnCreated,
        // which ran once.
        Assert.Equal(["created with Second"], probe.Heard);
        Assert.Equal(2, Scenes.Roots.Count);
    }

    /// <summary>
    /// Arguments pass from the outside in: 'mine' beats derived's own words, while count 7 comes
    /// through from derived. In Plain, the blank words parameter leaves the member at 'unset', and
    /// extra being false drops the Extra node.
    /// </summary>
    [Fact]
    public void A_piece_takes_arguments_and_overrides_and_keeps_its_references_when_renamed()
    {
        using var content = TestContent.Running(
            """
            /Plain: { use: base }
            /Fancy:
              use: derived
              words: mine
              extra: true
              Probe: { Level: 2 }
              /Inner: { name: Renamed, Group: false }
              /Spare: { remove: true }
              /Behind: { order: 0 }
              /Deep/Er:
            """,
            (
                "skin/pieces.yaml",
                """
                base:
                  params: { words: , count: 1, extra: false }
                  Probe: { Words: $words, Count: $count, Level: 1, Target: /Inner }
                  /Inner: { Group: }
                  /Spare:
                  /Extra${count}: { if: $extra }
                derived: { use: base, words: derived, count: 7 }
                """
            )
        );

        var root = content.Instantiate();

        var (plain, fancy) = (root.Get<Probe>("Plain"), root.Get<Probe>("Fancy"));
        Assert.Equal(("unset", 1, 1f), (plain.Words, plain.Count, plain.Level));
        Assert.Equal(["Inner", "Spare"], Names(plain.Node));
        Assert.Equal(("mine", 7, 2f), (fancy.Words, fancy.Count, fancy.Level));
        // Spare is removed, order 0 moves Behind to the front, Inner keeps its place under its new
        // name, and Deep is added at the end.
        Assert.Equal(["Behind", "Renamed", "Extra7", "Deep"], Names(fancy.Node));
        // The piece's /Inner is resolved from the piece's own root and follows the node through
        // its renaming. 'Group: false' took away its only component.
        Assert.Same(root["Fancy/Renamed"], fancy.Target);
        Assert.Empty(fancy.Target!.Components);
        Assert.NotNull(root.Find("Fancy/Deep/Er"));
    }

    /// <summary>
    /// In copies, n counts from 1 and i from 0, and the step is applied i times: Slot3 lies at (1 +
    /// 2 * 10, 0 - 2 * 5) = (21, -10). With a list there is one copy per entry, whose keys serve as
    /// arguments; the value $0.99 is kept as text and not taken for a parameter.
    /// </summary>
    [Fact]
    public void Repeats_number_space_and_fill_their_copies()
    {
        using var content = TestContent.Running(
            """
            /Slot${n}: { repeat: 3, at: [1, 0], step: [10, -5], Probe: { Count: $i } }
            /${who}: { repeat: [{ who: Ann, says: hi }, { who: Bob, says: $0.99 }], Probe: { Words: $says } }
            """
        );

        var root = content.Instantiate();

        Assert.Equal(["Slot1", "Slot2", "Slot3", "Ann", "Bob"], Names(root));
        Assert.Equal((new Vector2(21, -10), 2), (root["Slot3"].Offset, root.Get<Probe>("Slot3").Count));
        Assert.Equal("$0.99", root.Get<Probe>("Bob").Words);
    }

    /// <summary>
    /// No extra node stands above A and B, yet /B is still found from A as it would be inside a
    /// template.
    /// </summary>
    [Fact]
    public void A_scene_puts_its_children_at_the_top()
    {
        using var content = TestContent.Running("", ("scenes/Start.yaml", "/A: { Probe: { Target: /B } }\n/B:"));

        Scenes.LoadNow("Start");

        Assert.Equal(["A", "B"], Scenes.Roots.Select(root => root.Name));
        Assert.Same(Scenes.Roots[1], Scenes.Roots[0].Get<Probe>().Target);
    }

    private static IEnumerable<string> Names(Node parent) => parent.Children.Select(child => child.Name);
}
