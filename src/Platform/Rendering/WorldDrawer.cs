using System.Runtime.InteropServices;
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
    private readonly List<Entry> _entries = new(256);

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
        LiveComponents.Collect(world, _found);
        _entries.Clear();
        for (int i = 0; i < _found.Count; i++) _entries.Add(new Entry(_found[i], i));
        _found.Clear();
        // The tree index breaks every tie, so this unstable sort gives the stable order.
        CollectionsMarshal.AsSpan(_entries).Sort();

        for (int i = 0; i < _entries.Count; i++) _entries[i].Item.Draw(backend, in view);
        LastCount = _entries.Count;
        _entries.Clear();
    }

    private readonly struct Entry(WorldDrawable item, int index) : IComparable<Entry>
    {
        public readonly WorldDrawable Item = item;
        private readonly int _order = item.SortingOrder;
        private readonly int _index = index;

        public int CompareTo(Entry other)
        {
            int c = _order.CompareTo(other._order);
            return c != 0 ? c : _index.CompareTo(other._index);
        }
    }
}
