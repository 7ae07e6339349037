/*
 * Checks how pointer presses and releases travel from the host's backend to listeners on scene
 * objects. Scene builds a host, a service that can claim presses for the UI, the router, a camera
 * and some boxes. A test places the pointer in world units and steps the host; during that step
 * the router finds the front box under the pointer and calls the listeners on its object. The
 * object that took a press is remembered until the release, which goes to it wherever the pointer
 * is by then. The listeners write to one shared list, so its order is the order of delivery.
 */
using System.Numerics;
using Platform.Camera;
using Platform.Hosting;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Input;

public class PointerRouterTests
{
    /// <summary>Writes what it hears, with its object's name, to a shared list.</summary>
    private sealed class Ear : Component, IPointerPressHandler, IPointerReleaseHandler
    {
        /// <summary>
        /// Settable so that Scene can hand its own list to each ear, which puts the events of
        /// different objects in one sequence.
        /// </summary>
        public List<string> Heard { get; set; } = new();
        public void OnPointerPressed() => Heard.Add(Object.Name + " down");
        public void OnPointerReleased() => Heard.Add(Object.Name + " up");
    }

    /// <summary>Stands in for the UI router: it takes every press while <see cref="Taking"/> holds.</summary>
    private sealed class PressTaker : ILoopService
    {
        public bool Taking { get; set; }
        public LoopPhase Phase => LoopPhase.Input;
        public void Run(GameLoop loop)
        {
            // Only a press is claimed. A release comes through unmarked, so the router itself must
            // know that it has no press to end.
            if (Taking && loop.Input.PointerDown) loop.Input.PressTakenByUi = true;
        }
    }

    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so the host is there before the
        /// first scene object is made.
        /// </summary>
        public readonly HeadlessHost Host = new(1080, 1920);
        public readonly List<string> Heard = new();
        public readonly PressTaker Ui = new();
        public readonly PointerRouter Router = new();
        public readonly OrthoCamera Camera;

        public Scene()
        {
            // The claim must be set before the router looks at the press, and the taker is added
            // ahead of the router.
            Host.Loop.AddService(Ui);
            Host.Loop.AddService(Router);
            Camera = new SceneObject("camera").AddComponent<OrthoCamera>();
            // Two unit boxes side by side and a wide one behind a raised small one.
            Add("A", new Vector2(-2, 0));
            Add("B", new Vector2(2, 0));
            Add("Wide", new Vector2(0, 3), size: 3);
            // Wide covers x from -1.5 to 1.5 and Front from -0.5 to 0.5 about the same centre. A
            // press at x 1.2 therefore meets Wide alone, while one at 0.2 meets both and goes to
            // the higher Order.
            Add("Front", new Vector2(0, 3), order: 1);
        }

        public SceneObject Add(string name, Vector2 at, float size = 1, int order = 0, bool ear = true)
        {
            var o = new SceneObject(name);
            o.Placement.LocalPosition = at;
            var box = o.AddComponent<BoxHitArea>();
            box.Size = new Vector2(size, size);
            box.Order = order;
            if (ear) o.AddComponent(new Ear { Heard = Heard });
            return o;
        }

        public void PointAt(Vector2 world)
        {
            // Going through the camera lets the tests name world points whatever the screen size;
            // the backend itself takes pixels.
            var s = Camera.WorldToScreen(world);
            Host.Backend.SetPointer(s.X, s.Y);
        }

        /// <summary>
        /// The pointer is placed before the button changes, and nothing is delivered until the step
        /// runs.
        /// </summary>
        public void Press(Vector2 world) { PointAt(world); Host.Backend.PressPointer(); Host.Step(); }

        public void Release(Vector2 world) { PointAt(world); Host.Backend.ReleasePointer(); Host.Step(); }

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<Vector2, Vector2, string> PressReleaseCases => new()
    {
        // press at, release at, what was heard
        { new Vector2(-2, 0), new Vector2(-2, 0), "A down,A up" },
        { new Vector2(-2, 0), new Vector2(2, 0), "A down,A up" },    // released over B: still A's
        { new Vector2(-2, 0), new Vector2(0, -4), "A down,A up" },   // released over nothing
        { new Vector2(0, -4), new Vector2(2, 0), "" },               // pressed on nothing
        { new Vector2(1.2f, 3), new Vector2(1.2f, 3), "Wide down,Wide up" },
        { new Vector2(0.2f, 3.2f), new Vector2(-2, 0), "Front down,Front up" }, // the raised box is in front
    };

    [Theory]
    [MemberData(nameof(PressReleaseCases))]
    public void A_release_goes_to_the_object_that_took_the_press(Vector2 pressAt, Vector2 releaseAt, string heard)
    {
        using var scene = new Scene();
        scene.Press(pressAt);
        // Frames that pass while the button is held must neither repeat the press nor end it.
        scene.Host.Step(3);
        scene.Release(releaseAt);
        scene.Host.Step();
        Assert.Equal(heard, string.Join(",", scene.Heard));
        Assert.Null(scene.Router.PressedObject);
    }

