using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Point queries against <see cref="BoxHitArea"/>s. A box counts when it is live (enabled, on an active
/// object, not destroyed) and its layer is in the mask.
/// <para>Order of hits, frontmost first: higher <see cref="BoxHitArea.Order"/> first; among equal orders,
/// the box later in tree order first (a child before its parent, a later sibling before an earlier one,
/// a later root before an earlier one), the same rule by which later objects draw on top.</para>
/// </summary>
public static class HitQuery
{
    public const int AllLayers = ~0;

    [ThreadStatic] private static List<BoxHitArea>? t_scratch;
    [ThreadStatic] private static List<BoxHitArea>? t_front;

    /// <summary>Clears <paramref name="into"/> and fills it with every box of the current world containing the point, frontmost first. Returns the count.</summary>
    public static int PointAll(Vector2 worldPoint, List<BoxHitArea> into, int layerMask = AllLayers) =>
        PointAll(World.Current, worldPoint, into, layerMask);

    public static int PointAll(World world, Vector2 worldPoint, List<BoxHitArea> into, int layerMask = AllLayers)
    {
        into.Clear();
        var all = t_scratch ??= new List<BoxHitArea>(64);
        all.Clear();
        LiveComponents.Collect<HitAreas, BoxHitArea>(world, all);
        // Walk backwards so the list is already later-in-tree-first; the sort then only moves higher orders forward.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var box = all[i];
            if ((layerMask & (1 << box.Layer)) != 0 && box.Contains(worldPoint)) into.Add(box);
        }
        all.Clear();
        SortByOrder(into);
        return into.Count;
    }

    /// <summary>The frontmost box containing the point, or null.</summary>
    public static BoxHitArea? PointFront(Vector2 worldPoint, int layerMask = AllLayers) =>
        PointFront(World.Current, worldPoint, layerMask);

    public static BoxHitArea? PointFront(World world, Vector2 worldPoint, int layerMask = AllLayers)
    {
        var hits = t_front ??= new List<BoxHitArea>(8);
        BoxHitArea? front = PointAll(world, worldPoint, hits, layerMask) > 0 ? hits[0] : null;
        hits.Clear();
        return front;
    }

    /// <summary>Stable insertion sort by descending order: hits under a point are few.</summary>
    private static void SortByOrder(List<BoxHitArea> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Order < item.Order)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = item;
        }
    }

    private struct HitAreas : IComponentKind<BoxHitArea>
    {
        public static BoxHitArea? Pick(Component component) => component as BoxHitArea;
    }
}
