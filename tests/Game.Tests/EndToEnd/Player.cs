using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Hosting;
using Platform.Ui;
using Tavren;
using Tavren.Manager;
using Tavren.Services;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Plays the whole game headless as a player would: it finds buttons by the words on them, presses
/// and drags with the pointer, and reads what is on the screen.
/// </summary>
internal sealed class Player : IDisposable
{
    /// <param name="data">Replaces the shipped data set, e.g. a board that loses at once.</param>
    public Player(DateTime? clock = null, string? dataFolder = null, GameDataSet? data = null)
    {
        Host = new HeadlessHost(540, 960, clock, dataFolder);
        StandardServices.Install(Host.Loop);
        GameEntry.Start(Host.Loop, data);
        // Ads have their own tests; here an ad would only make the player wait out its countdown.
        AdsPackage.Instance.RewardedVideoLoaded = false;
        AdsPackage.Instance.RewardedInterstitialLoaded = false;
        AdsPackage.Instance.InterstitialLoaded = false;
    }

    public HeadlessHost Host { get; }

    /// <summary>The length of each frame the player steps, in seconds: 1/60 unless a test varies it.</summary>
    public Func<double> FrameLength { get; set; } = static () => HeadlessHost.DefaultDelta;

    public IReadOnlyList<string> ScreenTexts => Host.Backend.TextsOfLastFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Loop.RunFrame(FrameLength());
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    public bool Sees(string text) => ScreenTexts.Contains(text);

    public void WaitToSee(string text, int maxFrames = 900) => StepUntil(() => Sees(text), maxFrames);

    /// <summary>Presses and releases the topmost button that shows <paramref name="text"/>.</summary>
    public void Tap(string text)
    {
        WaitToSee(text);
        Step(30); // as a player waits for a popup to finish popping in
        var labels = new List<UiLabel>();
        Host.Loop.World.FindAll(labels);
        var button = labels.Where(l => l.Text == text && l.IsLive)
            .Select(l => FindButton(l.Object))
            .LastOrDefault(b => b is not null)
            ?? throw new InvalidOperationException($"No button shows \"{text}\".");
        TapAt(button.GetComponent<UiRect>()!.ScreenRect.Center);
    }

    /// <summary>Presses and releases the topmost button that shows the icon <paramref name="sprite"/>.</summary>
    public void TapIcon(string sprite)
    {
        StepUntil(() => IconButtonAt(sprite) is not null);
        Step(30);
        TapAt(IconButtonAt(sprite) ?? throw new InvalidOperationException($"No button shows the icon {sprite}."));
    }

    /// <summary>The centre of the topmost live button that shows the icon <paramref name="sprite"/>, if one does.</summary>
    public Vector2? IconButtonAt(string sprite)
    {
        var images = new List<UiImage>();
        Host.Loop.World.FindAll(images);
        var button = images.Where(i => i.IsLive && i.Sprite?.Name == sprite)
            .Select(i => FindButton(i.Object))
            .LastOrDefault(b => b is not null);
        return button?.GetComponent<UiRect>()!.ScreenRect.Center;
    }

    public void TapAt(Vector2 screen)
    {
        Host.Backend.SetPointer(screen.X, screen.Y);
        Host.Backend.PressPointer();
        Step(2);
        Host.Backend.ReleasePointer();
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo(from, to);
        Host.Backend.ReleasePointer();
        Step();
    }

    /// <summary>Presses the pointer at <paramref name="at"/> and holds it there for two frames.</summary>
    public void Press(Vector2 at)
    {
        Host.Backend.SetPointer(at.X, at.Y);
        Host.Backend.PressPointer();
        Step(2);
    }

    /// <summary>Moves the held pointer from one point to another over four frames.</summary>
    public void MoveTo(Vector2 from, Vector2 to)
    {
        for (int i = 1; i <= 4; i++)
        {
            var p = Vector2.Lerp(from, to, i / 4f);
            Host.Backend.SetPointer(p.X, p.Y);
            Step();
        }
    }

    /// <summary>Where to take a tray block and where to let go of it so its first cell comes to rest over board cell (x, y).</summary>
    public (Vector2 From, Vector2 To) DragPoints(Block block, int x, int y)
    {
        var tuning = GameDataManager.Instance!.GAME_DATA;
        var cell = Game.GameBoardHandler.ListGridBoard[y * tuning.Colums + x];
        var offset = new Vector2(tuning.AnswerMousePositionOffset.X, tuning.AnswerMousePositionOffset.Y);
        return (ToScreen(block.Placement.WorldPosition), ToScreen(cell.Placement.WorldPosition - offset - block.OffsetVector));
    }

    /// <summary>Drags a tray block so that its first cell comes to rest over board cell (x, y), and lets go.</summary>
    public void DragBlockTo(Block block, int x, int y)
    {
        var (from, to) = DragPoints(block, x, y);
        Drag(from, to);
    }

    public Vector2 ToScreen(Vector2 world) => OrthoCamera.Main!.WorldToScreen(world);

    /// <summary>A new player in a window of the given size, past the consent popup and into a stage with its hand shown.</summary>
    public static Player InStage(int width, int height)
    {
        var player = new Player();
        player.Host.Backend.SetScreen(width, height); // the window as the player left it in the lobby
        player.Tap("Agree");
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.IsPlaying && player.Game.GameBlockHandler.ListBlock.Count == 3);
        player.Host.Step(30); // the hand's pop-in
        return player;
    }

    private static UiButton? FindButton(Platform.Objects.SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.GetComponent<UiButton>() is { } b) return b;
        return null;
    }

    public GameManager Game => GameManager.Instance!;

    public void Dispose() => Host.Dispose();
}
