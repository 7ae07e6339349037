/*
 * Checks that ItemPool hands items out last in, first out, runs its actions in the right order and
 * stores no more than its limit. RecordingPool wraps a pool whose actions write to a log, and
 * TakeEvents empties that log, so an assertion sees only the calls made since. Its items are
 * numbered from 1 as they are made, so an id tells a new item from a reused one.
 */
using Platform.Pooling;

namespace Platform.Tests.Pooling;

public class ItemPoolTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
        public override string ToString() => "#" + Id;
    }

    /// <summary>A pool whose four actions write what they did to <see cref="Events"/>.</summary>
    private sealed class RecordingPool
    {
        private int _made;

        public RecordingPool(int storeLimit = 10)
        {
            Pool = new ItemPool<Item>(
                () => { var item = new Item(++_made); Events.Add("create " + item); return item; },
                item => Events.Add("take " + item),
                item => Events.Add("give back " + item),
                item => Events.Add("destroy " + item),
                initialCapacity: 2,
                storeLimit: storeLimit);
        }

        public ItemPool<Item> Pool { get; }
        public List<string> Events { get; } = new();

        public List<string> TakeEvents()
        {
            // Copied first, because clearing the list would also empty the one returned.
            var copy = new List<string>(Events);
            Events.Clear();
            return copy;
        }
    }

    [Fact]
    public void An_empty_pool_makes_a_new_item_and_runs_on_take_on_it()
    {
        var p = new RecordingPool();
        var item = p.Pool.Take();
        Assert.Equal(1, item.Id);
        Assert.Equal(new[] { "create #1", "take #1" }, p.TakeEvents());
        // Only stored items count as inactive; the one just handed out does not.
        Assert.Equal(0, p.Pool.CountInactive);
    }

    [Fact]
    public void Take_hands_out_the_item_given_back_last()
    {
        var p = new RecordingPool();
        var a = p.Pool.Take();
        var b = p.Pool.Take();
        p.Pool.GiveBack(a);
        p.Pool.GiveBack(b);
        p.TakeEvents();

        Assert.Same(b, p.Pool.Take());
        Assert.Same(a, p.Pool.Take());
        Assert.Equal(new[] { "take #2", "take #1" }, p.TakeEvents());
        Assert.Equal(3, p.Pool.Take().Id); // the store is empty again: a new one
    }

    [Fact]
    public void Items_beyond_the_store_limit_are_given_back_then_destroyed()
    {
        var p = new RecordingPool(storeLimit: 2);
        // ToList makes the four takes happen once, here. Left lazy, the query would take further
        // items each time it was enumerated.
        var items = Enumerable.Range(0, 4).Select(_ => p.Pool.Take()).ToList();
        p.TakeEvents();

        // With a limit of 2, #1 and #2 are stored. #3 and #4 still get the give-back action before
        // being destroyed, so that action runs whether or not the item is kept.
        foreach (var item in items) p.Pool.GiveBack(item);

        Assert.Equal(new[]
        {
            "give back #1", "give back #2",
            "give back #3", "destroy #3",
            "give back #4", "destroy #4",
        }, p.TakeEvents());
        Assert.Equal(2, p.Pool.CountInactive);
        Assert.Same(items[1], p.Pool.Take());
    }

    [Fact]
    public void Clear_destroys_only_the_stored_items_first_to_last()
    {
        var p = new RecordingPool();
        var items = Enumerable.Range(0, 4).Select(_ => p.Pool.Take()).ToList();
        // The store now holds #3, #1, #4 in that order, while #2 stays handed out. Clear goes from
        // the oldest stored item on, the opposite of Take.
        p.Pool.GiveBack(items[2]);
        p.Pool.GiveBack(items[0]);
        p.Pool.GiveBack(items[3]);
        p.TakeEvents();

        p.Pool.Clear();

        Assert.Equal(new[] { "destroy #3", "destroy #1", "destroy #4" }, p.TakeEvents());
        Assert.Equal(0, p.Pool.CountInactive);
        // Four items were made before, so id 5 proves a new one.
        Assert.Equal(5, p.Pool.Take().Id); // nothing stored any more
        p.Pool.GiveBack(items[1]);          // the one still handed out comes back as usual
        Assert.Same(items[1], p.Pool.Take());
    }

    [Fact]
    public void A_destroy_that_throws_during_clear_leaves_the_rest_stored()
    {
        var made = 0;
        var destroyed = new List<int>();
        var pool = new ItemPool<Item>(() => new Item(++made),
            destroy: item => { destroyed.Add(item.Id); if (item.Id == 2) throw new InvalidOperationException("boom"); });
        var items = Enumerable.Range(0, 3).Select(_ => pool.Take()).ToList();
        foreach (var item in items) pool.GiveBack(item);

        // The exception from the destroy action reaches the caller of Clear and ends the pass.
        Assert.Throws<InvalidOperationException>(pool.Clear);
        Assert.Equal(new[] { 1, 2 }, destroyed);
        // #2 has left the store although its destroy threw, so it cannot be handed out again; only
        // #3 remains.
        Assert.Equal(1, pool.CountInactive);
        Assert.Same(items[2], pool.Take());
    }

    [Fact]
    public void A_zero_store_limit_destroys_everything_given_back()
    {
        var p = new RecordingPool(storeLimit: 0);
        var item = p.Pool.Take();
        p.Pool.GiveBack(item);
        Assert.Equal(new[] { "create #1", "take #1", "give back #1", "destroy #1" }, p.TakeEvents());
        Assert.Equal(0, p.Pool.CountInactive);
    }

    [Fact]
    public void Taking_and_giving_back_allocates_nothing_once_warm()
    {
        // The limit equals the number of items held, so no item is destroyed and remade in a
        // cycle, which would allocate.
        var pool = new ItemPool<Item>(() => new Item(0), static _ => { }, static _ => { }, static _ => { }, 4, 64);
        var held = new Item[64];
        void Cycle()
        {
            for (int i = 0; i < held.Length; i++) held[i] = pool.Take();
            for (int i = 0; i < held.Length; i++) pool.GiveBack(held[i]);
        }
        // The first cycle creates the 64 items and lets the store grow past its initial capacity
        // of 4, before measuring starts.
        Cycle();
        Cycle();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 100; round++) Cycle();
        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(-1, 10)]
    [InlineData(10, -1)]
    public void Negative_sizes_are_refused(int initialCapacity, int storeLimit)
    {
        // Each case has one negative argument, so both are checked separately, and the constructor
        // itself refuses them.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ItemPool<Item>(() => new Item(0),
            initialCapacity: initialCapacity, storeLimit: storeLimit));
    }
}
