/*
 * Checks when and in what order a WatchedValue tells its subscribers, and how subscriptions end.
 * Callbacks append what they hear to a list or raise a counter. Because subscribing itself makes a
 * first call, several tests clear the list before the change they are about. Tests with an owner
 * object need a HeadlessHost, and step it after Destroy so that the destruction has been carried
 * out before the next change. SubscriberCount shows that an ended subscription is dropped, not
 * merely silent.
 */
using Platform.Hosting;
using Platform.Objects;
using Platform.Observables;

namespace Platform.Tests.Observables;

public class WatchedValueTests
{
    [Fact]
    public void A_new_subscriber_hears_the_current_value_at_once_then_each_change()
    {
        var value = new WatchedValue<int>(5);
        var heard = new List<int>();
        value.Subscribe(heard.Add);
        Assert.Equal(new[] { 5 }, heard);

        value.Value = 6;
        value.Value = 7;
        Assert.Equal(new[] { 5, 6, 7 }, heard);
        Assert.Equal(7, value.Value);
    }

    /// <summary>
    /// The pairs are equal by Equals but not by simpler checks: boxed values and the two strings
    /// are separate instances, and NaN is unequal to itself under ==. Comparing references would
    /// therefore report a change.
    /// </summary>
    public static TheoryData<object, object> EqualPairs => new()
    {
        { 3, 3 },
        { "best", new string("best".ToCharArray()) }, // equal text, another instance
        { float.NaN, float.NaN },                      // float.Equals: NaN equals NaN
        { (1, "a"), (1, "a") },
    };

    [Theory]
    [MemberData(nameof(EqualPairs))]
    public void Setting_an_equal_value_tells_nobody(object held, object equal)
    {
        var value = new WatchedValue<object>(held);
        int calls = 0;
        value.Subscribe(_ => calls++);
        value.Value = equal;
        Assert.Equal(1, calls); // only the call on subscribing
    }

    [Fact]
    public void Subscribers_are_told_in_the_order_they_subscribed()
    {
        var value = new WatchedValue<string>("a");
        var heard = new List<string>();
        value.Subscribe(v => heard.Add("first " + v));
        value.Subscribe(v => heard.Add("second " + v));
        heard.Clear();

        value.Value = "b";
        Assert.Equal(new[] { "first b", "second b" }, heard);
    }

    [Fact]
    public void A_disposed_subscription_hears_nothing_more()
    {
        // Without an argument the value starts at the default of its type, which is the 0 heard on
        // subscribing.
        var value = new WatchedValue<int>();
        var heard = new List<int>();
        var subscription = value.Subscribe(heard.Add);
        subscription.Dispose();
        // Disposing twice is allowed: the second call changes nothing, and the count ends at 0,
        // not below.
        subscription.Dispose();
        value.Value = 1;
        Assert.Equal(new[] { 0 }, heard);
        Assert.Equal(0, value.SubscriberCount);
    }

    [Fact]
    public void A_subscription_tied_to_an_object_ends_when_the_object_is_destroyed()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("label");
        var value = new WatchedValue<int>(1);
        var heard = new List<int>();
        var subscription = value.Subscribe(heard.Add, owner);

        value.Value = 2;
        owner.Destroy();
        host.Step();
        value.Value = 3;

