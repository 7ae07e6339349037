namespace Platform;

/// <summary>
/// Puts the platform's per-frame services on a loop, in the order they must run within their phase:
/// UI pointer routing before world pointer routing (a press the UI takes never reaches a collider),
/// and the world drawn before the canvases.
/// </summary>
public static class StandardServices
{
    public static void Install(GameLoop loop)
    {
        // Input phase: UI first, then world colliders.
        loop.AddService(new Ui.UiPointerRouter());
        loop.AddService(new Input.PointerRouter());
        // Tweens phase.
        loop.AddService(new Tweens.MotionRunner());
        // Draw phase: world, then canvases.
        loop.AddService(new Rendering.WorldDrawer());
        loop.AddService(new Ui.UiDrawer());
    }
}
