/*
 * Ends a game at an awkward moment and checks what is left in the bead pool and in the playing
 * state. One test ends it while completed beads still play their removal animation, the other
 * starts a new game from a pool that holds a destroyed cell.
 */
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Puzzle;

/// <summary>What an ended game leaves behind for the pools and the next game start.</summary>
public sealed class EndedGameTests
{
    [Fact]
    public void A_bead_whose_removal_ends_after_the_game_ended_is_not_given_back_to_the_pool()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Picture("RR......");
        rig.Drop(rig.Force(rig.Tray.ListBlock[0], rig.Shape((0, 0)), CellColor.RED), 2, 0);
        rig.Host.Step(3);
        // Copied now because the board's own list is empty once the game has ended, and these same
        // beads are checked afterwards.
        var leaving = rig.Board.ListAnswerBoard.ToList();
        Assert.All(leaving, b => Assert.True(b.m_animationSuccess!.IsPlaying));

        rig.Game.EndGame();
        rig.StepSeconds(0.5);

        Assert.Equal(0, ObjectPoolManager.Instance!.ListBoardPool.CountInactive);
        Assert.Empty(rig.Board.ListAnswerBoard);
        Assert.All(leaving, b => Assert.False(b.IsAlive));
    }

    [Fact]
    public void A_stage_whose_board_cannot_be_built_is_not_in_play()
    {
        using var rig = GameRig.ForStage(t => { t.Rows = 8; t.Colums = 8; });
        rig.Game.EndGame();
        rig.Game.ReleaseHandler();
        var pool = ObjectPoolManager.Instance!.ListBoardPool;
        var dead = pool.Take();
        pool.GiveBack(dead);
        dead.Object.Destroy(); // a cell that died in the store
        rig.Host.Step();

        Assert.Throws<InvalidOperationException>(rig.Game.GameStart);

        Assert.False(rig.Game.IsPlaying);
    }
}
