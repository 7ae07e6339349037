using Platform.Backend;

namespace Platform.Ui;

/// <summary>What a visual needs while it draws: the backend, the draw pass's number and the unscaled clock.</summary>
internal sealed class UiDrawContext
{
    public IBackend Backend { get; set; } = null!;

    /// <summary>Counts draw passes, so a label can tell whether it was drawn in this one.</summary>
    public long Pass { get; set; }

    public double Now { get; set; }

    /// <summary>The font of the canvas being drawn, for labels without their own.</summary>
    public Rendering.FontAsset? CanvasFont { get; set; }
}
