/*
 * Runs a sample screen in the test engine and checks it as a whole. xUnit makes a new instance for
 * each test, so the constructor gives each one its own copy of the screen under Root and lets it
 * run for two seconds first. The tests then send input and look at the state, count allocated
 * bytes, or compare damaged areas and painted pixels.
 */
using Lexhaven.Desktop;

namespace Lexhaven.Engine.Tests.UI;

public class GalleryTests : UiTest
{
    private readonly Node gallery;

    public GalleryTests()
    {
        gallery = BuiltIn.Load<Template>("Samples/Gallery")!.Instantiate(Root);
        Game.Wait(2);
    }

    [Fact]
    public void Every_element_works_in_a_copy_and_every_text_fits()
    {
        Game.Tap(gallery["Sound"]);
        Game.Tap(gallery["Music"]);
        Game.Type(gallery["Name"], "Rosehip");
        // The pointer is pressed and not let go, so the button is still held when the pictures are
        // taken.
        Game.PointerDown(TestEngine.CenterOf(gallery["Buttons/secondary"]));
        Game.Wait(0.3);

        Game.Screenshot("Gallery");
        Game.Screenshot("Gallery-450x800", 450, 800);
        Assert.True(gallery["Sound/On"].Active);
        Assert.Equal("Rosehip", gallery.Get<Label>("Name/Text").Text);
        Assert.DoesNotContain(gallery.ComponentsInTree<Label>(), label => label.Overflows);
    }

    [Fact]
    public void A_frame_without_input_allocates_nothing()
    {
        var (list, damage) = (new DrawList(), new DamageMap());
        gallery.Get<Particles>("Feature/Prize/Sparkles").Enabled = false;
        // Two frames run before the count starts, so that what only the first ones allocate, such
        // as room for growing lists, is left out.
        Frame();
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            Game.Runtime.RunFrame(TestEngine.FrameSeconds);
            list.Build();
            damage.Update(list, isAllLost: false);
        }
    }

    [Fact]
    public void Only_what_changed_is_painted_again()
    {
        var (list, damage) = (new DrawList(), new DamageMap());
        // A new map has no earlier list to compare with, so the whole 750 × 1334 counts as
        // damaged; the second call finds nothing changed.
        Assert.Equal(750 * 1334, DamagedArea(), 10f);
        Assert.Equal(0, DamagedArea());

        gallery.Get<Label>("Coins/Text").Text = "1,251";

        Assert.InRange(DamagedArea(), 1, 200 * 100);

        float DamagedArea()
        {
            list.Build();
            damage.Update(list, isAllLost: false);
            return damage.Regions.ToArray().Sum(region => region.Width * region.Height);
        }
    }

    [DisplayFact]
    public void A_picture_painted_in_parts_equals_one_painted_whole()
    {
        // On the renderer's own thread, so that no other test's picture comes in between.
        var (inParts, whole) = Screenshots.Offscreen.Run(() =>
        {
            using var kept = new FrameRenderer(framesKept: 2);
            using var fresh = new FrameRenderer(framesKept: 2);
            gallery["Ground"].Active = false;
            // ToList fixes the 24 children beforehand, because BringToFront reorders the siblings
            // during the loop.
            foreach (var child in gallery.Children.Take(24).ToList())
            {
                child.Offset += new Vector2(13.3f, -7.1f);
                child.BringToFront();
                Game.Runtime.RunFrame(0.05);
                kept.Draw(450, 800);
            }
            // By now one renderer has painted every step and the other nothing, so any leftover of
            // an old position shows up as a difference.
            return (Snapshot.Of(kept.Draw(450, 800)), Snapshot.Of(fresh.Draw(450, 800)));
        });

        Assert.DoesNotContain(inParts.Pixels.Zip(whole.Pixels), pair => Math.Abs(pair.First - pair.Second) > 2);
    }
}
