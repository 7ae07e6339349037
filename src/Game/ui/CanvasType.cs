namespace Tavren;

/// <summary>The layer a screen opens on; every value but POPUP opens on the main canvas.</summary>
public enum CanvasType
{
    MAIN = 0,
    POPUP = 1,
}
