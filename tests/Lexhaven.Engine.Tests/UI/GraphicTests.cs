/*
 * Checks the shapes that images and lines build, and the number of particles alive at given times.
 * The mesh tests put a graphic on a box and call GetMesh directly, without running a frame.
 * Positions count from the middle of the box, so one of 200 × 100 spans -100 to 100 and -50 to 50.
 * Counter changes no mesh and only counts how often one is built.
 */
namespace Lexhaven.Engine.Tests.UI;

public class GraphicTests : UiTest
{
    /// <summary>
    /// Fit keeps the coin square, so the height of 100 limits it to -50 to 50. Filled shows a
    /// quarter here: Right covers 200 × 0.25 = 50 from the left edge, Down covers 25 from the top,
    /// and the two turning fills start at the top and cover one upper quadrant.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, FillDirection.Right, -100, -50, 100, 50)]
    [InlineData(ImageMode.Fit, FillDirection.Right, -50, -50, 50, 50)]
    [InlineData(ImageMode.Cover, FillDirection.Right, -100, -50, 100, 50)]
    [InlineData(ImageMode.Filled, FillDirection.Right, -100, -50, -50, 50)]
    [InlineData(ImageMode.Filled, FillDirection.Down, -100, 25, 100, 50)]
    [InlineData(ImageMode.Filled, FillDirection.Clockwise, 0, 0, 100, 50)]
    [InlineData(ImageMode.Filled, FillDirection.CounterClockwise, -100, 0, 0, 50)]
    public void An_image_covers_what_its_mode_says(
        ImageMode mode,
        FillDirection fill,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        var image = Box(200, 100)
            .Add(
                new Image
                {
                    Sprite = Art("icons/coin"),
                    Mode = mode,
                    Fill = fill,
                    FillAmount = 0.25f,
                }
            );

        AssertNear(new(left, bottom), image.GetMesh().Bounds().Min);
        AssertNear(new(right, top), image.GetMesh().Bounds().Max);
    }

    /// <summary>
    /// The borders are 10 on the left and 20 on the right. At width 100 the seams are -50 + 10 =
    /// -40 and 50 - 20 = 30. Width 15 is less than 30, so both borders are halved to 5 and 10 and
    /// no middle is left. Tiled at 90 leaves 60 between the borders, which is two tiles of 30.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Sliced, 100, new float[] { -50, -40, 30, 50 })]
    [InlineData(ImageMode.Sliced, 15, new[] { -7.5f, -2.5f, 7.5f })]
    [InlineData(ImageMode.Tiled, 90, new float[] { -45, -35, -5, 25, 45 })]
    public void Borders_keep_their_size_while_they_fit(ImageMode mode, float width, float[] seams)
    {
        var coin = Art("icons/coin");
        var sprite = new Sprite
        {
            Texture = coin.Texture,
            Region = coin.Region,
            Size = new(60),
            Border = new(10, 0, 20, 0),
        };
        var image = Box(width, 60).Add(new Image { Sprite = sprite, Mode = mode });

        Assert.Equal(seams, image.GetMesh().Vertices.Select(vertex => vertex.Position.X).Distinct().Order());
    }

    [Fact]
    public void A_mesh_is_rebuilt_only_when_it_would_differ()
    {
        var image = Box(100, 100).Add<Image>();
        var modifier = image.Node.Add<Counter>();
        image.GetMesh();

        (image.Color, image.Node.Offset) = (Color.White, new Vector2(50));
        // An offset moves the node but not the mesh relative to it, so the first build still
        // serves.
        image.GetMesh();
        Assert.Equal(1, modifier.Calls);

        image.Node.Size *= 2;
        image.GetMesh();
        image.Alpha = 0.5f;
        image.GetMesh();
        Assert.Equal(3, modifier.Calls);
    }

    [Fact]
    public void A_line_survives_repeated_points_and_sharp_turns()
    {
        // A repeated point gives a segment without direction, and the turn straight back has no
        // finite mitre; either could put vertices far off or at NaN. The bounds allow half the
        // thickness, 10, around the points.
        var line = Box(0, 0).Add(new Line { Thickness = 20, Points = [new(0, 0), new(0, 0), new(100, 0), new(0, 0)] });

        AssertNear(new(-10, -10), line.GetMesh().Bounds().Min, 1);
        AssertNear(new(110, 10), line.GetMesh().Bounds().Max, 1);

        line.Clear();
        Assert.Empty(line.GetMesh().Vertices);
    }

    [Fact]
    public void Particles_keep_their_schedule_and_start_over_when_shown_again()
    {
        var particles = Box(0, 0)
            .Add(
                new Particles
                {
                    Delay = 0.5f,
                    Burst = 10,
                    Rate = 20,
                    Duration = 1,
                    Lifetime = new(3),
                }
            );
        Game.Wait(0.4);
        Assert.Equal(0, particles.Count);
        // At 2.4 s the burst of 10 and one second at 20 per second make 30, and none has reached
        // its lifetime of 3. The last is born at about 1.5 s and gone by 4.5 s.
        Game.Wait(2);
        Assert.InRange(particles.Count, 29, 31);
        Game.Wait(3);
        Assert.Equal(0, particles.Count);

        // Showing the node again restarts the delay too: 0.05 s after it ends there is the burst
        // and about one more.
        particles.Node.Active = false;
        particles.Node.Active = true;
        Game.Wait(0.55);
        Assert.InRange(particles.Count, 10, 12);
    }

    private sealed class Counter : MeshModifier
    {
        public int Calls { get; private set; }

        public override void ModifyMesh(UiMesh mesh) => Calls++;
    }
}
