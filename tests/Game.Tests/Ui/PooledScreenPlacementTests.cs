/*
 * Passes one screen through the pool between two canvases and checks that its local position
 * survives each move. The popup canvas is shifted away from the origin, because otherwise local
 * and world positions would be equal and a mix-up would not show.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Objects;
using Tavren;

namespace Game.Tests.Ui;

/// <summary>A screen keeps its own placement through the pool, whichever canvas it goes back under.</summary>
public sealed class PooledScreenPlacementTests
{
    private const string Screen = "Pf_Test_Placed_Screen";

    [Fact]
    public void A_pooled_screen_keeps_its_local_placement_when_given_back_from_and_handed_out_under_a_canvas_away_from_the_origin()
    {
        using var rig = GameRig.ForScreens();
        // A bare object without components, so nothing but the pool and the canvases can affect
        // its placement.
        rig.Host.Loop.Assets.AddTemplate(Screen, new ObjectTemplate(Screen, () => new SceneObject(Screen)));
        rig.PopupCanvas.Placement.LocalPosition = new Vector2(300, 200);
        var local = new Vector2(5, 7);

        var screen = rig.Open(CanvasType.POPUP, Screen);
        screen.Placement.LocalPosition = local;
        rig.Screens.ReleaseObject(screen);
        Assert.Equal(local, screen.Placement.LocalPosition);

        Assert.Same(screen, rig.Open(CanvasType.MAIN, Screen));
        // World equals local here because the main canvas sits at the origin; a leftover popup
        // offset would give (305, 207).
        Assert.Equal(local, screen.Placement.WorldPosition);
        rig.Screens.ReleaseObject(screen);

        Assert.Same(screen, rig.Open(CanvasType.POPUP, Screen));
        Assert.Same(rig.PopupCanvas, screen.Parent);
        Assert.Equal(local, screen.Placement.LocalPosition);
        Assert.Equal(new Vector2(305, 207), screen.Placement.WorldPosition);
    }
}
