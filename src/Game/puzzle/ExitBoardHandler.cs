namespace Tavren;

/// <summary>Raised by the board controller to hide every background cell's highlight.</summary>
public delegate void ExitBoardHandler();
