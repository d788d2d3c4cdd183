/*
 * Feeds small content folders with planted faults to the build and checks where each error is
 * reported and what it says. The two theories and the wheel test go through AssertFails, which
 * builds once and wants a single error, so the files around the fault must build without errors
 * themselves. The last test instead builds twice in one folder, to see that several faults are
 * listed together and that a failed build leaves the earlier bundle as it was.
 */
namespace Lexhaven.Tests.Content;

public sealed class ContentErrorTests
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9">""";
    private const string Tables = "bundles/ResCommon/Export/Configs";

    [Theory]
    [InlineData("/B: a: b", "")]
    [InlineData("/B: { at: [1, 2 }", "")]
    [InlineData("/A:", "written twice")]
    [InlineData("Nonsense:", "no component 'Nonsense'")]
    [InlineData("colour: red", "'colour' is neither")]
    [InlineData("anchor: middle", "'middle' is not one of")]
    [InlineData("at: [1, x]", "'x' is not a number")]
    [InlineData("use: nothing", "neither a piece")]
    [InlineData("use: T", "using itself")]
    [InlineData("/B: { remove: true }", "no node '/B'")]
    [InlineData("/B: { repeat: 2 }", "needs ${n}")]
    [InlineData("Image: art/none", "no Sprite 'art/none'")]
    [InlineData("Image: A/bundled", "cannot refer to a/bundled", 1)]
    [InlineData("Label: '&key.Nothing'", "text key 'Nothing'")]
    [InlineData("Probe: { Cuont: 1 }", "no member 'Cuont'")]
    [InlineData("Probe: { Count: 1.5 }", "not a whole number")]
    [InlineData("Probe: { Ease: wobbly }", "'wobbly' is not one of")]
    [InlineData("Probe: { Tint: mauve }", "not a colour")]
    [InlineData("Probe: { Target: B }", "no node 'B'")]
    [InlineData("Probe: { Fader: A }", "has no Group")]
    [InlineData("Probe: { Row: T }", "leads back")]
    [InlineData("Animator: nothing", "no AnimationSet 'nothing'")]
    [InlineData("Animator: { a: nothing }", "no stock clip 'nothing'")]
    [InlineData("Animator: { a: { next: b } }", "no state 'b'")]
    [InlineData("Animator: { a: { loop: true } }", "cannot loop")]
    [InlineData("Animator: { a: { /B: { scale: 1 } } }", "no node 'B'")]
    [InlineData("Animator: { a: { color: red } }", "has no Graphic")]
    [InlineData("Animator: { a: { events: { 1: Nothing } } }", "method Nothing")]
    public void A_faulty_template_fails_at_its_line(string secondLine, string message, int line = 2)
    {
        using var content = new TestContent(
            ("builtin/T.yaml", $"/A:\n{secondLine}"),
            ("bundles/A/bundled.svg", TestContent.Square)
        );

        AssertFails(content, $"T.yaml({line})", message);
    }

    [Theory]
    [InlineData("art/a/x.svg", Svg + "\n<g>\n</svg>", "x.svg(3)", "'g'")]
    [InlineData("art/a/x.svg", Svg + "\n<path fill='url(#gone)'/></svg>", "x.svg(2)", "id 'gone'")]
    [InlineData("art/a/x.svg", "<svg width='50%' height='9'/>", "x.svg(1)", "'width'")]
    [InlineData("art/a/x.svg", Svg + "\n<path d='M1 x'/></svg>", "x.svg(2)", "'d' is malformed")]
    [InlineData("art/a/x.svg", Svg + "\n<g fill='#12'/></svg>", "x.svg(2)", "'fill' is malformed")]
    [InlineData("art/a/x.svg", Svg + "\n<g transform='rotate(5'/></svg>", "x.svg(2)", "'transform' is malformed")]
    [InlineData("art/a/x.svg", Svg + "\n<rectangle/></svg>", "x.svg(2)", "<rectangle>")]
    [InlineData("art/a/x.png", "not a picture", "x.png(1)", "PNG")]
    [InlineData("builtin/x.json", "[\n1,,\n]", "x.json(2)", "")]
    [InlineData("builtin/x.score", "# a bell\nplay kazoo", "x.score(2)", "unknown instrument")]
    [InlineData("builtin/x.doc", "", "x.doc(1)", "Nothing builds")]
    [InlineData("builtin/aliases.yaml", "\nx: art/none", "aliases.yaml(2)", "no asset 'art/none'")]
    [InlineData("bundles/Stray/x.txt", "", "x.txt(1)", "No group")]
    [InlineData("texts/b.yaml", "Other: x\nDay_1: Tuesday", "b.yaml(2)", "another text")]
    [InlineData("code/X.cs", "$\"&key.Day_{n}\", \"&key.Day_\" + n,\n\"&key.Day_\"", "X.cs(2)", "'Day_'")]
    [InlineData(
        "code/X.cs",
        "label.Text =\n  on ? \"查收\" : \"&key.Day_1\";",
        "X.cs(2)",
        "\"查收\" reaches the screen"
    )]
    [InlineData("code/X.cs", "(b, a.Text) = (\"x\",\n $\"位置{x}\");", "X.cs(2)", "reaches the screen")]
    [InlineData("code/X.cs", "Toasts.ShowMessage(\n\"启动\");", "X.cs(2)", "reaches the screen")]
    [InlineData("builtin/T.yaml", "/A:\n/B: { Label: 金币 }", "T.yaml(2)", "reaches the screen")]
    [InlineData(Tables + "/x.json", "[{\"id\": 1},\n{\"id\": 1}]", "x.json(2)", "used twice")]
    [InlineData(Tables + "/gift.json", "[{\"pay\": \"1,50\"},\n{\"pay\": \"1,5|2,1\"}]", "gift.json(2)", "'2'")]
    [InlineData(Tables + "/goods.json", "[{\"id\": 1,\n\"icon\": \"gem\"}]", "goods.json(2)", "no Sprite")]
    public void Any_other_faulty_file_fails_at_its_line(string path, string text, string place, string message)
    {
        // The row's own file comes last, so a row for goods.json or gift.json overwrites the valid
        // table written here. The empty icon is accepted, whereas 'gem' is looked up as a sprite
        // under a/.
        using var content = new TestContent(
            ("texts/a.yaml", "Day_1: Monday"),
            ("references.yaml", "gift.pay: { in: goods.id, every: 2 }\ngoods.icon: { asset: Sprite, path: a/* }"),
            ($"{Tables}/goods.json", """[{"id": 1, "icon": ""}]"""),
            ($"{Tables}/gift.json", "[]"),
            (path, text)
        );

        AssertFails(content, place, message);
    }

    [Fact]
    public void A_wheel_that_spells_a_board_word_fails_the_build_except_on_the_guided_first_level()
    {
        const string levels = "bundles/WordSubmodule/Export/Configs/CopyConfig";
        // This bundles.yaml replaces the default one, so that WordSubmodule belongs to a group; a
        // file in an ungrouped folder would be an error of its own.
        using var content = new TestContent(
            (
                "bundles.yaml",
                """
                release: v1
                versionCode: 1
                cipherKey: 0123456789abcdef
                groups: { Word: { whole: true, folders: [WordSubmodule] } }
                """
            ),
            ("words/refused.rot13.txt", ""),
            ("words/off-boards.txt", ""),
            ($"{levels}/dictionary.txt", "ACT\nCAT\nEAT\nTEA"),
            (
                $"{levels}/wordconfig.json",
                """
                [
                {"levelid":"1","alphabet":"CAT","width":"3","length":"3","board":["0,0,H,CAT","1,0,V,ACT"]},
                {"levelid":"2","alphabet":"EAT","width":"3","length":"3","board":["0,0,H,TEA","1,0,V,EAT"]}
                ]
                """
            ),
            (
                "bundles/WordSubmodule/Export/Configs/CommonConfig/worddata.json",
                """{ "levels": [{ "Level_id": 1 }, { "Level_id": 2 }], "chests": [{ "Level_range": [1, 2] }] }"""
            )
        );

        AssertFails(content, "wordconfig.json(3)", "Level 2: the wheel spells EAT");
    }

    /// <summary>
    /// The first build must succeed, or there would be no good bundle to compare with. Both faulty
    /// files belong to the same bundle, a.ab, whose deciphered bytes must stay equal after the
    /// failure. Cutting each error at its first colon leaves 'file(line)', so the test also fixes
    /// the order of the errors.
    /// </summary>
    [Fact]
    public void One_build_reports_every_fault_and_leaves_the_last_package_alone()
    {
        using var content = new TestContent(("bundles/A/T.yaml", "/A:"));
        Assert.Empty(content.Build());
        var good = content.Decipher("a.ab");

        content.Write("bundles/A/T.yaml", "/A: { Nonsense: }\n/B: { Image: none }");
        content.Write("bundles/A/U.yaml", "at: 1");

        Assert.Equal(["T.yaml(1)", "T.yaml(2)", "U.yaml(1)"], content.Build().Select(error => error.Split(':')[0]));
        Assert.Equal(good, content.Decipher("a.ab"));
    }

    /// <summary>
    /// Place is matched at the start of the error, which holds the bare file name, so it must not
    /// include a folder. A second error fails the test even if the expected one is there.
    /// </summary>
    private static void AssertFails(TestContent content, string place, string message)
    {
        var error = Assert.Single(content.Build());
        Assert.StartsWith(place, error);
        Assert.Contains(message, error);
    }
}