    [Fact]
    public void A_press_the_ui_took_reaches_no_collider_nor_does_its_release()
    {
        using var scene = new Scene();
        scene.Ui.Taking = true;
        scene.Press(new Vector2(-2, 0));
        // The UI lets go before the release, so what keeps A silent is that no object took the
        // press. The next press shows that no trace of the claimed one is left.
        scene.Ui.Taking = false;
        scene.Release(new Vector2(-2, 0));
        Assert.Empty(scene.Heard);

        scene.Press(new Vector2(-2, 0));
        Assert.Equal("A down", string.Join(",", scene.Heard));
    }

    [Fact]
    public void A_pressed_object_destroyed_before_the_release_hears_nothing_more()
    {
        using var scene = new Scene();
        scene.Press(new Vector2(2, 0));
        scene.Host.Loop.World.Find("B")!.Destroy();
        // The step lets the destroy finish while the button is still down, so the router is left
        // holding an object that is gone when the release comes.
        scene.Host.Step();
        scene.Release(new Vector2(2, 0));
        Assert.Equal("B down", string.Join(",", scene.Heard));
    }

    [Fact]
    public void A_front_box_without_listeners_still_takes_the_press()
    {
        // Like a pane of glass: what lies behind a collider is not reached through it.
        using var scene = new Scene();
        // Order 9 puts the pane in front of A, whose order is 0. The box takes the hit whether or
        // not its object has a listener.
        scene.Add("Glass", new Vector2(-2, 0), order: 9, ear: false);
        scene.Press(new Vector2(-2, 0));
        scene.Release(new Vector2(-2, 0));
        Assert.Empty(scene.Heard);
    }

    [Fact]
    public void Disabled_listeners_and_disabled_boxes_hear_nothing()
    {
        using var scene = new Scene();
        var a = scene.Host.Loop.World.Find("A")!;
        a.GetComponent<Ear>()!.Enabled = false;
        // The two cases differ: a disabled listener leaves A's box in place to swallow the press
        // in silence, but a disabled box is not hit at all, so the press falls through to Wide.
        scene.Host.Loop.World.Find("Front")!.GetComponent<BoxHitArea>()!.Enabled = false;
        scene.Press(new Vector2(-2, 0));
        scene.Release(new Vector2(-2, 0));
        scene.Press(new Vector2(0.2f, 3.2f));
        scene.Release(new Vector2(0.2f, 3.2f));
        Assert.Equal("Wide down,Wide up", string.Join(",", scene.Heard));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_are_a_click_and_a_release_then_press_ends_the_old_press()
    {
        using var scene = new Scene();
        scene.PointAt(new Vector2(-2, 0));
        scene.Host.Backend.PressPointer();
        // Both events fall before a single step, so the router must handle the two in one frame
        // and deliver the press first.
        scene.Host.Backend.ReleasePointer();
        scene.Host.Step();
        Assert.Equal("A down,A up", string.Join(",", scene.Heard));

        scene.Heard.Clear();
        scene.Press(new Vector2(-2, 0));
        scene.PointAt(new Vector2(2, 0));
        // Here A is already held, so the same two events mean something else: A's release must be
        // heard before B's press. The pointer is over B by then, yet the release still belongs to
        // A.
        scene.Host.Backend.ReleasePointer();
        scene.Host.Backend.PressPointer();
        scene.Host.Step();
        Assert.Equal("A down,A up,B down", string.Join(",", scene.Heard));
    }

    [Fact]
    public void Presses_arrive_before_the_frame_updates_of_the_same_frame()
    {
        using var scene = new Scene();
        var seen = new List<string>();
        var o = scene.Add("Watcher", new Vector2(-5, -5), ear: false);
        // The watcher reads the same list that the ears write to. Its box lies away from the
        // others, so it takes none of their presses.
        o.AddComponent(new FrameWatcher { Heard = scene.Heard, Seen = seen });
        scene.Host.Step();
        scene.Press(new Vector2(-2, 0));
        scene.Release(new Vector2(-2, 0));
        Assert.Equal(new[] { "", "A down", "A down,A up" }, seen);
    }

    private sealed class FrameWatcher : Component
    {
        public List<string> Heard { get; set; } = new();
        public List<string> Seen { get; set; } = new();
        /// <summary>
        /// Joins the list into a string at once, since the list itself goes on growing after this
        /// frame.
        /// </summary>
        protected override void OnFrame() => Seen.Add(string.Join(",", Heard));
    }

    [Fact]
    public void Without_a_camera_nothing_is_pressed()
    {
        using var scene = new Scene();
        // The router must cope with having no camera. An exception logged by the loop would come
        // out when the scene disposes its host.
        scene.Camera.Object.SetActive(false);
        scene.Host.Backend.SetPointer(540, 960);
        scene.Host.Backend.PressPointer();
        scene.Host.Step();
        Assert.Empty(scene.Heard);
    }
}
