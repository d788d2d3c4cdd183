/*
 * Checks that buttons, toggles and sliders react to a simulated pointer. Tests press, drag or tap
 * through Game, and listeners write what they receive to the heard list, which is then compared in
 * order. The Button helper adds a listener that writes "click", so a test sees a click without
 * further setup.
 */
namespace Lexhaven.Engine.Tests.UI;

public class ControlTests : UiTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        Ui.ButtonClicked += _ => heard.Add("sound");
        var button = Button();
        var icon = Box(20, 20, parent: button.Node).Add<Image>();

        // The button reaches 100 from its middle, so 300 is outside. Leaving it and entering it
        // with the pointer down must both stay silent.
        Game.Drag(Middle, Middle + new Vector2(300, 0));
        Game.Drag(Middle + new Vector2(300, 0), Middle);
        Assert.Empty(heard);

        Game.Tap(icon);
        // The press lands on the icon and the release on the bare button. Both belong to the same
        // button, so it counts, and the shared event comes before the button's own.
        Game.Drag(Middle, Middle + new Vector2(80, 0));
        Assert.Equal(["sound", "click", "sound", "click"], heard);
    }

    /// <summary>
    /// Each case switches on one obstacle and leaves the others harmless.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("locked group")]
    [InlineData("covered")]
    [InlineData("hidden")]
    [InlineData("scaled away")]
    public void An_unreachable_button_stays_silent_and_fails_a_tap(string how)
    {
        var button = Button();
        button.Interactable = how != "disabled";
        Root.Add(new Group { Interactable = how != "locked group" });
        Box(750, 1334).Add<Image>().Enabled = how == "covered";
        button.Node.Active = how != "hidden";
        button.Node.LocalScale = new Vector3(how == "scaled away" ? 0 : 1);

        // TapAt goes by position and just finds nothing to click, whereas Tap names its target and
        // throws if that cannot be reached.
        Game.TapAt(Middle);

        Assert.Empty(heard);
        Assert.Contains("Cannot tap", Assert.ThrowsAny<Exception>(() => Game.Tap(button)).Message);
    }

    [Fact]
    public void A_failing_listener_or_a_vanishing_button_does_not_jam_the_pointer()
    {
        var doomed = Button(x: 250);
        Game.PointerDown(TestEngine.CenterOf(doomed.Node));
        // The button vanishes between press and release, so the release has to cope with a target
        // that is gone.
        doomed.Node.DestroyNow();
        Game.PointerUp();

        var faulty = Button();
        faulty.Clicked += () => throw new InvalidOperationException("faulty listener");
        Game.Log.Expect("faulty listener");
        Game.Tap(faulty);
        // The second tap works only if the exception in the first did not leave the pointer held
        // down.
        Game.Tap(faulty);

        Assert.Equal(["click", "click"], heard);
    }

    [Fact]
    public void A_toggle_reports_each_change_once_and_shows_it()
    {
        var node = Box(120, 64);
        var toggle = node.Add(
            new Toggle
            {
                WhenOn = Box(1, 1, parent: node),
                WhenOff = Box(1, 1, parent: node),
                Knob = Box(1, 1, parent: node),
            }
        );
        toggle.Changed += on => heard.Add($"{on}");

        Game.Tap(toggle);
        // The tap has turned the toggle on already, so this sets the same value and must not
        // report it again.
        toggle.IsOn = true;
        // The knob slides to its place, so its offset is checked only after a short wait.
        Game.Wait(0.2);
        Assert.Equal(
            (true, false, toggle.KnobTravel),
            (toggle.WhenOn!.Active, toggle.WhenOff!.Active, toggle.Knob!.Offset.X)
        );

        toggle.SetSilently(false);
        Assert.False(toggle.WhenOn.Active);
        Assert.Equal(["True"], heard);
    }

    [Fact]
    public void A_slider_follows_the_finger_but_a_bar_does_not()
    {
        var track = Box(400, 40);
        var slider = track.Add(
            new Slider
            {
                Value = 15,
                Min = 10,
                Max = 30,
                Fill = Box(0, 40, parent: track),
            }
        );
        Game.Drag(Middle, Middle + new Vector2(100, 0));
        // 15 is a quarter of the way from 10 to 30, so the fill covers 100 of 400. Without a
        // handle the drag changes nothing.
        Assert.Equal((15, 100), (slider.Value, slider.Fill!.Size.X));

        slider.Handle = Box(40, 40, parent: track);
        // The finger ends 300 along the 400 wide track, and 10 + 0.75 × 20 = 25. Its height does
        // not matter, although it has left the track.
        Game.Drag(Middle, Middle + new Vector2(100, 200));
        Assert.Equal(25, slider.Value, 0.01f);
        Assert.Equal(100, slider.Handle.LocalPosition.X, 0.01f);

        // This is past the end of the track at 200, so the value stops at Max.
        Game.Drag(Middle, Middle + new Vector2(370, 0));
        Assert.Equal(30, slider.Value);
    }

    private Button Button(float x = 0)
    {
        var button = Box(200, 100, x).Add<Button>();
        button.Clicked += () => heard.Add("click");
        return button;
    }
}
