using Platform;
using Platform.Assets;
using Platform.Objects;
using Platform.Pooling;

namespace Tavren;

/// <summary>
/// Binds an item pool to one object template whose root carries a component of type T: new items are
/// made from the template at the world origin without a parent; items handed out are activated; items
/// given back are detached (keeping their world position) and deactivated.
/// <para>A waiting item is a root of its own, so it is made persistent: a single-mode engine-scene load
/// would otherwise destroy it in the store and the next take would hand out a dead item. An item taken
/// out lives under its caller's objects and goes with them.</para>
/// </summary>
public sealed class ComponentPool<T> where T : Component
{
    private ObjectTemplate? m_template;
    public ItemPool<T>? m_pool;

    public void Init(ObjectTemplate template, int maxSize)
    {
        m_template = template;
        m_pool = new ItemPool<T>(CreateItem, OnGetItem, OnReleaseItem, DestroyItem, 10, maxSize);
    }

    private T CreateItem()
    {
        var made = GameLoop.Current.Assets.Instantiate(m_template!);
        made.Placement.LocalPosition = default;
        made.Placement.LocalRotation = 0;
        return made.GetRequiredComponent<T>();
    }

    private static void OnGetItem(T item)
    {
        if (item.IsAlive) item.Object.SetActive(true);
    }

    private static void OnReleaseItem(T item)
    {
        if (!item.IsAlive) return;
        item.Placement.SetParent(null, keepWorld: true);
        item.Object.SetActive(false);
        item.Object.MakePersistent();
    }

    private static void DestroyItem(T item) => item.Object.Destroy();
}
