namespace Tavren.Content;

/// <summary>Shipped art the game cannot be drawn without is missing or damaged; the message is one line naming the file.</summary>
public sealed class ContentException(string message, Exception inner) : Exception(message, inner);
