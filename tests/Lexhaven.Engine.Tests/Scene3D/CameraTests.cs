/*
 * Checks the camera from its arithmetic to its pixels: projection, picking rays, culling, change
 * detection and capture. Each test starts with a camera at z = -20 that looks along positive z,
 * and builds what it needs with the Box and Square helpers. Screen positions count upwards from
 * the bottom, and their Z is the depth in front of the camera.
 */
namespace Lexhaven.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Leaves out the lowest 334 of 1334 pixels, so the viewport is 1000 pixels high and its middle
    /// lies at 334 + 500 = 834.
    /// </summary>
    private static readonly Rect AbovePanel = new(0, 334f / 1334, 1, 1);

    private readonly TestEngine engine = new();
    private readonly Camera camera;

    public CameraTests() => camera = new Node("Camera") { LocalPosition = new(0, 0, -20) }.Add<Camera>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_scene_stays_put_on_screen_when_the_viewport_grows_downwards()
    {
        var point = new Vector3(1, -2, 3);
        camera.Viewport = AbovePanel;
        var before = camera.WorldToScreen(point);

        Assert.Equal(1000, camera.PixelRect.Height, 0.01f);
        Assert.Equal(834, camera.WorldToScreen(Vector3.Zero).Y, 0.01f);
        // The depth of 23 is the way from the camera at -20 to the point at 3.
        Assert.True(before is { X: > 375, Y: < 834, Z: 23 });

        // The middle of the full screen is 667, but the view must stay centred on 834, or the
        // scene would jump when the panel goes.
        camera.Viewport = new Rect(0, 0, 1, 1);
        Assert.True(Vector3.Distance(before, camera.WorldToScreen(point)) < 0.01f);
    }

    [Fact]
    public void A_ray_through_a_pixel_hits_the_nearest_live_box_there()
    {
        camera.Node.LocalAngles = new Vector3(5, -4, 0);
        var far = Box(new Vector3(0, 0, 2));
        var near = Box(Vector3.Zero);
        near.Node.Layer = Layers.Furniture;
        // The target lies on the front face of the near box. Carried on to the far box, the ray is
        // about 0.28 off the axis in x and y, which is inside a half-width of 0.5.
        var ray = camera.ScreenToRay(camera.WorldToScreen(new Vector3(0.25f, 0.25f, -0.5f)).XY());

        var hit = TouchBox.Cast(ray)!.Value;
        Assert.Same(near.Node, hit.Node);
        Assert.True(Vector3.Distance(new Vector3(0.25f, 0.25f, -0.5f), hit.Point) < 0.001f);
        Assert.Same(far.Node, TouchBox.Cast(ray, layers: Layers.MaskOf(Layers.Default))?.Node);
        // The front face is 19.5 in front of the camera, so a reach of 19 falls just short.
        Assert.Null(TouchBox.Cast(ray, reach: 19));

        near.Enabled = false;
        Assert.Same(far.Node, TouchBox.Cast(ray)?.Node);
        // The half-width shrinks to 0.1, less than the 0.28 by which the ray is off the axis, so
        // it now misses.
        far.Node.LocalScale = new Vector3(0.2f);
        Assert.Null(TouchBox.Cast(ray));
    }

    /// <summary>
    /// The box is one unit wide. At x = 3.3 it straddles the side plane and counts as seen; at 4 it
    /// lies wholly outside. The last two cases are behind the camera and past the far plane.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3.3f, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(0, -25, false)]
    [InlineData(0, 1100, false)]
    public void A_box_is_in_view_unless_it_lies_beyond_a_plane(float x, float z, bool seen) =>
        Assert.Equal(
            seen,
            Frustum.Intersects(Frustum.Planes(camera.WorldToClip), Bounds.FromCenter(new(x, 0, z), Vector3.One))
        );

    [Fact]
    public void A_view_notices_every_change_and_nothing_else()
    {
        var view = new SceneView();
        var square = Square(Vector3.Zero, Color.White);
        Action[] changes =
        [
            () => square.Node.LocalPosition = Vector3.One,
            () => square.Material!.Color = Color.Black,
            () => camera.Node.LocalAngles = Vector3.One,
            () => new Node("Sun").Add<Light>(),
            () => square.Node.Active = false,
        ];
        // The first call sets the state to compare with. In the loop, the False check shows that
        // the call before it has taken in the previous change.
        view.Refresh(camera);

        // Hiding the square comes last, because the earlier changes need it in view.
        foreach (var change in changes)
        {
            Assert.False(view.Refresh(camera));
            change();
            Assert.True(view.Refresh(camera));
        }
    }

    [Fact]
    public void A_capture_shows_front_faces_in_depth_order_where_the_camera_says_they_are()
    {
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        Host.Current.Provide<ICameraCapture>(Screenshots.Offscreen);
        (camera.Viewport, camera.Background) = (AbovePanel, blue);
        Square(new Vector3(1, 1, 0), red);
        // Green is added after red but lies behind it, so red wins the overlap only if depth
        // decides.
        Square(new Vector3(1.5f, 1, 1), green);
        Square(new Vector3(-1, 1, 0), red).Node.LocalAngles = new Vector3(0, 180, 0);
        Square(new Vector3(1, -1, 0), red with { A = 0.5f });

        var picture = Png.Decode(camera.Capture(Screen.Width, Screen.Height).ToPng());

        // The points fall where red overlaps green, where only green shows, and on the square that
        // was turned round, whose back is not drawn and leaves the blue background.
        Assert.Equal([red, green, blue], [At(1.3f, 1), At(1.75f, 1), At(-1, 1)]);
        Assert.True(At(1, -1) is { R: > 0.45f and < 0.55f, B: > 0.45f and < 0.55f });

        Color At(float x, float y)
        {
            var pixel = camera.WorldToScreen(new Vector3(x, y, 0));
            return picture[(int)pixel.X, (int)pixel.Y];
        }
    }

    private static TouchBox Box(Vector3 position) => new Node("Box") { LocalPosition = position }.Add<TouchBox>();

    private static MeshRenderer Square(Vector3 position, Color color)
    {
        var data = new MeshData(
            [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            [0, 1, 2, 0, 2, 3]
        );
        return new Node("Square") { LocalPosition = position }.Add(
            new MeshRenderer
            {
                Mesh = new Mesh { Data = data },
                Material = new() { Color = color },
            }
        );
    }
}
