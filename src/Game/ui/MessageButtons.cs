namespace Tavren;

/// <summary>The button set of the message popup.</summary>
public enum MessageButtons
{
    YES = 0,
    YES_AND_NO = 1,
}
