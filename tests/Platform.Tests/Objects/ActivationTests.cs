/*
 * Runs a table of named scripts and compares the complete list of hook lines each one leaves
 * behind. Hooks_follow_activation gives every case its own host and journal, wraps them in a
 * Scene, runs the script and takes the journal once at the end. Created, Enabled and Disabled
 * lines appear during the call that causes them, while Started and Frame lines come only from a
 * step. The place of "step" in an expected list therefore matters as much as the order of the
 * hooks.
 */
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>
/// Enable and disable follow the object's own flag, its parents' flags and the component's switch;
/// created and started run once each, whatever the toggling. Each case writes "step" where a frame runs.
/// </summary>
public sealed class ActivationTests
{
    private sealed class Scene(HeadlessHost host, HookJournal journal)
    {
        public HookJournal Journal { get; } = journal;

        /// <summary>
        /// Parent and active flag are set before the probe goes on. Created and Enabled are thus
        /// written at once only if the object is active in its tree by then; otherwise they wait
        /// for activation.
        /// </summary>
        public SceneObject Make(string name, SceneObject? parent = null, bool active = true, bool probe = true)
        {
            var o = new SceneObject(name);
            if (parent is not null) o.Placement.SetParent(parent.Placement);
            o.SetActive(active);
            if (probe) Probe.On(o, Journal);
            return o;
        }

        public void Step()
        {
            // Written before the frame runs, so whatever that frame causes stands after it.
            Journal.Add("step");
            host.Step();
        }

        /// <summary>Brings everything made so far through its start, leaving the journal empty.</summary>
        public void Settle()
        {
            // Steps the host directly, so no "step" line is written, and then drops the Created,
            // Enabled, Started and Frame lines.
            host.Step();
            Journal.Take();
        }
    }

    private static readonly Dictionary<string, (Action<Scene> Run, string[] Expected)> Cases = new()
    {
        ["added to an inactive object, nothing until activated"] = (s =>
        {
            var o = s.Make("O", active: false);
            s.Step();
            o.SetActive(true);
            s.Step();
        }, ["step", "O.Created", "O.Enabled", "step", "O.Started", "O.Frame"]),

        ["an active child of an inactive parent waits for the parent"] = (s =>
        {
            // The child's own flag is toggled while the parent is off, which must write nothing.
            // Only the parent's activation brings the child up.
            var p = s.Make("P", active: false, probe: false);
            var c = s.Make("C", p);
            c.SetActive(false);
            c.SetActive(true);
            s.Step();
            p.SetActive(true);
            s.Step();
        }, ["step", "C.Created", "C.Enabled", "step", "C.Started", "C.Frame"]),

        ["a parent switched off disables itself first, then its children in order"] = (s =>
        {
            var p = s.Make("P");
            s.Make("C1", p);
            s.Make("C2", p);
            s.Settle();
            p.SetActive(false);
            s.Step();
            p.SetActive(true);
            s.Step();
        }, ["P.Disabled", "C1.Disabled", "C2.Disabled", "step",
            "P.Enabled", "C1.Enabled", "C2.Enabled", "step", "P.Frame", "C1.Frame", "C2.Frame"]),

        ["an inactive child stays silent while its parent toggles"] = (s =>
        {
            // The child was never active, so it has not been created either, and neither toggle
            // reaches it.
            var p = s.Make("P");
            s.Make("C", p, active: false);
            s.Settle();
            p.SetActive(false);
            p.SetActive(true);
        }, ["P.Disabled", "P.Enabled"]),

        ["the component's own switch disables and enables it without a second start"] = (s =>
        {
            var o = s.Make("O");
            s.Settle();
            var probe = o.GetRequiredComponent<Probe>();
            probe.Enabled = false;
            s.Step();
            probe.Enabled = true;
            s.Step();
        }, ["O.Disabled", "step", "O.Enabled", "step", "O.Frame"]),

        ["switched off before its start, it starts in the frame after it is switched on"] = (s =>
        {
            // Make has already written Created and Enabled when the switch goes off. The first
            // step must hold the start back, and the second runs it just before the first frame
            // update.
            var o = s.Make("O");
            o.GetRequiredComponent<Probe>().Enabled = false;
            s.Step();
            o.GetRequiredComponent<Probe>().Enabled = true;
            s.Step();
        }, ["O.Created", "O.Enabled", "O.Disabled", "step", "O.Enabled", "step", "O.Started", "O.Frame"]),

        ["a component switched off in the editor is created but not enabled"] = (s =>
        {
            // The object is switched off before the probe goes on; on an active object the Enabled
            // hook would have run before the switch could be cleared.
            var o = s.Make("O", probe: false);
            o.SetActive(false);
            var probe = Probe.On(o, s.Journal);
            probe.Enabled = false;
            o.SetActive(true);
            s.Step();
        }, ["O.Created", "step"]),

        ["moved under an inactive parent it is disabled, moved back out it is enabled"] = (s =>
        {
            var p = s.Make("P", active: false, probe: false);
            var o = s.Make("O");
            s.Settle();
            o.Placement.SetParent(p.Placement);
            o.Placement.SetParent(null);
        }, ["O.Disabled", "O.Enabled"]),

        ["a never-active object moved under an active parent is created there"] = (s =>
        {
            // The first step passes O by because its parent is off. SetParent itself then runs
            // Created and Enabled, with no further step.
            var hidden = s.Make("Hidden", active: false, probe: false);
            var o = s.Make("O", hidden);
            var p = s.Make("P", probe: false);
            s.Step();
            o.Placement.SetParent(p.Placement);
        }, ["step", "O.Created", "O.Enabled"]),

        ["an enable hook that switches its object off stops the object's later components"] = (s =>
        {
            // Each component gets Created and Enabled before the next one's turn, so "second" is
            // not even created once the first hook has switched the object off.
            var o = s.Make("O", active: false, probe: false);
            var first = Probe.On(o, s.Journal, "first");
            Probe.On(o, s.Journal, "second");
            first.OnEnabledDo = p => p.Object.SetActive(false);
            o.SetActive(true);
            s.Step();
        }, ["first.Created", "first.Enabled", "first.Disabled", "step"]),

        ["a created hook that switches off a child keeps the child silent"] = (s =>
        {
            // The parent's Created hook runs before the walk reaches the child, so the child's
            // flag must be read at its turn and not collected beforehand.
            var p = s.Make("P", active: false, probe: false);
            var c = s.Make("C", p);
            var probe = Probe.On(p, s.Journal);
            probe.OnCreatedDo = _ => c.SetActive(false);
            p.SetActive(true);
            s.Step();
        }, ["P.Created", "P.Enabled", "step", "P.Started", "P.Frame"]),
    };

    /// <summary>
    /// Only the names travel as test data; the delegates stay in the table and are looked up by
    /// name, so each case is listed as a readable test.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Hooks_follow_activation(string name)
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var (run, expected) = Cases[name];

        run(new Scene(host, journal));

        Assert.Equal(expected, journal.Take());
    }
}
