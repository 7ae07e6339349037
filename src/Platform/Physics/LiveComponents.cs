using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Which components a walk gathers. Each kind is a struct, so the walk is compiled apart for it and
/// its type test is a plain one: a walk shared by all class types tests through a runtime lookup,
/// which cost the idle frame more than the rest of the walk.
/// </summary>
internal interface IComponentKind<T> where T : class
{
    static abstract T? Pick(Component component);
}

/// <summary>
/// Walks a world's tree depth first (parents before children, siblings in order, roots in order) and
/// gathers the live components of one kind on active objects. That walk is what "tree order" means for
/// hits and drawing: later in tree order is drawn later, so it lies on top.
/// Index loops only: no enumerator boxing, nothing allocated once the list has grown.
/// </summary>
internal static class LiveComponents
{
    public static void Collect<TKind, T>(World world, List<T> into) where TKind : struct, IComponentKind<T> where T : class
    {
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit<TKind, T>(roots[i], into);
    }

    private static void Visit<TKind, T>(SceneObject o, List<T> into) where TKind : struct, IComponentKind<T> where T : class
    {
        // An inactive object hides its whole subtree.
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsLive && TKind.Pick(c) is { } t) into.Add(t);
        }
        var placement = o.Placement;
        for (int i = 0; i < placement.ChildCount; i++) Visit<TKind, T>(placement.GetChild(i).Object, into);
    }
}
