/*
 * Checks when a button clicks, who hears it and how it looks while held. Most tests build a Pair,
 * two buttons side by side on the main canvas, then press, move and release through the scene at
 * named screen points. Each button writes its name into one shared Clicks list, so that list shows
 * both which button clicked and how often. The tests on reachability also look at whether the UI
 * kept the press from the world.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiButtonTests
{
    // At 1080 x 1920 the two buttons' centres are at (340, 960) and (740, 960) on the screen.
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["A"] = new(340, 960),
        ["B"] = new(740, 960),
        ["A edge"] = new(439, 1009),
        ["nothing"] = new(540, 300),
    };

    /// <summary>
    /// A is created before B, so A's rectangle is the first one drawn, which the drawing test
    /// relies on.
    /// </summary>
    private sealed class Pair : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly List<string> Clicks = new();
        public readonly UiButton A, B;

        public Pair()
        {
            A = UiScene.Button("A", Ui.Main.Object, new Vector2(-200, 0), new Vector2(200, 100), Clicks);
            B = UiScene.Button("B", Ui.Main.Object, new Vector2(200, 0), new Vector2(200, 100), Clicks);
        }

        public void Tap(string at) => Ui.Tap(Points[at]);

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// The columns are press point, comma-separated moves, release point and expected clicks. A is
    /// 200 x 100 about (340, 960), so "A edge" at (439, 1009) lies one unit inside its top right
    /// corner at (440, 1010).
    /// </summary>
    [Theory]
    [InlineData("A", "", "A", "A")]
    [InlineData("A edge", "", "A edge", "A")]
    [InlineData("A", "", "B", "")]
    [InlineData("B", "", "A", "")]
    [InlineData("A", "", "nothing", "")]
    [InlineData("nothing", "", "A", "")]
    [InlineData("A", "B,nothing,A", "A", "A")]    // wandering off and back before the release still clicks
    [InlineData("A", "A,A,A", "B", "")]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(string pressAt, string moves, string releaseAt, string clicked)
    {
        using var t = new Pair();
        var p = Points[pressAt];
        t.Ui.Press(p.X, p.Y);
        foreach (var m in moves.Split(',', StringSplitOptions.RemoveEmptyEntries)) t.Ui.Move(Points[m].X, Points[m].Y);
        var r = Points[releaseAt];
        t.Ui.Release(r.X, r.Y);

        Assert.Equal(clicked, string.Join(",", t.Clicks));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_once()
    {
        using var t = new Pair();
        // Both halves are given to the backend before any step, so the button has to act on a
        // press and a release that arrive together. Stepping on afterwards shows that the click is
        // not repeated.
        t.Ui.PointAt(340, 960);
        t.Ui.Host.Backend.PressPointer();
        t.Ui.Host.Backend.ReleasePointer();
        t.Ui.Host.Step(3);

        Assert.Equal(["A"], t.Clicks);
    }

    [Fact]
    public void A_listener_removed_during_a_click_hears_no_later_click_and_one_added_first_hears_the_next()
    {
        using var t = new Pair();
        var heard = new List<string>();
        Action? late = null;
        // Declared as null first because the lambda must refer to its own variable in order to
        // remove itself.
        Action selfRemoving = null!;
        selfRemoving = () => { heard.Add("self"); t.A.Clicked.Remove(selfRemoving); };
        Action removesOther = null!;
        Action other = () => heard.Add("other");
        removesOther = () => { heard.Add("remover"); t.A.Clicked.Remove(other); };
        Action adder = () =>
        {
            heard.Add("adder");
            // The null check adds the late listener once only; without it the second tap would add
            // another.
            if (late is null) { late = () => heard.Add("late"); t.A.Clicked.Add(late); }
        };
        t.A.Clicked.Add(selfRemoving);
        t.A.Clicked.Add(removesOther);
        t.A.Clicked.Add(other);
        t.A.Clicked.Add(adder);

        t.Tap("A");
        // The click in progress reaches everyone who was listening when it began.
        Assert.Equal("self,remover,other,adder", string.Join(",", heard));

        // The first tap removed "self" and "other" and added "late" at the end. The remover runs
        // again and removes a listener that is already gone, which must not disturb those after
        // it.
        heard.Clear();
        t.Tap("A");
        Assert.Equal("remover,adder,late", string.Join(",", heard));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_click()
    {
        using var t = new Pair();
        // Added after the listener that writes "A" and before the one that writes "after", so the
        // expected list shows that hearing goes on past the exception.
        t.A.Clicked.Add(() => throw new InvalidOperationException("broken handler"));
        t.A.Clicked.Add(() => t.Clicks.Add("after"));

        t.Tap("A");

        Assert.Equal(["A", "after"], t.Clicks);
        Assert.Contains(t.Ui.Host.TakeExceptions(), e => e.Message == "broken handler");
    }

    /// <summary>
    /// The image is what stops the pointer and the button is what reacts to it. With only the
    /// button switched off, the image still takes the press from the world; with the image disabled
    /// or the object inactive or gone, the press passes through.
    /// </summary>
    public static TheoryData<string, bool> Unreachable => new()
    {
        // how the button is put out of reach, whether the press is still kept from the world
        { "not interactable", true },
        { "button disabled", true },
        { "image disabled", false },
        { "object inactive", false },
        { "parent inactive", false },
        { "destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_button_out_of_reach_never_clicks(string how, bool pressTaken)
    {
        using var t = new Pair();
        var holder = UiRect.Create("holder", t.Ui.Main.Object).Stretch();
        // The holder is stretched over the canvas and the local placement is kept, so A stays at
        // the point that Tap uses, yet now has a parent that can be switched off.
        t.A.Placement.SetParent(holder.Placement, keepWorld: false);
        var taken = new PressWatcher();
        t.Ui.Host.Loop.AddService(taken);
        switch (how)
        {
            case "not interactable": t.A.Interactable = false; break;
            case "button disabled": t.A.Enabled = false; break;
            case "image disabled": t.A.GetComponent<UiImage>()!.Enabled = false; break;
            case "object inactive": t.A.Object.SetActive(false); break;
            case "parent inactive": holder.Object.SetActive(false); break;
            // The extra step lets the destruction take effect before the tap. The watcher adds
            // nothing during it, as the pointer is not pressed.
            case "destroyed": t.A.Object.Destroy(); t.Ui.Host.Step(); break;
        }

        t.Tap("A");

        Assert.Empty(t.Clicks);
        // Single also demands that the tap was seen as exactly one press.
        Assert.Equal(pressTaken, taken.Taken.Single());
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("destroyed")]
    public void A_button_put_out_of_reach_while_held_does_not_click_on_the_release_or_after(string how)
    {
        using var t = new Pair();
        t.Ui.Press(340, 960);
        switch (how)
        {
            case "hidden": t.A.Object.SetActive(false); break;
            case "not interactable": t.A.Interactable = false; break;
            case "destroyed": t.A.Object.Destroy(); break;
        }
        // One frame runs while the button is out of reach, so the router can drop the held press.
        // The button is then restored before the release, so a missing click can only come from
        // the press having been dropped, not from the state at release.
        t.Ui.Host.Step();
        if (how == "hidden") t.A.Object.SetActive(true);
        if (how == "not interactable") t.A.Interactable = true;
        t.Ui.Release(340, 960);

        Assert.Empty(t.Clicks);
        Assert.False(t.A.IsPressed);
        Assert.Null(t.Ui.Router.PressedControl);
    }

    [Fact]
    public void A_press_on_a_blocking_child_goes_to_the_button_above_it()
    {
        using var t = new Pair();
        // Centred on A, so the tap at A's centre lands on the icon, which blocks the pointer but
        // has no button of its own. The label covers the whole button, and does not block.
        var icon = UiScene.Image("icon", t.A.Object, Vector2.Zero, new Vector2(40, 40));
        var label = UiRect.Create("label", t.A.Object).Stretch().Object.AddComponent<UiLabel>();
        label.Text = "Play";

        t.Tap("A");

        Assert.Equal(["A"], t.Clicks);
        Assert.True(icon.BlocksPointer);
        Assert.False(label.BlocksPointer);
    }

    [Fact]
    public void A_held_button_draws_its_subtree_smaller_and_darker_only_while_the_pointer_is_over_it()
    {
        using var t = new Pair();
        var plain = t.Ui.Draw().Rects.First();

        t.Ui.Press(340, 960);
        var held = t.Ui.Draw().Rects.First();
        t.Ui.Move(740, 960);
        var movedOff = t.Ui.Draw().Rects.First();

        Assert.Equal(new Mathx.RectF(240, 910, 200, 100), plain.Dest);
        // Scaled to 0.95 about its centre: 200 x 100 becomes 190 x 95, and the corner moves in by
        // 5 and 2.5 from (240, 910).
        Assert.Equal(new Mathx.RectF(245, 912.5f, 190, 95), held.Dest);
        Assert.Equal(t.A.PressedTint, held.Color);
        // The pointer is still down here, but over B. Comparing whole draws checks that the colour
        // came back as well as the size.
        Assert.Equal(plain, movedOff);
    }

    [Fact]
    public void Click_from_code_reaches_the_listeners_only_when_the_button_could_be_pressed()
    {
        using var t = new Pair();
        t.A.Click();
        t.A.Interactable = false;
        t.A.Click();
        // Made interactable again so that the last call is refused only because the object is
        // inactive.
        t.A.Interactable = true;
        t.A.Object.SetActive(false);
        t.A.Click();

        Assert.Equal(["A"], t.Clicks);
    }
}
