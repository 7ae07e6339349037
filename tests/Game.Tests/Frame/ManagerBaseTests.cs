/*
 * Checks the life cycle that managers inherit from Singleton: when the instance is set, which
 * hooks run and how often, and what a second object of the same manager does. Small private
 * managers record their hook calls, and each test creates them on scene objects inside a fresh
 * host. The registry is cleared after the host is made and before any manager, because instances
 * are static and would otherwise carry over between tests.
 */
using Platform.Hosting;
using Platform.Objects;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class ManagerBaseTests
{
    private sealed class Counting : Singleton<Counting>
    {
        /// <summary>
        /// Counted per object, so that a hook run twice shows up as 2 instead of passing as a flag
        /// would.
        /// </summary>
        public int Creates, Starts;
        protected override void OnCreate() => Creates++;
        protected override void OnStart() => Starts++;
    }

    /// <summary>Notes whether it was already the instance when its creation step ran.</summary>
    private sealed class SelfAware : Singleton<SelfAware>
    {
        public bool WasInstanceInOnCreate;
        /// <summary>
        /// Compared inside the hook, because a check made after creation could not tell whether the
        /// instance was set before or after it.
        /// </summary>
        protected override void OnCreate() => WasInstanceInOnCreate = ReferenceEquals(Instance, this);
    }

    /// <summary>Declares its own start step, as the scene switcher does.</summary>
    private sealed class OwnStart : Singleton<OwnStart>
    {
        public bool OwnStepRan, BaseStartRan;
        protected override void OnStart() => BaseStartRan = true;
        /// <summary>
        /// Overrides OnStarted without calling the base, and so OnStart is not reached.
        /// </summary>
        protected override void OnStarted() => OwnStepRan = true;
    }

    [Fact]
    public void Instance_is_null_until_creation_then_the_manager_is_persistent_and_both_hooks_ran_once()
    {
        using var host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        Assert.Null(Counting.Instance);

        var holder = new SceneObject("Counting");
        // Deactivated before the component is added, which holds its creation back until the
        // object is activated.
        holder.SetActive(false);
        var manager = holder.AddComponent<Counting>();
        Assert.Null(Counting.Instance); // an inactive object's component is not created yet

        holder.SetActive(true);
        Assert.Same(manager, Counting.Instance);
        Assert.True(holder.IsPersistent);
        // The second step would expose a start hook that runs again on a later frame.
        host.Step(2);
        Assert.Equal((1, 1), (manager.Creates, manager.Starts));
    }

    [Fact]
    public void A_second_object_of_one_manager_takes_the_instance_and_the_first_lives_on()
    {
        using var host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        var first = new SceneObject("A").AddComponent<Counting>();
        var second = new SceneObject("B").AddComponent<Counting>();
        host.Step();

        Assert.Same(second, Counting.Instance);
        // The newer object replaces the instance, but the older one is neither destroyed nor made
        // non-persistent.
        Assert.True(first.IsAlive && first.Object.IsPersistent);
        Assert.Equal(1, first.Starts);
    }

    [Fact]
    public void A_manager_with_its_own_start_step_never_runs_OnStart_and_the_scene_switcher_is_one()
    {
        using var host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        var manager = new SceneObject("OwnStart").AddComponent<OwnStart>();
        host.Step();
        Assert.True(manager.OwnStepRan);
        Assert.False(manager.BaseStartRan);

        // The lookup would also find an inherited method, so the declaring type is what proves
        // that SceneManager has its own.
        var step = typeof(SceneManager).GetMethod("OnStarted", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        Assert.Equal(typeof(SceneManager), step!.DeclaringType);
    }

    [Fact]
    public void A_manager_is_already_the_instance_when_its_creation_step_runs()
    {
        using var host = new HeadlessHost();
        SingletonRegistry.ClearAll();

        var manager = new SceneObject("SelfAware").AddComponent<SelfAware>();

        Assert.True(manager.WasInstanceInOnCreate);
    }
}
