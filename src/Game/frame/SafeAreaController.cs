using System.Numerics;
using Platform.Objects;
using Platform.Ui;

/// <summary>
/// Fits its rect's anchors to the screen's safe area each time it is enabled, so what it holds stays
/// clear of notches and cut-outs. A later change of the safe area waits for the next enable. A screen
/// with no size (a minimised window) keeps the anchors it has.
/// </summary>
public sealed class SafeAreaController : Component
{
    protected override void OnEnabled() => ApplySafeArea();

    public void ApplySafeArea()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        if (!UiScreen.HasSize) return;
        var safe = UiScreen.SafeArea;
        float w = UiScreen.Width, h = UiScreen.Height;
        rect.AnchorMin = new Vector2(safe.X / w, safe.Y / h);
        rect.AnchorMax = new Vector2((safe.X + safe.Width) / w, (safe.Y + safe.Height) / h);
    }
}
