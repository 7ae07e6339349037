using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Walks a world's tree depth first (parents before children, siblings in order, roots in order) and
/// gathers the live components of one type on active objects. That walk is what "tree order" means for
/// hits and drawing: later in tree order is drawn later, so it lies on top.
/// Index loops only: no enumerator boxing, nothing allocated once the list has grown.
/// </summary>
internal static class LiveComponents
{
    public static void Collect<T>(World world, List<T> into) where T : class
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], into);
    }

    private static void Visit<T>(SceneObject o, List<T> into) where T : class
    {
        // An inactive object hides its whole subtree.
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsLive) into.Add(t);
        var placement = o.Placement;
        for (int i = 0; i < placement.ChildCount; i++) Visit(placement.GetChild(i).Object, into);
    }
}
