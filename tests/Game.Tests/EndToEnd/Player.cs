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
    public Player(DateTime? clock = null, string? dataFolder = null)
    {
        Host = new HeadlessHost(540, 960, clock, dataFolder);
        StandardServices.Install(Host.Loop);
        GameEntry.Start(Host.Loop);
        // Ads have their own tests; here an ad would only make the player wait out its countdown.
        AdsPackage.Instance.RewardedVideoLoaded = false;
        AdsPackage.Instance.RewardedInterstitialLoaded = false;
        AdsPackage.Instance.InterstitialLoaded = false;
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> ScreenTexts => Host.Backend.TextsOfLastFrame;

    public bool Sees(string text) => ScreenTexts.Contains(text);

    public void WaitToSee(string text, int maxFrames = 900) => Host.StepUntil(() => Sees(text), maxFrames);

    /// <summary>Presses and releases the topmost button that shows <paramref name="text"/>.</summary>
    public void Tap(string text)
    {
        WaitToSee(text);
        Host.Step(30); // as a player waits for a popup to finish popping in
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
        Host.StepUntil(() => IconButtonAt(sprite) is not null);
        Host.Step(30);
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
        Host.Step(2);
        Host.Backend.ReleasePointer();
        Host.Step(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Backend.SetPointer(from.X, from.Y);
        Host.Backend.PressPointer();
        Host.Step(2);
        for (int i = 1; i <= 4; i++)
        {
            var p = Vector2.Lerp(from, to, i / 4f);
            Host.Backend.SetPointer(p.X, p.Y);
            Host.Step();
        }
        Host.Backend.ReleasePointer();
        Host.Step();
    }

    public Vector2 ToScreen(Vector2 world) => OrthoCamera.Main!.WorldToScreen(world);

    private static UiButton? FindButton(Platform.Objects.SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.GetComponent<UiButton>() is { } b) return b;
        return null;
    }

    public GameManager Game => GameManager.Instance!;

    public void Dispose() => Host.Dispose();
}
