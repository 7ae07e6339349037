using Platform.Backend;
using Platform.Camera;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Rendering;

/// <summary>
/// Draw-phase service: every live <see cref="SpriteDrawer"/> and <see cref="WorldText"/> on an active
/// object, through the main camera, lower sorting order first and, within one order, in tree order
/// (so children draw over their parents). Nothing is drawn without a main camera.
/// The lists are kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class WorldDrawer : ILoopService
{
    private readonly List<WorldDrawable> _found = new(256);
    private WorldDrawable[] _items = new WorldDrawable[256];
    private long[] _keys = new long[256];

    public LoopPhase Phase => LoopPhase.Draw;

    /// <summary>How many live drawables the last frame sorted (empty ones included, those off screen too).</summary>
    public int LastCount { get; private set; }

    public void Run(GameLoop loop) => Draw(loop.World, loop.Backend);

    /// <summary>Draws one world onto a backend, with that backend's screen size.</summary>
    public void Draw(World world, IBackend backend)
    {
        LastCount = 0;
        var camera = OrthoCamera.FindMain(world);
        if (camera is null) return;
        var screen = new System.Numerics.Vector2(backend.ScreenWidth, backend.ScreenHeight);
        var view = new ScreenMapping(camera.ViewRectOn(screen), screen);

        _found.Clear();
        LiveComponents.Collect<Drawables, WorldDrawable>(world, _found);
        int n = _found.Count;
        if (_keys.Length < n)
        {
            _keys = new long[Math.Max(n, _keys.Length * 2)];
            _items = new WorldDrawable[_keys.Length];
        }
        // One number per drawable, its order above its tree index: the index breaks every tie, so this
        // unstable sort gives the stable order, and numbers sort faster than compared pairs.
        for (int i = 0; i < n; i++)
        {
            _keys[i] = ((long)_found[i].SortingOrder << 32) | (uint)i;
            _items[i] = _found[i];
        }
        _found.Clear();
        var items = _items.AsSpan(0, n);
        _keys.AsSpan(0, n).Sort(items);

        for (int i = 0; i < n; i++) items[i].Draw(backend, in view);
        LastCount = n;
        items.Clear();
    }

    private struct Drawables : IComponentKind<WorldDrawable>
    {
        public static WorldDrawable? Pick(Component component) => component as WorldDrawable;
    }
}
