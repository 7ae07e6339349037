using Platform.Backend;
using Platform.Objects;

namespace Platform.Rendering;

/// <summary>
/// Something the <see cref="WorldDrawer"/> draws in world space through the main camera.
/// Lower <see cref="SortingOrder"/> draws first (further back); equal orders draw in tree order.
/// </summary>
public abstract class WorldDrawable : Component
{
    private protected WorldDrawable() { }

    public int SortingOrder { get; set; }

    /// <summary>Draws itself; <paramref name="view"/> turns world points into screen pixels.</summary>
    internal abstract void Draw(IBackend backend, in ScreenMapping view);
}
