/*
 * Draws small scenes through WorldDrawer into a recording backend and checks the order, place,
 * size and turn of what arrives. The constructor sets up a camera and a one-sprite atlas on a
 * headless host, and the tests then add objects to that host's world. Drawer makes a sprite object
 * whose tint carries a number, and DrawnOrder draws one frame and reads those numbers back.
 * Positions are reckoned from the camera's scale, with y growing upward.
 */
using System.Numerics;
using Platform.Camera;
using Platform.Hosting;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class WorldDrawerTests : IDisposable
{
    // Size 5 on 1080 x 1920: 192 pixels a unit, the world origin at the screen's centre (540, 960).
    private readonly HeadlessHost _host = new(1080, 1920);
    private readonly RecordingBackend _screen;
    private readonly WorldDrawer _drawer = new();
    private readonly Sprite _sprite;

    /// <summary>
    /// The field initialisers have already made the host, so it exists before the first scene
    /// object. The sprite's rectangle (64, 0, 32, 32) is the source that the placement test expects
    /// back.
    /// </summary>
    public WorldDrawerTests()
    {
        _screen = new RecordingBackend(_host.Backend);
        new SceneObject("camera").AddComponent<OrthoCamera>().OrthographicSize = 5;
        var dir = _host.DataFolder;
        File.WriteAllText(Path.Combine(dir, "atlas.json"),
            """{"name":"art","texture":"art.png","sprites":[{"name":"bead","x":64,"y":0,"w":32,"h":32}]}""");
        TestImages.WritePngHeader(Path.Combine(dir, "art.png"), 256, 256);
        _sprite = SpriteAtlas.Load(_screen, Path.Combine(dir, "atlas.json")).GetSprite("bead")!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With a parent, the position given is relative to that parent, because the object is attached
    /// without keeping its world place.
    /// </summary>
    private SpriteDrawer Drawer(string name, Rgba tint, int order = 0, Placement? parent = null, Vector2 at = default)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Placement.SetParent(parent, keepWorld: false);
        o.Placement.LocalPosition = at;
        var d = o.AddComponent<SpriteDrawer>();
        d.Sprite = _sprite;
        d.Color = tint;
        d.SortingOrder = order;
        return d;
    }

    /// <summary>
    /// Puts n in the red channel as tenths, so a draw can be traced to its object. DrawnOrder
    /// multiplies by ten and rounds, as n / 10f is rarely exact.
    /// </summary>
    private static Rgba Tag(int n) => new(n / 10f, 0, 0);

    private string DrawnOrder()
    {
        // Without this the list would also hold the draws of earlier frames. Tests that want only
        // a fresh frame call this method and ignore its result.
        _screen.Clear();
        _drawer.Draw(_host.Loop.World, _screen);
        return string.Join(",", _screen.Textures.Select(t => (int)MathF.Round(t.Color.R * 10)));
    }

    [Fact]
    public void Drawers_draw_by_sorting_order_then_tree_order()
    {
        var root = Drawer("root", Tag(1));
        var child = Drawer("child", Tag(2), parent: root.Placement);
        Drawer("grandchild", Tag(3), parent: child.Placement);
        Drawer("raised", Tag(4), order: 2);
        Drawer("sunk", Tag(5), order: -1, parent: child.Placement);
        Drawer("second root", Tag(6));
        Drawer("raised too", Tag(7), order: 2, parent: root.Placement);

        // Order -1 comes first, even though that drawer sits deep in the tree. Order 0 then runs
        // parent before child and root before root, and at order 2 the child of the first root (7)
        // precedes the later root (4).
        Assert.Equal("5,1,2,3,6,7,4", DrawnOrder());
        // Moving the root takes its whole subtree along: 1, 2, 3 now follow 6, and 7 follows 4.
        // The sorting orders still separate the groups.
        root.Placement.SetAsLastSibling();
        Assert.Equal("5,6,1,2,3,4,7", DrawnOrder());
    }

    [Fact]
    public void Hidden_or_empty_drawers_draw_nothing()
    {
        Drawer("shown", Tag(1));
        Drawer("disabled", Tag(2)).Enabled = false;
        Drawer("inactive", Tag(3)).Object.SetActive(false);
        Drawer("no sprite", Tag(4)).Sprite = null;
        Drawer("clear", Tag(5)).Color = Rgba.Clear;
        // The view reaches 540 / 192, about 2.8 units, to each side of the centre, so 40 is far
        // outside it.
        Drawer("far away", Tag(6), at: new Vector2(40, 0));
        Drawer("destroyed", Tag(7)).Object.Destroy();
        // One step runs between Destroy and the draw, so this does not cover a draw made before
        // the next step.
        _host.Step();
        Assert.Equal("1", DrawnOrder());
    }

    [Fact]
    public void A_sprite_is_placed_sized_and_turned_by_its_world_placement()
    {
        var parent = new SceneObject("parent");
        parent.Placement.LocalPosition = new Vector2(1, 2);
        parent.Placement.LocalScale = new Vector2(2, 2);
        parent.Placement.LocalRotation = 30;
        var d = Drawer("cell", Rgba.White, parent: parent.Placement);
        d.Size = new Vector2(0.5f, 0.25f);
        d.Placement.LocalScale = new Vector2(1, 3);
        d.Placement.LocalRotation = 15;

        DrawnOrder();
        var draw = Assert.Single(_screen.Textures);
        Assert.Equal(_sprite.Texture, draw.Texture);
        Assert.Equal(new RectF(64, 0, 32, 32), draw.Source);
        // Turns add up through the parent, 30 + 15, and scales multiply: 2 x 1 across and 2 x 3
        // up. That gives 0.5 x 2 x 192 = 192 pixels by 0.25 x 6 x 192 = 288. The child has no
        // offset, so its centre is the parent's point (1, 2).
        Assert.Equal(45f, draw.Rotation, 3);
        Assert.Equal(0.5f * 2 * 192, draw.Dest.Width, 2);
        Assert.Equal(0.25f * 6 * 192, draw.Dest.Height, 2);
        Assert.Equal(540f + 192, draw.Dest.Center.X, 2);
        Assert.Equal(960f + 384, draw.Dest.Center.Y, 2);
    }

    /// <summary>
    /// A negative scale and a flip on the same axis cancel out, so the fourth case has a positive
    /// width, and scale -2 with FlipY gives a height of +2 units. The centre must not move in any
    /// case, or a mirrored sprite would jump sideways.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, false, 1, 1)]
    [InlineData(-1f, 1f, false, false, -1, 1)]
    [InlineData(1f, 1f, true, false, -1, 1)]
    [InlineData(-1f, 1f, true, false, 1, 1)]
    [InlineData(1f, -2f, false, true, 1, 2)]
    public void Mirroring_reaches_the_backend_as_a_negative_size_about_the_same_centre(float sx, float sy, bool flipX, bool flipY, int signX, float height)
    {
        var d = Drawer("cell", Rgba.White, at: new Vector2(1, 1));
        d.Placement.LocalScale = new Vector2(sx, sy);
        d.FlipX = flipX;
        d.FlipY = flipY;
        DrawnOrder();
        var dest = Assert.Single(_screen.Textures).Dest;
        Assert.Equal(signX * 192f, dest.Width, 2);
        Assert.Equal(height * 192f, dest.Height, 2);
        Assert.Equal(540f + 192, dest.Center.X, 2);
        Assert.Equal(960f + 192, dest.Center.Y, 2);
    }

    [Fact]
    public void The_view_follows_the_main_camera()
    {
        var cam = OrthoCamera.Main!;
        cam.Placement.LocalPosition = new Vector2(-1, 0);
        cam.OrthographicSize = 10; // 96 pixels a unit
        Drawer("dot", Rgba.White);
        DrawnOrder();
        var dest = Assert.Single(_screen.Textures).Dest;
        // The camera stands one unit left of the origin, so the origin appears one unit, 96
        // pixels, right of the screen's centre.
        Assert.Equal(540f + 96, dest.Center.X, 2);
        Assert.Equal(96f, dest.Width, 2);

        // With its only camera inactive the scene draws no sprites at all, rather than keeping the
        // last view.
        cam.Object.SetActive(false);
        Assert.Equal("", DrawnOrder());
    }

    /// <summary>
    /// The object's position is the anchor, at 540 + 192 = 732 across. The text is 288 wide, so its
    /// left edge is at 732, 588 or 444 as the anchor marks its left, middle or right.
    /// </summary>
    [Theory]
    [InlineData(WorldTextAlign.Left, 540f + 192)]
    [InlineData(WorldTextAlign.Center, 540f + 192 - 144)]
    [InlineData(WorldTextAlign.Right, 540f + 192 - 288)]
    public void World_text_is_sized_in_world_units_and_aligned_across(WorldTextAlign align, float left)
    {
        var o = new SceneObject("label");
        o.Placement.LocalPosition = new Vector2(1, -1);
        var text = o.AddComponent<WorldText>();
        text.Font = new FontAsset(3, 64, "font.ttf");
        text.Text = "19";
        text.Size = 1.5f; // 288 pixels; two characters measure 288 across
        text.Alignment = align;
        text.Color = Tag(8);

        DrawnOrder();
        var draw = Assert.Single(_screen.Texts);
        Assert.Equal("19", draw.Text);
        Assert.Equal(288f, draw.Size, 2);
        Assert.Equal(left, draw.TopLeft.X, 2);
        Assert.Equal(960f - 192 + 144, draw.TopLeft.Y, 2); // centred up and down: the top is half a line above
        Assert.Equal(Tag(8), draw.Color);

        // Empty text must not reach the backend, not even as a draw of nothing.
        text.Text = "";
        DrawnOrder();
        Assert.Empty(_screen.Texts);
    }

    [Fact]
    public void Texts_and_sprites_share_one_order()
    {
        var cell = Drawer("cell", Tag(1), order: 1);
        var label = new SceneObject("label");
        label.Placement.SetParent(cell.Placement, keepWorld: false);
        var text = label.AddComponent<WorldText>();
        text.Font = new FontAsset(3, 64, "font.ttf");
        text.Text = "x";
        text.SortingOrder = 1;
        Drawer("over", Tag(2), order: 1);
        Drawer("under", Tag(3), order: 0);

        DrawnOrder();
        var order = _screen.Draws.Select(d => d.Kind == RecordingBackend.DrawKind.Text
            ? "text " + d.Text
            : "sprite " + (int)MathF.Round(d.Color.R * 10));
        // The lowest order comes first. The other three share order 1 and follow the tree, so the
        // label draws straight after its parent cell and before the next root.
        Assert.Equal(new[] { "sprite 3", "sprite 1", "text x", "sprite 2" }, order);
    }

    [Fact]
    public void A_steady_frame_draws_without_allocating()
    {
        var root = Drawer("root", Tag(1));
        for (int i = 0; i < 100; i++) Drawer("d" + i, Tag(i % 9), order: i % 4, parent: root.Placement, at: new Vector2(i % 10 * 0.3f, 0));
        var text = root.Object.AddComponent<WorldText>();
        text.Font = new FontAsset(3, 64, "font.ttf");
        text.Text = "score";
        // These frames let lists reach their full size and one-time work finish before measuring.
        // The recorder runs on the same thread, so its allocations count too.
        for (int i = 0; i < 200; i++) { _screen.Clear(); _drawer.Draw(_host.Loop.World, _screen); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) { _screen.Clear(); _drawer.Draw(_host.Loop.World, _screen); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The root, its 100 children and the text make 102. The children's offsets stop at 2.7
        // units, inside the view, so none is left out and the measured frames did the full work.
        Assert.Equal(102, _drawer.LastCount);
    }
}
