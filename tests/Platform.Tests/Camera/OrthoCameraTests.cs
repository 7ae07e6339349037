/*
 * Checks how an orthographic camera sizes its view from the screen, converts between pixels and
 * world units, and is chosen as the main camera. A HeadlessHost supplies the screen size and the
 * running loop, so each test opens one before it makes cameras with MakeCamera. Conversions go out
 * and back through ScreenToWorld and WorldToScreen, so a mistake in one direction shows up against
 * the other. The last tests change which cameras are live and look at OrthoCamera.Main after each
 * change.
 */
using System.Numerics;
using Platform.Camera;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Camera;

public class OrthoCameraTests
{
    /// <summary>
    /// The object has no parent, so its local position is also the centre of the view in the world.
    /// The size is half the view's height, not the whole of it.
    /// </summary>
    private static OrthoCamera MakeCamera(string name, float size = 5f, Vector2 position = default)
    {
        var o = new SceneObject(name);
        o.Placement.LocalPosition = position;
        var cam = o.AddComponent<OrthoCamera>();
        cam.OrthographicSize = size;
        return cam;
    }

    [Theory]
    [InlineData(5f, 1080, 2400, 4.5f)]
    [InlineData(5f, 720, 1600, 4.5f)]
    [InlineData(4f, 1920, 1080, 8f * 1920 / 1080)]
    [InlineData(3f, 1000, 1000, 6f)]
    public void View_width_follows_the_screen_aspect(float size, int width, int height, float expectedWidth)
    {
        using var host = new HeadlessHost(width, height);
        var cam = MakeCamera("cam", size);
        // Size 5 on 1080 x 2400 gives a height of 10, a width of 10 * 1080 / 2400 = 4.5 and 2400 /
        // 10 = 240 pixels to a unit.
        Assert.Equal(size * 2, cam.ViewHeight, 5);
        Assert.Equal(expectedWidth, cam.ViewWidth, 4);
        Assert.Equal(height / (size * 2), cam.PixelsPerUnit, 3);
    }

