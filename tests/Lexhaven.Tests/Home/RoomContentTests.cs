/*
 * Builds the shipped rooms from their bundles, without the game around them, and checks that they
 * can be tapped, offer enough variety, are drawn and have working camera flights; one theory feeds
 * faulty rooms to the content build. The constructor sets up camera and light, and Build then
 * poses the camera for a room and fills its slots. Tables and models come through Load, which
 * keeps opened bundles for the rest of the test. A test that goes through several rooms destroys
 * each house before it builds the next.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using DecalSystem;
using Lexhaven.Content;
using Newtonsoft.Json;

namespace Lexhaven.Tests.Home;

/// <summary>The shipped rooms, put together straight from their bundles as the tables describe them.</summary>
public sealed class RoomContentTests : IDisposable
{
    private const string Models = "DecorationSubmodule/Export/Model";

    private readonly TestEngine engine = new();
    private readonly Dictionary<string, Bundle> bundles = [];
    private readonly Camera camera;

    /// <summary>
    /// The engine already exists here, since field initialisers run before the constructor body.
    /// The camera node serves all houses of a test.
    /// </summary>
    public RoomContentTests()
    {
        camera = new Node("Camera").Add(new Camera { Backdrop = BuiltIn.Load<Sprite>("home/backdrop") });
        camera.Node.Add(new FastAO { _shader = BuiltIn.Load<TextAsset>("shaders/ambient-occlusion") });
        new Node("Light") { LocalAngles = Lighting.SunAngles }.Add<Light>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_slot_of_a_finished_room_can_be_tapped_and_every_shadow_falls_somewhere()
    {
        foreach (var room in Table<TableRoom>("room"))
            for (var style = 0; style < 3; style++)
            {
                var house = Build(room, style);
                var slots = house["Trigger"].Children;
                // The title bar and the bottom panel cover the rest.
                var taps =
                    from x in Enumerable.Range(0, 50)
                    from y in Enumerable.Range(33, 47)
                    select new Vector2(x, y) * 15;
                // Sends one ray for each point of a 15-pixel grid and groups the rays by the node
                // they hit. Misses are gathered under null, and a slot that was never hit gives an
                // empty group rather than an error.
                var hits = taps.Select(pixel => TouchBox.Cast(camera.ScreenToRay(pixel))?.Node).ToLookup(node => node);

                Assert.True(slots.Count >= 8);
                // Each hit stands for 15 × 15 pixels, so ten of them are about 2250 square pixels
                // of visible slot.
                Assert.All(slots, slot => Assert.True(hits[slot].Count() >= 10, $"{slot} is too hard to tap."));
                Assert.All(
                    slots,
                    slot =>
                        Assert.True(
                            new Rect(40, 500, 670, 640).Contains(camera.WorldToScreen(slot.Position).XY()),
                            $"The bubble of {slot} is out of reach."
                        )
                );
                Assert.All(
                    Decal.All,
                    decal => Assert.True(decal.MeshFilter.Mesh is { Data.Triangles: not [] }, $"{decal} falls nowhere.")
                );
                // Removed at once: boxes left standing would catch the rays meant for the next
                // house, and old decals would be checked again.
                house.DestroyNow();
            }
    }

    [Fact]
    public void Six_rooms_offer_three_styles_or_more_in_each_slot_and_no_two_of_one_shape()
    {
        var rooms = Table<TableRoom>("room");
        var styles = Table<TableRoomItemStyleResource>("roomitemstyleresource");

        Assert.Equal(6, rooms.Count);
        foreach (var item in Table<TableRoomItem>("roomitem"))
        {
            // The whole-number division takes the room out of the item's id: 101006 / 100 gives
            // 1010.
            var room = rooms.Single(room => room.id == item.id / 100);
            var shapes = item
                .Room_Item_Style_ID.ToInts()
                .Select(id => Shape(room, styles.Single(style => style.id == id).Room_Item_Style_Mod_Res))
                .ToList();

            Assert.True(shapes.Count >= 3, $"{item.id} has {shapes.Count} styles.");
            // Equal descriptions fall together in Distinct, so any pair of them makes the count
            // smaller.
            Assert.True(shapes.Distinct().Count() == shapes.Count, $"Two styles of {item.id} have one shape.");
        }
    }

    [Fact]
    public void Every_room_is_drawn_bare_and_finished()
    {
        // Drawn before any house stands, so that this pixel shows the bare ground to compare with.
        var lawn = engine.Render()[375, 760];
        foreach (var room in Table<TableRoom>("room"))
        foreach (var style in (int?[])[null, 1])
        {
            var house = Build(room, style);
            engine.Screenshot($"Room-{room.Room_Mod_Res}-{(style is null ? "bare" : "finished")}");

            Assert.NotEqual(lawn, engine.Render()[375, 760]);
            house.DestroyNow();
        }
    }

    [Theory]
    [InlineData("Tour_lounge", "ShowHouseStop")]
    [InlineData("HouseGuide", "HousePreviewShowFirstTip HousePreviewHideFirstTip HousePreviewStop")]
    [InlineData("HouseGuide_blueprint", "BlueHouseStop")]
    public void A_flight_raises_its_events_and_lands_on_the_home_view(string flight, string events)
    {
        Build(Table<TableRoom>("room")[0], style: null);
        // The home position is read after Build, which has just posed the camera for this room.
        // The log sits on the same node as the animator, where the events of the flight are
        // raised.
        var (home, log, animator) = (camera.Node.Position, camera.Node.Add<FlightLog>(), camera.Node.Add<Animator>());

        animator.Controller = Load<AnimationSet>($"ResCommon/Export/ShowAnimation/{flight}");
        animator.SetBool("Run", true);
        engine.Wait(2);
        // Without this check a flight that never started would pass as one that had landed.
        Assert.True(Vector3.Distance(home, camera.Node.Position) > 1);
        engine.WaitUntil(() => !animator.IsPlaying, seconds: 10);

        Assert.Equal(events, string.Join(' ', log.Heard));
        Assert.True(Vector3.Distance(home, camera.Node.Position) < 0.01f);
    }

    [Theory]
    [InlineData("opens: [b]", "opens: [a]", "box 1,1,1 oak", "(6): error CONTENT: 'a' is opened twice, or in a cycle.")]
    [InlineData("opens: []", "opens: []", "box 1,1,1 oak", "(6): error CONTENT: 'b' cannot be reached from 'a'.")]
    [InlineData("opens: [c]", "opens: []", "box 1,1,1 oak", "(5): error CONTENT: There is no slot 'c'.")]
    [InlineData("opens: [b]", "opens: []", null, "(6): error CONTENT: The model 'b_01' is missing")]
    [InlineData("opens: [b]", "opens: []", "sofa oak", "(6): error CONTENT: There is no shape or prop 'sofa'.")]
    [InlineData("opens: [b]", "opens: []", "box 1,1 oak", "(6): error CONTENT: Expected 3 number(s)")]
    [InlineData("opens: [b]", "opens: []", "box 1,1,1 teak", "(6): error CONTENT: There is no paint 'teak'.")]
    [InlineData("opens: [b]", "opens: []", "box 1,1,1 oak", "(1): error CONTENT: The picture")]
    public void The_build_refuses_a_faulty_room(string first, string second, string? line, string error)
    {
        using var folder = new TempFolder();
        var rooms = Directory.CreateDirectory(Path.Combine(folder.Path, "content", "rooms")).FullName;
        // Oak is the only paint in the kit, which makes "teak" unknown.
        File.WriteAllText(Path.Combine(rooms, "kit.yaml"), "paints: { oak: C98A4B }");
        // With two dollar signs, single braces belong to the written text and only double ones are
        // filled in. A null line leaves the list of style one empty, which is the case of the
        // missing model.
        File.WriteAllText(
            Path.Combine(rooms, "shed.room.yaml"),
            $$"""
            { id: 1010, name: Shed, description: Small., reward: 1,
              fixed: [ball 1 oak],
              slots:
              {
                a: { name: A, price: 1, {{first}}, styles: { one: [ball 1 oak] } },
                b: { name: B, price: 1, {{second}}, styles: { one: [{{(line is null ? "" : $"'{line}'")}}] } } } }
            """
        );

        var errors = new ContentBuild(Path.Combine(folder.Path, "content"), Path.Combine(folder.Path, "built")).Run();

        // One matching error is enough; the same room may bring others.
        Assert.Contains(errors, found => found.ToString().Contains($"shed.room.yaml{error}"));
    }

    /// <summary>
    /// Without a style the house keeps its "Original" part and its slots stay empty. With one, that
    /// part is hidden and each slot gets the model at that place in its own list, so the number
    /// must be below the length of the shortest list.
    /// </summary>
    private Node Build(TableRoom room, int? style)
    {
        // The numbers are the camera's position followed by its angles: the first vector takes the
        // first three, the second starts at index 3. The invariant culture reads the decimal point
        // alike on all machines.
        var pose = room
            .Room_Camera.Split(',', ';')
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        (camera.Node.LocalPosition, camera.Node.LocalAngles) = (new Vector3(pose), new Vector3(pose[3..]));
        var folder = $"{room.id}_{room.Room_Mod_Res}";
        var house = Load<Template>($"{Models}/SceneModel/{folder}/{room.Room_Mod_Res}").Instantiate(null);
        house["Original"].Active = style is null;
        foreach (var slot in style is null ? [] : house["Trigger"].Children)
        {
            // The way from slot to model goes through two tables: the slot's type finds the item,
            // the item's list gives a style id, and the style's row names the model.
            var id = Table<TableRoomItem>("roomitem")
                .Single(item => item.id == slot.Get<TriggerBase>().SpriteTypeID)
                .Room_Item_Style_ID.ToInts()[style ?? 0];
            var model = Table<TableRoomItemStyleResource>("roomitemstyleresource")
                .Single(row => row.id == id)
                .Room_Item_Style_Mod_Res;
            // The folder is the model's name without its last three characters, so "sofa_03" lies
            // in "sofa".
            var placed = Load<Template>($"{Models}/SpriteModel/{folder}/{model[..^3]}/{model}").Instantiate(slot);
            // Shadows are set only once the model stands in its slot, because they fall on what is
            // around it there.
            placed.ComponentsInTree<Decal>().ToList().ForEach(decal => decal.SetShadow());
        }
        // Lets components that work by the frame catch up before the house is tapped or drawn.
        engine.Frames(4);
        return house;
    }

    /// <summary>What a model is made of, leaving its colours aside.</summary>
    private string Shape(TableRoom room, string model)
    {
        var folder = $"{room.id}_{room.Room_Mod_Res}";
        var node = Load<Template>($"{Models}/SpriteModel/{folder}/{model[..^3]}/{model}").Instantiate(null);
        var meshes = node.ComponentsInTree<MeshRenderer>().Select(renderer => renderer.Mesh?.Data).OfType<MeshData>();
        // Describes each mesh by its vertex count and the size of its bounds. Two models that
        // differ only in paint give the same text and so count as one shape.
        var shape = string.Join(' ', meshes.Select(mesh => $"{mesh.Vertices.Length}:{mesh.Bounds.Size}"));
        node.DestroyNow();
        return shape;
    }

    private List<T> Table<T>(string name) =>
        JsonConvert.DeserializeObject<List<T>>(Load<TextAsset>($"ResCommon/Export/Configs/{name}").Text)!;

    /// <summary>
    /// Finds the bundle and the name within it that belong to the path. A bundle is read, decrypted
    /// and opened on first use and then taken from the dictionary, while a table is parsed anew at
    /// each call.
    /// </summary>
    private T Load<T>(string path)
        where T : Asset
    {
        var place = AssetRef.BundledAt(path);
        if (!bundles.TryGetValue(place.BundleKey, out var bundle))
        {
            using var cipher = Aes.Create();
            cipher.Key = Encoding.UTF8.GetBytes("quilsbartenvokyz");
            var stored = File.ReadAllBytes(Path.Combine(Host.Current.ContentFolder, "android", place.BundleKey));
            bundles[place.BundleKey] = bundle = Bundle.Open(cipher.DecryptEcb(stored, PaddingMode.PKCS7))!;
        }
        return bundle.Load<T>(place.Name)!;
    }

    /// <summary>
    /// Notes the events in the order in which they are raised. The method names have to match the
    /// event names in the flights, so renaming one breaks the link.
    /// </summary>
    private sealed class FlightLog : Component
    {
        public List<string> Heard { get; } = [];

        public void HousePreviewShowFirstTip() => Heard.Add(nameof(HousePreviewShowFirstTip));

        public void HousePreviewHideFirstTip() => Heard.Add(nameof(HousePreviewHideFirstTip));

        public void HousePreviewStop() => Heard.Add(nameof(HousePreviewStop));

        public void BlueHouseStop() => Heard.Add(nameof(BlueHouseStop));

        public void ShowHouseStop() => Heard.Add(nameof(ShowHouseStop));
    }
}
