/*
 * Drives the game through pointer and key input to see where a held block ends up when play stops
 * under it. The helpers feed the host's backend and step a frame after each change, so that the
 * game sees press, move and release separately. One test loses the game during the hold and then
 * restarts through the failed popup; the other opens the quit question with Escape and releases
 * over a cell that would take the block.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Services;

namespace Game.Tests.Puzzle;

/// <summary>What becomes of a block the player is holding when the game ends or a popup covers the board.</summary>
public sealed class HeldBlockTests
{
    /// <summary>A full board but for (0, 7), a one-cell block to fill it, and two blocks that then fit nowhere.</summary>
    private static GameRig LastDropRig()
    {
        var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        // With (0, 7) filled by the single cell the board has no room left, so neither pair fits
        // and the drop loses the game.
        rig.FillWithoutLines(leaveFree: (x, y) => x == 0 && y == 7);
        var blocks = rig.Tray.ListBlock;
        rig.Force(blocks[0], rig.Shape((0, 0)), CellColor.GREEN);
        rig.Force(blocks[1], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        rig.Force(blocks[2], rig.Shape((0, 0), (1, 0)), CellColor.RED, CellColor.RED);
        return rig;
    }

    /// <summary>Presses a tray block and drags it over board cell (x, y) without letting go.</summary>
    private static void PickUpAndHold(GameRig rig, Block block, int x, int y)
    {
        var backend = rig.Host.Backend;
        var at = rig.ToScreen(block.Placement.WorldPosition);
        backend.SetPointer(at.X, at.Y);
        backend.PressPointer();
        // This frame takes the press while the pointer is still on the block; moving first would
        // press somewhere else.
        rig.Host.Step();
        var offset = rig.Tuning.AnswerMousePositionOffset;
        // Works back from the target cell: the block's own offset and the tuned pointer offset are
        // subtracted, so that the game, adding them to the pointer, arrives at (x, y).
        var over = rig.ToScreen(rig.GridCell(x, y).Placement.WorldPosition - block.OffsetVector - new Vector2(offset.X, offset.Y));
        backend.SetPointer(over.X, over.Y);
        rig.Host.Step();
    }

    private static void TapButton(GameRig rig, string caption)
    {
        var labels = new List<UiLabel>();
        rig.Host.Loop.World.FindAll(labels);
        // Takes the last live label with this caption, as the same text may occur more than once
        // in the world.
        var label = labels.Last(l => l.Text == caption && l.IsLive);
        // Climbs from the caption to the nearest ancestor that carries a UiButton, whose centre is
        // then tapped. A caption outside any button ends in a null reference.
        var button = label.Object;
        while (button.GetComponent<UiButton>() is null) button = button.Parent!;
        var at = button.GetComponent<UiRect>()!.ScreenRect.Center;
        rig.Host.Backend.SetPointer(at.X, at.Y);
        rig.Host.Backend.PressPointer();
        rig.Host.Step();
        rig.Host.Backend.ReleasePointer();
        rig.Host.Step();
    }

    [Fact]
    public void A_block_held_when_the_game_is_lost_goes_back_to_its_slot_and_RESTART_deals_a_fresh_game()
    {
        using var rig = LastDropRig();
        rig.Host.Loop.Assets.AddTemplate(UiAddresses.StageFailedPopup,
            new ObjectTemplate(UiAddresses.StageFailedPopup, StageFailedPopupTemplate.Build));
        rig.StepSeconds(1.1); // the ads stand-in gets ready; no ad is to cover the popup
        AdsPackage.Instance.RewardedVideoLoaded = false;
        AdsPackage.Instance.RewardedInterstitialLoaded = false;
        // Fetched before the drop, which takes the first block out of the list and so shifts the
        // indexes.
        var held = rig.Tray.ListBlock[1];
        var slot = rig.Tray.GetGridPosition(held.X, held.Y);

        rig.DragDrop(rig.Tray.ListBlock[0], 0, 7);
        PickUpAndHold(rig, held, 3, 3); // while the last drop still settles
        rig.Host.StepUntil(() => rig.Game.GameFailed);
        Assert.Equal(slot, held.Placement.WorldPosition);
        Assert.Null(rig.Tray.SelectedBlock);
        // Let go only after the block is seen back in its slot, which shows that the loss put it
        // there and not the release.
        rig.Host.Backend.ReleasePointer();
        rig.StepSeconds(7); // the sweep, then the failed popup
        rig.Host.Step(30);

        TapButton(rig, "RESTART");
        rig.StepSeconds(1);

        Assert.False(rig.Game.GameFailed);
        Assert.Empty(rig.Board.ListAnswerBoard);
        Assert.Equal(0, (int)rig.Game.Score);
        Assert.Equal(3, rig.Tray.ListBlock.Count);
        Assert.Null(rig.Tray.SelectedBlock);
        Assert.False(rig.Game.InputController!.IsDragging);
        rig.AssertBoardWhole();
    }

    [Fact]
    public void A_release_over_the_board_behind_the_quit_question_puts_the_block_back_and_changes_nothing()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Host.Loop.Assets.AddTemplate(UiAddresses.MessagePopup, new ObjectTemplate(UiAddresses.MessagePopup, MessagePopupTemplate.Build));
        var block = rig.Force(rig.Tray.ListBlock[1], rig.Shape((0, 0)), CellColor.RED);
        var slot = rig.Tray.GetGridPosition(block.X, block.Y);
        PickUpAndHold(rig, block, 3, 3);
        // Confirms that the board had picked this cell as the target, so the later release would
        // count as a drop if the popup did not stop it.
        Assert.Same(rig.GridCell(3, 3), rig.Board.SelectedBoard);

        rig.Host.Backend.PressEscape();
        rig.Host.Step(30);
        Assert.Contains(rig.Host.Backend.TextsOfLastFrame, t => t == "YES");
        rig.Host.Backend.ReleasePointer();
        rig.StepSeconds(0.5);

        Assert.Equal(slot, block.Placement.WorldPosition);
        Assert.Contains(block, rig.Tray.ListBlock);
        Assert.Empty(rig.Board.ListAnswerBoard);
        Assert.Equal(0, (int)rig.Game.Score);
        // The target cell's highlight must go too, not only the block.
        Assert.False(rig.GridCell(3, 3).m_objectSelected!.ActiveSelf);
    }
}
