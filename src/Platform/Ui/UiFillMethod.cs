namespace Platform.Ui;

/// <summary>How a partly filled image is cut: along x (from the left) or along y (from the bottom).</summary>
public enum UiFillMethod
{
    Horizontal,
    Vertical,
}