    [Theory]
    [InlineData(0f, 0f, -1.25f, -7f)]
    [InlineData(1080f, 2400f, 3.25f, 3f)]
    [InlineData(540f, 1200f, 1f, -2f)]
    [InlineData(270f, 1800f, -0.125f, 0.5f)]
    public void Screen_corners_and_centre_map_onto_the_view_around_the_camera(float sx, float sy, float wx, float wy)
    {
        // Size 5 on 1080 x 2400: a view 4.5 wide and 10 high, centred on the camera at (1, -2).
        using var host = new HeadlessHost(1080, 2400);
        var cam = MakeCamera("cam", 5f, new Vector2(1, -2));
        // Screen y grows upwards from the bottom left. Pixel (270, 1800) is (-270, 600) from the
        // centre, which at 240 pixels a unit is (-1.125, 2.5), and from the camera at (1, -2) that
        // lands on (-0.125, 0.5).
        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        var back = cam.WorldToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    /// <summary>
    /// The point (-40, 3000) lies off its screen, so the conversions must extend past the edges and
    /// not clamp.
    /// </summary>
    public static TheoryData<int, int, Vector2> RoundTripCases => new()
    {
        { 1080, 2400, new Vector2(13, 2207) },
        { 1080, 2400, new Vector2(-40, 3000) },
        { 720, 1600, new Vector2(13, 1207) },
        { 720, 1600, new Vector2(719, 1) },
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void Screen_and_world_points_round_trip(int width, int height, Vector2 screenPoint)
    {
        using var host = new HeadlessHost(width, height);
        var cam = MakeCamera("cam", 4.2f, new Vector2(-3.5f, 8f));
        // A parent moves the camera: the view centre is its world position.
        var rig = new SceneObject("rig");
        rig.Placement.LocalPosition = new Vector2(2, 1);
        // With keepWorld false the camera keeps its local (-3.5, 8), and the rig's (2, 1) is added
        // to it: the view centre becomes (-1.5, 9).
        cam.Placement.SetParent(rig.Placement, keepWorld: false);

        var world = cam.ScreenToWorld(screenPoint);
        var back = cam.WorldToScreen(world);
        Assert.Equal(screenPoint.X, back.X, 2);
        Assert.Equal(screenPoint.Y, back.Y, 2);

        var centre = cam.ScreenToWorld(new Vector2(width / 2f, height / 2f));
        Assert.Equal(-1.5f, centre.X, 4);
        Assert.Equal(9f, centre.Y, 4);
    }

    [Fact]
    public void Conversions_follow_a_screen_resize()
    {
        using var host = new HeadlessHost(1080, 2400);
        var cam = MakeCamera("cam");
        // The screen turns after the camera was made, so the width must be worked out from the
        // present screen: 10 * 2400 / 1080, about 22.22.
        host.Backend.SetScreen(2400, 1080);
        Assert.Equal(10f * 2400 / 1080, cam.ViewWidth, 4);
        var corner = cam.WorldToScreen(new Vector2(cam.ViewWidth / 2, 5));
        Assert.Equal(2400f, corner.X, 2);
        Assert.Equal(1080f, corner.Y, 2);
    }

    [Theory]
    [InlineData(540, 960, -2.8125f, -5f, 5.625f, 10f)]   // the minimum shape itself
    [InlineData(300, 960, -2.8125f, -13f, 5.625f, 18f)]  // narrower: the same width, more below
    [InlineData(270, 1000, -2.8125f, -15.8333f, 5.625f, 20.8333f)]
    [InlineData(800, 700, -5.7143f, -5f, 11.4286f, 10f)] // wider: the width follows the screen
    [InlineData(0, 0, -5f, -5f, 10f, 10f)]               // no screen: a square view, no division by zero
    public void A_minimum_aspect_keeps_the_view_width_and_top_on_narrow_screens(int width, int height, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost(width, height);
        var cam = MakeCamera("cam");
        // Below this aspect the width stops shrinking and the view grows downwards. On 300 x 960
        // the width stays 10 * 9 / 16 = 5.625, the height becomes 5.625 * 960 / 300 = 18, and with
        // the top held at 5 the bottom drops to -13.
        cam.MinAspect = 9f / 16f;

        var view = cam.ViewRect;
        Assert.Equal(x, view.X, 3);
        Assert.Equal(y, view.Y, 3);
        Assert.Equal(w, view.Width, 3);
        Assert.Equal(h, view.Height, 3);
        Assert.Equal(5f, view.YMax, 4);
        Assert.Equal(w, cam.ViewWidth, 3);
        Assert.Equal(h, cam.ViewHeight, 3);
        // A screen of no size has a view but no pixels, so the pixel checks end here.
        if (width == 0) return;
        Assert.Equal(height / h, cam.PixelsPerUnit, 2);
        var topLeft = cam.ScreenToWorld(new Vector2(0, height));
        Assert.Equal(x, topLeft.X, 3);
        Assert.Equal(5f, topLeft.Y, 3);
        var back = cam.WorldToScreen(new Vector2(x + w, y));
        Assert.Equal(width, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
    }

    [Fact]
    public void Main_is_the_marked_camera_else_the_first_live_one()
    {
        using var host = new HeadlessHost();
        Assert.Null(OrthoCamera.Main);

        var first = MakeCamera("first");
        var second = MakeCamera("second");
        Assert.Same(first, OrthoCamera.Main);

        second.IsMain = true;
        Assert.Same(second, OrthoCamera.Main);

        // The mark alone is not enough: an inactive object's camera is passed over even while
        // IsMain is still true.
        second.Object.SetActive(false);
        Assert.Same(first, OrthoCamera.Main);

        second.Object.SetActive(true);
        first.Enabled = false;
        Assert.Same(second, OrthoCamera.Main);

        second.Object.Destroy();
        // The step carries the destroy through. The first camera is still disabled, so no
        // candidate is left until it is enabled again.
        host.Step();
        Assert.Null(OrthoCamera.Main);
        first.Enabled = true;
        Assert.Same(first, OrthoCamera.Main);
    }

    [Fact]
    public void A_camera_of_a_finished_loop_is_not_the_next_loop_main()
    {
        // The camera is not destroyed by hand here; the end of its host has to take it out of the
        // running for Main.
        using (var old = new HeadlessHost()) MakeCamera("old");
        using var host = new HeadlessHost();
        Assert.Null(OrthoCamera.Main);
        var cam = MakeCamera("new");
        Assert.Same(cam, OrthoCamera.Main);
    }
}
