/*
 * Exercises the screen manager through a headless rig: opening screens by address, giving them
 * back to a pool, and the popup stack that the back key works on. Two collections carry the state
 * under test: m_dicStack holds released objects by name, and m_stackPopup holds open popups with
 * the newest on top. Tests open objects through the rig, release or close them, and then compare
 * object identity, active flags and both collections. Input and loads take effect only when the
 * host is stepped, so the steps between calls matter.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class UiManagerTests
{
    private const string Screen = "Pf_Test_Screen";
    private const string PopupA = "Pf_Test_Popup_A";
    private const string PopupB = "Pf_Test_Popup_B";
    private const string Alias = "Pf_Test_Alias";

    /// <summary>
    /// Adds small templates to a ready rig so that pooling can be tested without the game's real
    /// screens. A builder runs for each object that has to be made, so two loads of one address
    /// give two objects.
    /// </summary>
    private static GameRig NewRig()
    {
        var rig = GameRig.ForScreens();
        var assets = rig.Host.Loop.Assets;
        assets.AddTemplate(Screen, new ObjectTemplate(Screen, () =>
        {
            var o = new SceneObject(Screen);
            // The anchored position is an uncommon pair on purpose: the reuse test looks for (12,
            // -34) again after the screen has been released and handed out.
            o.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(12, -34), new Vector2(200, 100));
            return o;
        }));
        // Each pass of the loop has its own popup variable, so each builder keeps the name it was
        // registered with, even though it runs later.
        foreach (var popup in new[] { PopupA, PopupB })
            assets.AddTemplate(popup, new ObjectTemplate(popup, () =>
            {
                var o = new SceneObject(popup);
                o.AddComponent<UiStackPopup>();
                return o;
            }));
        // Registered under one address, named otherwise: the pool keys by name, so it is never found again.
        assets.AddTemplate(Alias, new ObjectTemplate("Pf_Test_Other_Name", () => new SceneObject("Pf_Test_Other_Name")));
        return rig;
    }

    /// <summary>
    /// The second canvas may equal the first or differ from it, so reuse is checked both with and
    /// without a move between canvases.
    /// </summary>
    [Theory]
    [InlineData(CanvasType.MAIN, CanvasType.MAIN)]
    [InlineData(CanvasType.MAIN, CanvasType.POPUP)]
    [InlineData(CanvasType.POPUP, CanvasType.MAIN)]
    public void A_given_back_screen_is_handed_out_again_active_under_the_asked_canvas_with_its_local_placement(CanvasType first, CanvasType second)
    {
        using var rig = NewRig();
        var screen = rig.Open(first, Screen);
        Assert.Equal(Screen, screen.Name);
        // A mark to recognise later: if the return to a canvas kept the world position or reset
        // the placement, the local value would no longer be (5, 7).
        screen.Placement.LocalPosition = new Vector2(5, 7);

        rig.Screens.ReleaseObject(screen);
        Assert.False(screen.ActiveSelf);
        Assert.Null(screen.Parent);

        int calls = 0;
        SceneObject? handed = null;
        // The callback counts its calls as well as keeping the object, so a pooled opening that
        // reported twice would be noticed.
        var opening = rig.Screens.MakeUi(second, Screen, o => { calls++; handed = o; });
        Assert.True(opening.IsCompleted); // from the pool, no load to wait for
        Assert.Same(screen, handed);
        Assert.Equal(1, calls);
        Assert.True(screen.ActiveInHierarchy);
        Assert.Same(second == CanvasType.POPUP ? rig.PopupCanvas : rig.MainCanvas, screen.Parent);
        Assert.Equal(new Vector2(5, 7), screen.Placement.LocalPosition);
        Assert.Equal(new Vector2(12, -34), screen.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(Screen, screen.Name);
    }

    [Fact]
    public void An_emptied_pool_stack_loads_a_new_object_and_a_misnamed_template_is_never_reused()
    {
        using var rig = NewRig();
        var first = rig.Open(CanvasType.MAIN, Screen);
        rig.Screens.ReleaseObject(first);
        Assert.Same(first, rig.Open(CanvasType.MAIN, Screen));
        // The first screen is out again, so its pool stack is empty and this opening has to load a
        // second object.
        var second = rig.Open(CanvasType.MAIN, Screen);
        Assert.NotSame(first, second);

        var a = rig.Open(CanvasType.MAIN, Alias);
        rig.Screens.ReleaseObject(a);
        var b = rig.Open(CanvasType.MAIN, Alias);
        Assert.NotSame(a, b);
        rig.Screens.ReleaseObject(b);
        // Both objects lie under the name they carry, so the count there is 2 while the address
        // has no entry. An opening looks under the address, finds nothing and loads anew.
        Assert.Equal(2, rig.Screens.m_dicStack["Pf_Test_Other_Name"].Count);
        Assert.False(rig.Screens.m_dicStack.ContainsKey(Alias));
    }

    [Fact]
    public void Pooled_screens_outlive_single_mode_scene_loads()
    {
        using var rig = NewRig();
        var screen = rig.Open(CanvasType.MAIN, Screen);
        rig.Screens.ReleaseObject(screen);
        // The scene is loaded in the default mode, which clears roots that are not persistent; the
        // released screen has no parent and would go with them if it were not protected.
        rig.Host.Loop.Assets.AddScene(new SceneTemplate("Plain", _ => new SceneObject("Loose")));
        rig.Host.Loop.Assets.LoadSceneAsync("Plain");
        rig.Host.Step(3);

        Assert.True(screen.IsAlive);
        Assert.Same(screen, rig.Open(CanvasType.MAIN, Screen));
    }

    [Fact]
    public void An_address_that_cannot_be_loaded_fails_the_opening_without_the_callback_or_the_pool()
    {
        using var rig = NewRig();
        bool called = false;
        var opening = rig.Screens.MakeUi(CanvasType.POPUP, "Pf_Nowhere", _ => called = true);
        rig.Host.Step(2);

        // The failure shows in two places: the returned task is faulted, and the host has recorded
        // an exception that names the address.
        Assert.True(opening.IsFaulted);
        Assert.False(called);
        Assert.Empty(rig.Screens.m_dicStack);
        Assert.Contains(rig.Host.TakeExceptions(), e => e.Message.Contains("Pf_Nowhere"));
    }

    [Fact]
    public void The_back_key_closes_popups_top_first_showing_the_one_beneath_then_asks_to_quit()
    {
        using var rig = NewRig();
        var option = rig.Open(CanvasType.POPUP, PopupA);
        var failed = rig.Open(CanvasType.POPUP, PopupB);
        // Opening a second popup hides the first but leaves it on the stack. The stack is read
        // from the top, so the later popup comes first in the expected list.
        Assert.False(option.ActiveSelf);
        Assert.Equal([failed, option], rig.Screens.m_stackPopup);

        rig.PressBack();
        Assert.False(failed.ActiveSelf);
        // Closing the top popup must show the one beneath again, and it must be active in the
        // hierarchy, not just by its own flag.
        Assert.True(option.ActiveInHierarchy);
        Assert.Equal([option], rig.Screens.m_stackPopup);

        rig.PressBack();
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.False(option.ActiveSelf);

        // With no popup left, the same key opens the quit confirmation instead. It is loaded by
        // address, so frames must pass before it is on the stack.
        rig.PressBack();
        rig.Settle();
        var quit = Assert.Single(rig.Screens.m_stackPopup);
        Assert.Equal(UiAddresses.MessagePopup, quit.Name);
        Assert.NotNull(quit.GetComponent<UiMessagePopup>());
    }

    /// <summary>
    /// Both buttons must close the popup; the flag says whether the loop is also asked to quit.
    /// </summary>
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void The_quit_confirmation_closes_on_either_button_and_quits_only_on_yes(string button, bool quits)
    {
        using var rig = NewRig();
        rig.PressBack();
        rig.Settle();
        var quit = Assert.Single(rig.Screens.m_stackPopup);
        Assert.True(GameRig.Find(quit, "No").ActiveSelf);
        // Reading the texts drawn in the last frame shows that the message came through the table
        // and onto the screen, not just into a field.
        Assert.Contains("Quit the game?", rig.Host.Backend.TextsOfLastFrame);

        rig.Click(GameRig.Find(quit, button));

        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.False(quit.ActiveSelf);
        Assert.Equal(quits, rig.Host.Loop.QuitRequested);
    }

    [Fact]
    public void A_quit_confirmation_without_a_message_popup_stays_open_on_the_stack_until_the_back_key_closes_it()
    {
        using var rig = NewRig();
        // The object under the message popup's address has the stack component but no
        // UiMessagePopup, so it can be opened and stacked while the callback that needs the
        // message component fails.
        rig.Host.Loop.Assets.AddTemplate(UiAddresses.MessagePopup, () =>
        {
            var o = new SceneObject(UiAddresses.MessagePopup);
            o.AddComponent<UiStackPopup>();
            return o;
        });

        rig.PressBack();
        rig.Settle();

        Assert.Single(rig.Host.TakeExceptions()); // the callback's failure reaches the log
        var quit = Assert.Single(rig.Screens.m_stackPopup);
        // The popup was already shown and stacked when the callback failed, and the failure does
        // not undo that. The back key can therefore still close it like another popup.
        Assert.True(quit.ActiveInHierarchy);
        Assert.False(rig.Host.Loop.QuitRequested);

        rig.PressBack();
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.False(quit.ActiveSelf);
    }

    [Fact]
    public void A_second_back_press_while_the_confirmation_loads_starts_a_second_one()
    {
        using var rig = NewRig();
        rig.Host.Backend.PressEscape();
        rig.Host.Step(); // the load takes a frame: the stack is still empty
        Assert.Empty(rig.Screens.m_stackPopup);
        // The stack is still empty at this press, so it takes the quit branch again instead of
        // closing something.
        rig.PressBack();
        rig.Settle();

        Assert.Equal(2, rig.Screens.m_stackPopup.Count);
        // Neither load had a pooled object to use, so the two entries are separate objects and
        // each has to be closed.
        Assert.NotSame(rig.Screens.m_stackPopup.First(), rig.Screens.m_stackPopup.Last());
    }

    [Fact]
    public void Closing_all_gives_back_the_hidden_popup_too_while_a_bare_release_leaves_the_stack_alone()
    {
        using var rig = NewRig();
        var a = rig.Open(CanvasType.POPUP, PopupA);
        // Opening B hides A, so closing all has to reach a popup that is inactive as well as the
        // visible one.
        var b = rig.Open(CanvasType.POPUP, PopupB);

        rig.Screens.AllCloasePopupUi();
        Assert.Empty(rig.Screens.m_stackPopup);
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        // Each popup goes back under its own name, ready to be handed out again.
        Assert.Same(a, rig.Screens.m_dicStack[PopupA].Peek());
        Assert.Same(b, rig.Screens.m_dicStack[PopupB].Peek());

        var again = rig.Open(CanvasType.POPUP, PopupA);
        Assert.Same(a, again);
        // Releasing puts the object in the pool but does not pop it. Code that wants a popup off
        // the stack has to close it, not just release it.
        rig.Screens.ReleaseObject(again);
        Assert.Equal([again], rig.Screens.m_stackPopup);

        // Closing on an empty stack, or giving back nothing, does nothing.
        rig.Screens.AllCloasePopupUi();
        // The call above has taken off the entry left by the bare release, so this close is the
        // one that meets an empty stack.
        rig.Screens.CloasePopupUi();
        rig.Screens.ReleaseObject(null);
        Assert.Empty(rig.Screens.m_stackPopup);
    }
}
