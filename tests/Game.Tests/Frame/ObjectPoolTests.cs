/*
 * Checks the board and block pools of ObjectPoolManager: how items are made, stored, reused,
 * limited, cleared and kept across scene loads. MakePools builds a manager with small templates,
 * and each test then moves items through Take and GiveBack. Detaching and deactivating are checked
 * straight after GiveBack, but destruction only after a host step.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Needs a live host, whose world receives the objects. The templates are assigned before
    /// EndBuild, so that they are in place when the manager's build completes.
    /// </summary>
    private static ObjectPoolManager MakePools(HeadlessHost host)
    {
        SingletonRegistry.ClearAll();
        var world = host.Loop.World;
        world.BeginBuild();
        var pools = new SceneObject("ObjectPoolManager").AddComponent<ObjectPoolManager>();
        pools.m_boardObject = new ObjectTemplate("Pf_Board", () =>
        {
            var o = new SceneObject("Pf_Board");
            o.Placement.LocalPosition = new Vector2(7, 7); // the pool puts new items at the origin
            o.AddComponent<Board>();
            return o;
        });
        pools.m_blockObject = new ObjectTemplate("Pf_Block", () =>
        {
            var o = new SceneObject("Pf_Block");
            o.AddComponent<Block>();
            return o;
        });
        world.EndBuild();
        return pools;
    }

    [Fact]
    public void A_take_from_an_empty_pool_makes_an_active_item_at_the_origin_without_a_parent()
    {
        using var host = new HeadlessHost();
        var pools = MakePools(host);

        // Nothing has been given back yet, so this take has to build its item from the template.
        var cell = pools.ListBoardPool.Take();

        Assert.True(cell.Object.ActiveInHierarchy);
        Assert.Null(cell.Object.Parent);
        Assert.Equal(Vector2.Zero, cell.Placement.WorldPosition);
        Assert.Equal("Pf_Board(Clone)", cell.Object.Name);
    }

    [Fact]
    public void Items_given_back_are_detached_inactive_where_they_were_and_come_back_last_in_first_out()
    {
        using var host = new HeadlessHost();
        var pools = MakePools(host);
        var parent = new SceneObject("Board");
        parent.Placement.LocalPosition = new Vector2(2, 3);
        var first = pools.ListBlockPool.Take();
        var second = pools.ListBlockPool.Take();
        // The local position is applied relative to the parent, which puts the item at (2, 3) +
        // (1, 1) = (3, 4) in the world.
        first.Placement.SetParent(parent.Placement, keepWorld: false);
        first.Placement.LocalPosition = new Vector2(1, 1);

        pools.ListBlockPool.GiveBack(first);
        pools.ListBlockPool.GiveBack(second);

        Assert.Null(first.Object.Parent);
        Assert.False(first.Object.ActiveSelf);
        // Detaching keeps the world position, so the item stays at (3, 4) and does not fall back
        // to its local (1, 1).
        Assert.Equal(new Vector2(3, 4), first.Placement.WorldPosition);
        // The second item was given back last, so it comes out first.
        Assert.Same(second, pools.ListBlockPool.Take());
        Assert.Same(first, pools.ListBlockPool.Take());
        Assert.True(first.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 300)]
    [InlineData(false, 50)]
    public void An_item_given_back_to_a_full_store_is_detached_deactivated_and_destroyed_and_the_store_stays_full(bool boardCells, int limit)
    {
        using var host = new HeadlessHost();
        var pools = MakePools(host);
        var holder = new SceneObject("Holder");
        // One item more than the limit is taken before any is returned, for example 301 board
        // cells for a store of 300. Returning as they go would reuse items and never fill the
        // store.
        List<Component> items = boardCells
            ? Enumerable.Range(0, limit + 1).Select(_ => (Component)pools.ListBoardPool.Take()).ToList()
            : Enumerable.Range(0, limit + 1).Select(_ => (Component)pools.ListBlockPool.Take()).ToList();
        // Returned last, when the store already holds its limit, so this is the item that gets
        // turned away. It has a parent so that detaching can be seen.
        var last = items[limit];
        last.Placement.SetParent(holder.Placement, keepWorld: false);

        foreach (var item in items)
        {
            if (item is Board cell) pools.ListBoardPool.GiveBack(cell);
            else pools.ListBlockPool.GiveBack((Block)item);
        }
        Assert.False(last.Object.ActiveSelf);
        Assert.Null(last.Object.Parent);
        // Destruction is checked after a step, while the two checks above must already hold when
        // GiveBack returns.
        host.Step();

        Assert.Equal(limit, boardCells ? pools.ListBoardPool.CountInactive : pools.ListBlockPool.CountInactive);
        Assert.False(last.IsAlive);
        Assert.All(items.Take(limit), c => Assert.True(c.IsAlive));
    }

    [Fact]
    public void Clear_destroys_only_stored_items_and_the_next_take_makes_a_new_one()
    {
        using var host = new HeadlessHost();
        var pools = MakePools(host);
        var kept = pools.ListBlockPool.Take();
        // Moved off the origin to show that clearing the pool does not reset an item still in use.
        kept.Placement.LocalPosition = new Vector2(5, 0);
        var stored = pools.ListBlockPool.Take();
        pools.ListBlockPool.GiveBack(stored);

        pools.ListBlockPool.Clear();
        host.Step();

        Assert.False(stored.IsAlive);
        Assert.True(kept.IsAlive && kept.Object.ActiveInHierarchy);
        Assert.Equal(new Vector2(5, 0), kept.Placement.WorldPosition);
        var next = pools.ListBlockPool.Take();
        // A cleared item must not be handed out again, since it has been destroyed.
        Assert.NotSame(stored, next);
        Assert.True(next.IsAlive);
    }

    [Fact]
    public void Items_waiting_in_the_pools_outlive_a_single_mode_scene_load()
    {
        using var host = new HeadlessHost();
        var pools = MakePools(host);
        // An empty scene is enough, because only the unloading done by a single-mode load matters
        // here.
        host.Loop.Assets.AddScene(new SceneTemplate("Next", _ => { }));
        var cell = pools.ListBoardPool.Take();
        var block = pools.ListBlockPool.Take();
        pools.ListBoardPool.GiveBack(cell);
        pools.ListBlockPool.GiveBack(block);

        var load = host.Loop.Assets.LoadSceneAsync("Next", SceneLoadMode.Single);
        host.StepUntil(() => load.IsCompleted);
        host.Step();

        Assert.True(cell.IsAlive && block.IsAlive);
        // Getting the same objects back shows that the stores kept them and did not build
        // replacements.
        Assert.Same(cell, pools.ListBoardPool.Take());
        Assert.Same(block, pools.ListBlockPool.Take());
    }
}
