/*
 * Boots the editor, waits until it has started, then compares the world positions and sizes of the
 * board scene's children. The checks run from the inside out: the cells against the frame, the
 * frame's drawn pieces against its declared box, and that box against the main camera's view.
 */
using System.Numerics;
using Platform.Camera;
using Platform.Rendering;
using Tavren;

namespace Game.Tests.Editor;

public sealed class EditorBoardFrameTests
{
    [Fact]
    public void The_editor_grid_sits_in_a_frame_that_holds_every_cell_and_stays_in_view()
    {
        using var rig = GameRig.ForEditorBoot();
        rig.StepUntilStarted();
        var board = rig.FindRoot(UiAddresses.MapToolBoardScene)!;
        var frame = board.Placement.Children.Select(c => c.Object).Single(o => o.Name == "Frame").GetComponent<SlicedSprite>()!;
        Assert.NotNull(frame.Sprite);

        var centre = frame.Placement.WorldPosition;
        var half = frame.Size / 2;
        // Only direct children with a SpriteDrawer count as cells; the frame's own pieces sit one
        // level deeper and are gathered separately below.
        var cells = board.Placement.Children.Select(c => c.Object.GetComponent<SpriteDrawer>()).OfType<SpriteDrawer>().ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var p = cell.Placement.WorldPosition;
            var reach = cell.Size / 2;
            // Distance from the frame's centre plus half the cell must stay under half the frame
            // on both axes: with a half width of 3, a cell 2 away reaching 0.5 passes at 2.5,
            // while one touching the edge fails.
            Assert.True(Math.Abs(p.X - centre.X) + reach.X < half.X && Math.Abs(p.Y - centre.Y) + reach.Y < half.Y,
                $"{cell.Object.Name} reaches past the frame");
        }
        // What is drawn: the frame's pieces cover exactly its box.
        var pieces = frame.Placement.Children.Select(c => c.Object.GetComponent<SpriteDrawer>()!).Where(d => d.Enabled && d.Sprite is not null).ToList();
        Assert.NotEmpty(pieces);
        float left = pieces.Min(d => d.Placement.WorldPosition.X - d.Size.X / 2), right = pieces.Max(d => d.Placement.WorldPosition.X + d.Size.X / 2);
        float bottom = pieces.Min(d => d.Placement.WorldPosition.Y - d.Size.Y / 2), top = pieces.Max(d => d.Placement.WorldPosition.Y + d.Size.Y / 2);
        // Edges are compared within 1e-3, since adding and halving floats need not give identical
        // sums.
        Assert.Equal((centre.X - half.X, centre.X + half.X), (left, right), (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-3 && Math.Abs(a.Item2 - b.Item2) < 1e-3);
        Assert.Equal((centre.Y - half.Y, centre.Y + half.Y), (bottom, top), (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-3 && Math.Abs(a.Item2 - b.Item2) < 1e-3);

        var view = OrthoCamera.Main!.ViewRect;
        Assert.True(centre.X - half.X > view.X && centre.X + half.X < view.XMax, "the frame is wider than the view");
        Assert.True(centre.Y - half.Y > view.Y && centre.Y + half.Y < view.YMax, "the frame is taller than the view");
    }
}