        Assert.False(owner.IsAlive);
        Assert.Equal(new[] { 1, 2 }, heard);
        Assert.Equal(0, value.SubscriberCount); // nothing of the dead object is kept
        subscription.Dispose();                  // still harmless afterwards
    }

    [Fact]
    public void An_owner_destroyed_with_its_parent_ends_the_subscription_too()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("screen");
        var child = new SceneObject("label");
        // Only the parent is destroyed below, so the subscription has to end through the child's
        // own destruction as part of the tree.
        child.Placement.SetParent(parent.Placement);
        var value = new WatchedValue<int>(1);
        int calls = 0;
        value.Subscribe(_ => calls++, child);

        parent.Destroy();
        host.Step();
        value.Value = 2;

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Subscribing_for_an_object_already_destroyed_gets_nothing()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("gone");
        owner.Destroy();
        host.Step();
        var value = new WatchedValue<int>(1);
        int calls = 0;

        value.Subscribe(_ => calls++, owner);
        value.Value = 2;

        // Even the usual immediate call is left out for a dead owner.
        Assert.Equal(0, calls);
        Assert.Equal(0, value.SubscriberCount);
    }

    [Fact]
    public void Subscription_ended_by_the_owner_does_not_stop_the_others()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("label");
        var value = new WatchedValue<int>();
        var heard = new List<string>();
        value.Subscribe(v => heard.Add("owned " + v), owner);
        value.Subscribe(v => heard.Add("free " + v));
        owner.Destroy();
        host.Step();
        heard.Clear();

        value.Value = 4;
        Assert.Equal(new[] { "free 4" }, heard);
    }

    [Fact]
    public void Subscribers_may_unsubscribe_themselves_and_others_while_being_told()
    {
        var value = new WatchedValue<int>();
        var heard = new List<string>();
        // Declared ahead because the callbacks capture them. The first call, made during
        // Subscribe, passes 0, so the checks for 1 keep the callbacks from using a variable that
        // is still null.
        IDisposable? self = null, later = null;
        self = value.Subscribe(v => { heard.Add("self " + v); if (v == 1) self!.Dispose(); });
        value.Subscribe(v => { heard.Add("killer " + v); if (v == 1) later!.Dispose(); });
        later = value.Subscribe(v => heard.Add("later " + v));
        value.Subscribe(v => heard.Add("last " + v));
        heard.Clear();

        value.Value = 1;
        value.Value = 2;

        // On 1, self leaves after hearing it, and killer removes later before its turn comes, so
        // later misses even that round. Last is not skipped although two entries before it went
        // away. On 2, only killer and last remain.
        Assert.Equal(new[] { "self 1", "killer 1", "last 1", "killer 2", "last 2" }, heard);
        Assert.Equal(2, value.SubscriberCount);
    }

    [Fact]
    public void A_subscriber_added_while_others_are_told_hears_the_new_value_once()
    {
        var value = new WatchedValue<int>();
        var heard = new List<string>();
        value.Subscribe(v =>
        {
            // The call made on subscribing passes 0 and adds nobody; the change to 1 adds the new
            // subscriber in the middle of the round.
            if (v == 1) value.Subscribe(w => heard.Add("joined " + w));
        });
        value.Subscribe(v => heard.Add("old " + v));
        heard.Clear();

        value.Value = 1;
        // The newcomer hears 1 from its own subscribing call, hence ahead of "old 1", and the
        // round in progress does not tell it again.
        Assert.Equal(new[] { "joined 1", "old 1" }, heard);
    }

    [Fact]
    public void A_value_set_while_others_are_told_is_the_last_everyone_hears()
    {
        var value = new WatchedValue<int>();
        var heard = new List<string>();
        value.Subscribe(v => heard.Add("a " + v));
        // The check for 1 stops the recursion: when this callback is told 2 it sets nothing.
        value.Subscribe(v => { if (v == 1) value.Value = 2; });
        value.Subscribe(v => heard.Add("c " + v));
        heard.Clear();

        value.Value = 1;

        Assert.Equal(2, value.Value);
        // a hears 1, then the second subscriber sets 2. Both a and c are told 2, and the
        // unfinished round for 1 goes no further, so c hears one call in all.
        Assert.Equal(new[] { "a 1", "a 2", "c 2" }, heard); // c never hears the outdated 1
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_the_others_still_hear()
    {
        using var host = new HeadlessHost();
        var value = new WatchedValue<int>();
        var heard = new List<int>();
        // Throws on 1 only, so the call made during Subscribe, with 0, gets through.
        value.Subscribe(v => { if (v == 1) throw new InvalidOperationException("listener failed"); });
        value.Subscribe(heard.Add);

        value.Value = 1;

        Assert.Equal(new[] { 0, 1 }, heard);
        // The setter returned normally; the exception is collected by the host instead, exactly
        // once.
        var e = Assert.Single(host.TakeExceptions());
        Assert.Equal("listener failed", e.Message);
    }
}
