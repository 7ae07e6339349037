/*
 * Runs the game in a real window and checks it both through its live objects and through the
 * pixels of frames saved as PNG. Each test boots a loop, answers the consent popup, steps frames
 * by hand until the wanted state is reached, then captures a frame and samples it. The window is
 * shared and the game is reached through static instances, so each test disposes its loop, and the
 * one that resizes the window sets the size back.
 */
using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Manager;
using Tavren.Services;
using Tavren.Ui;

namespace Window.Tests;

/// <summary>The game itself in a real window: the lobby, a stage in play with its beads, and the Hangul goal text.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameScreenTests(WindowFixture window)
{
    /// <summary>
    /// Each frame is told that 1/60 s has passed, so 60 frames are one second of game time however
    /// fast they really run.
    /// </summary>
    private static void Frames(GameLoop loop, int n)
    {
        for (int i = 0; i < n; i++) loop.RunFrame(1 / 60.0);
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds runs none. The limit of 900
    /// frames is 15 seconds of game time.
    /// </summary>
    private static void FramesUntil(GameLoop loop, Func<bool> done, string what)
    {
        for (int i = 0; i < 900; i++)
        {
            if (done()) return;
            loop.RunFrame(1 / 60.0);
        }
        Assert.Fail($"Waited 900 frames for {what}.");
    }

    /// <summary>
    /// The request applies to the next frame run, so it must come before RunFrame. A capture
    /// therefore also moves the game on by one frame.
    /// </summary>
    private FrameImage Capture(GameLoop loop, string name)
    {
        var path = Path.Combine(window.Folder, name + ".png");
        window.Backend.CaptureNextFrame(path);
        loop.RunFrame(1 / 60.0);
        return FrameImage.Load(path);
    }

    private static GameLoop Boot(WindowFixture window)
    {
        var loop = window.NewLoop();
        StandardServices.Install(loop);
        GameEntry.Start(loop);
        AdsPackage.Instance.RewardedVideoLoaded = AdsPackage.Instance.RewardedInterstitialLoaded = false;
        return loop;
    }

    /// <summary>Boots the game and enters stage 1, until its hand has popped in.</summary>
    private static GameLoop BootIntoStage(WindowFixture window)
    {
        var loop = Boot(window);
        AnswerConsent(loop);
        GameDataManager.Instance!.ClientUserData.SelectedLevel = 1;
        SceneManager.Instance!.ChangeScene(SceneType.INGAME);
        // Playing is not enough by itself: the tray checks walk this list, so all three blocks of
        // the hand must be in it.
        FramesUntil(loop, () => GameManager.Instance!.IsPlaying && GameManager.Instance.GameBlockHandler.ListBlock.Count == 3, "a dealt hand");
        Frames(loop, 60); // the hand's pop-in
        return loop;
    }

    private static void AnswerConsent(GameLoop loop)
    {
        var labels = new List<UiLabel>();
        // The list is emptied on each poll so labels from earlier frames do not linger. No frame
        // runs after the successful poll, so the lookup below sees the same labels.
        FramesUntil(loop, () =>
        {
            labels.Clear();
            loop.World.FindAll(labels);
            return labels.Any(l => l.Text == "Agree" && l.IsLive);
        }, "the consent popup");
        // The label is only the caption; the button sits on the same object or on one above it, so
        // the walk goes up the parents and clicks the nearest.
        var agree = labels.First(l => l.Text == "Agree" && l.IsLive);
        for (var o = agree.Object; o is not null; o = o.Parent)
            if (o.GetComponent<UiButton>() is { } button) { button.Click(); break; }
        Frames(loop, 30);
    }

    [WindowFact]
    public void TheLobbyShowsItsTitleStagesAndBanner()
    {
        using var loop = Boot(window);
        AnswerConsent(loop);
        var frame = Capture(loop, "lobby");

        var colours = new HashSet<int>();
        for (int y = 0; y < frame.Height; y += 8)
        for (int x = 0; x < frame.Width; x += 8)
        {
            var c = frame.At(x, y);
            // Keeps the top four bits of each channel, so near shades count as one colour: (200,
            // 100, 50) becomes 12, 6, 3, packed as 0xC63.
            colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
        }
        Assert.True(colours.Count > 40, $"the lobby looks blank: {colours.Count} colours");
        var title = FindLabel(loop, "BEAD BLOCKS");
        Assert.True(frame.Ink(title.GetComponent<UiRect>()!.ScreenRect) > 200, "no title drawn");
        Assert.Empty(window.TakeExceptions());
    }

    [WindowFact]
    public void AStageInPlayShowsEachBeadInItsOwnColour()
    {
        using var loop = BootIntoStage(window);
        AssertTrayBeadsShow(Capture(loop, "in-play"));
        Assert.Empty(window.TakeExceptions());
    }

    [WindowFact]
    public void A_stage_resized_mid_game_shows_its_whole_board_and_tray_in_the_new_window()
    {
        using var loop = BootIntoStage(window);
        try
        {
            // A wide window and then a narrow one: the tray fell off the bottom of the one, its outer blocks off the sides of the other.
            foreach (var (w, h) in new[] { (800, 700), (300, 960) })
            {
                Raylib_cs.Raylib.SetWindowSize(w, h);
                // The new size is waited for, as the backend may report it only some frames after
                // the request.
                FramesUntil(loop, () => window.Backend.ScreenWidth == w && window.Backend.ScreenHeight == h, $"the window at {w} x {h}");
                Frames(loop, 3);
                var frame = Capture(loop, $"resized-{w}x{h}");
                Assert.Equal((w, h), (frame.Width, frame.Height));
                AssertTrayBeadsShow(frame);
                AssertBoardShows(frame);
                Assert.True(GameManager.Instance!.IsPlaying);
            }
        }
        finally
        {
            // Done in the finally block so that a failed assertion does not leave the shared
            // window at the wrong size for later tests.
            Raylib_cs.Raylib.SetWindowSize(540, 960);
            Frames(loop, 3);
        }
        Assert.Empty(window.TakeExceptions());
    }

    /// <summary>Each bead of each tray block is in the frame, in its own colour.</summary>
    private static void AssertTrayBeadsShow(FrameImage frame)
    {
        var atlas = FrameImage.Load(RepoPaths.Content("art", "board.png"));
        var camera = OrthoCamera.Main!;
        int checkedCells = 0;
        foreach (var block in GameManager.Instance!.GameBlockHandler.ListBlock)
        foreach (var cell in block.ListBoard)
        {
            if (!cell.Object.ActiveInHierarchy) continue;
            var sprite = AddressableManager.Instance!.GetSprite(GameUtil.GetColorIconName(cell.Data.BoardData!.BoardType))!;
            // The bead's middle, where its own colour is plainest.
            var source = sprite.Source;
            // The source rectangle counts y down from the atlas's top, while At counts it up from
            // the bottom, hence the subtraction. The sample lies 0.62 of the way down: in a sprite
            // 100 pixels high, 12 below its middle.
            var expected = atlas.At(source.X + source.Width / 2, atlas.Height - (source.Y + source.Height * 0.62f));
            // Goes down from the bead's centre by the same 0.12 of its height, so frame and atlas
            // are compared at the same spot.
            var at = camera.WorldToScreen(cell.Placement.WorldPosition - new Vector2(0, cell.Placement.WorldScale.Y * 0.12f * GameManager.Instance.BlockSize));
            Assert.True(at.X >= 0 && at.X < frame.Width && at.Y >= 0 && at.Y < frame.Height, $"a bead of tray block {block.X} lies off the {frame.Width} x {frame.Height} frame at {at}");
            frame.AssertColor(at.X, at.Y, Rgba.FromBytes(expected.R, expected.G, expected.B), $"{cell.Data.BoardData.BoardType} bead of a tray block", 48);
            checkedCells++;
        }
        // Without this count, a tray whose cells were all inactive would pass with nothing
        // compared.
        Assert.True(checkedCells >= 3);
    }

    /// <summary>Every board cell lies inside the frame, above the advert banner.</summary>
    private static void AssertBoardShows(FrameImage frame)
    {
        var camera = OrthoCamera.Main!;
        float half = GameManager.Instance!.BlockSize / 2;
        float bannerTop = BannerTop();
        foreach (var cell in GameManager.Instance.GameBoardHandler.ListGridBoard)
        {
            // The two opposite corners of the cell, half a block from its centre. Checking low
            // against the left edge and the banner, and high against the right and top edges,
            // covers the whole square.
            var low = camera.WorldToScreen(cell.Placement.WorldPosition - new Vector2(half));
            var high = camera.WorldToScreen(cell.Placement.WorldPosition + new Vector2(half));
            Assert.True(low.X >= 0 && high.X <= frame.Width && low.Y >= bannerTop && high.Y <= frame.Height,
                $"board cell {cell.X}, {cell.Y} at {low}-{high} is not whole in the {frame.Width} x {frame.Height} frame above the banner at {bannerTop}");
        }
    }

    private static float BannerTop()
    {
        var strips = new List<BannerStrip>();
        Platform.Objects.World.Current.FindAll(strips);
        return strips.Last(s => s.IsLive).Strip!.ScreenRect.YMax;
    }

    [WindowFact]
    public void TheStageEnterPopupShowsItsGoalInHangul()
    {
        using var loop = Boot(window);
        AnswerConsent(loop);
        var lobby = loop.World.Find(UiAddresses.Lobby)!.GetComponent<UiLobby>()!;
        lobby.OnClickEnterPopup(1);
        FramesUntil(loop, () => loop.World.Find(UiAddresses.StageEnterPopup) is { ActiveInHierarchy: true }, "the stage-enter popup");
        // Lets the popup settle: if it were still moving, pixels would differ between the two
        // captures for reasons other than the text.
        Frames(loop, 45);
        var goal = FindLabel(loop, "모든 구슬을 제거하세요");
        var area = goal.GetComponent<UiRect>()!.ScreenRect;
        var withText = Capture(loop, "goal");

        // Blanking the label and capturing again leaves the popup behind it as the baseline, so
        // only pixels the text altered are counted.
        goal.Text = "";
        var without = Capture(loop, "goal-blank");
        int changed = 0;
        for (float y = area.Y; y < area.YMax; y++)
        for (float x = area.X; x < area.XMax; x++)
        {
            var a = withText.At(x, y);
            var b = without.At(x, y);
            // The differences of the three channels are summed: 30 in each gives 90 and is not
            // counted, 31 in each gives 93 and is.
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90) changed++;
        }
        Assert.True(changed > 300, $"the goal text left only {changed} pixels of ink");
        Assert.Empty(window.TakeExceptions());
    }

    /// <summary>
    /// Matches the whole text exactly and takes the last live label. Last throws when there is
    /// none, so a missing label fails the test here.
    /// </summary>
    private static UiLabel FindLabel(GameLoop loop, string text)
    {
        var labels = new List<UiLabel>();
        loop.World.FindAll(labels);
        return labels.Last(l => l.Text == text && l.IsLive);
    }
}
