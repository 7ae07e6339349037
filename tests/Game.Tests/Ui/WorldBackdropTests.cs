/*
 * Boots the game or the editor on a headless host, changes the screen size, and measures the
 * result. Both tests end in AssertCovers, which compares the backdrop's world rectangle with the
 * main camera's view and its shape with that of its picture.
 */
using Game.Tests.Editor;
using Game.Tests.EndToEnd;
using Platform.Camera;
using Platform.Hosting;
using Platform.Rendering;
using Tavren;

namespace Game.Tests.Ui;

/// <summary>
/// The picture behind the board, in the game and in the editor: after any resize it covers the whole
/// view at the picture's own shape, so a wide or tall window neither stretches it nor shows bare edges.
/// </summary>
public sealed class WorldBackdropTests
{
    /// <summary>
    /// The shapes run from wide (1920 by 1080, about 1.78) through square to very tall (270 by
    /// 1000, 0.27), so width decides the scale in some cases and height in others.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 900, 600 }, { 700, 700 }, { 360, 900 }, { 1920, 1080 }, { 270, 1000 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_in_game_backdrop_covers_the_view_unstretched_after_a_resize(int width, int height)
    {
        using var player = new Player();
        player.Tap("Agree");
        player.Tap("START");
        // The resize must come after play has begun, when the in-game backdrop is there to be
        // measured.
        player.Host.StepUntil(() => player.Game.IsPlaying);
        player.Host.Backend.SetScreen(width, height);
        // Camera and backdrop get two frames to take up the new size before they are measured.
        player.Host.Step(2);
        AssertCovers(player.Host, "the in-game backdrop");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_editor_backdrop_covers_the_view_unstretched_after_a_resize(int width, int height)
    {
        using var rig = GameRig.ForEditorBoot();
        rig.StepUntilStarted();
        rig.Host.Backend.SetScreen(width, height);
        rig.Host.Step(2);
        AssertCovers(rig.Host, "the editor backdrop");
    }

    private static void AssertCovers(HeadlessHost host, string what)
    {
        var drawers = new List<SpriteDrawer>();
        host.Loop.World.FindAll(drawers);
        // Single makes the test fail when no live backdrop exists, and also when two do.
        var backdrop = drawers.Single(d => d.IsLive && d.Sprite?.Name == "Bg_Game");
        var view = OrthoCamera.Main!.ViewRect;
        var centre = backdrop.Placement.WorldPosition;
        var half = backdrop.Size / 2;
        const float slack = 1e-3f;
        // The backdrop may reach past the view on each side but may not fall short of it by more
        // than the slack, which absorbs float rounding.
        Assert.True(centre.X - half.X <= view.X + slack && centre.X + half.X >= view.XMax - slack
            && centre.Y - half.Y <= view.Y + slack && centre.Y + half.Y >= view.YMax - slack,
            $"{what} ({centre - half} to {centre + half}) leaves part of the view {view} bare");
        // Covering alone could be had by stretching, so the drawn width over height must also
        // match the picture's.
        float pictureAspect = backdrop.Sprite!.Source.Width / backdrop.Sprite.Source.Height;
        Assert.True(Math.Abs(backdrop.Size.X / backdrop.Size.Y - pictureAspect) < 1e-3f,
            $"{what} is drawn at {backdrop.Size.X / backdrop.Size.Y:0.000}, its picture is {pictureAspect:0.000} wide per unit of height");
    }
}
