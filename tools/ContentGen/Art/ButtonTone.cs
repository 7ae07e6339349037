/*
 * Holds the colours Candy.Paint uses for a raised button or tile: Top fades to Bottom down the
 * face, Lip colours the lowered shape and the shade at the face's foot, Edge the outline.
 */
using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>The colours of a candy button: face gradient, the darker lip under it and its outline.</summary>
public sealed record ButtonTone(string Name, Col Top, Col Bottom, Col Lip, Col Edge)
{
    public static readonly ButtonTone Green = new("Green", Col.Hex("#8BEA5E"), Col.Hex("#2FB33E"), Col.Hex("#1D7F2C"), Col.Hex("#0F4A1B"));
    public static readonly ButtonTone Blue = new("Blue", Col.Hex("#6CC4FF"), Col.Hex("#2270E8"), Col.Hex("#1A4DB0"), Col.Hex("#0D2766"));
    public static readonly ButtonTone Orange = new("Orange", Col.Hex("#FFD06A"), Col.Hex("#FF8A1C"), Col.Hex("#C85A0C"), Col.Hex("#6E2E05"));
    public static readonly ButtonTone Grey = new("Grey", Col.Hex("#E4E6EE"), Col.Hex("#A3A8B8"), Col.Hex("#737888"), Col.Hex("#3C3F4C"));
    public static readonly ButtonTone Red = new("Red", Col.Hex("#FF8A80"), Col.Hex("#E8323E"), Col.Hex("#A81E2C"), Col.Hex("#5A0C16"));
    public static readonly ButtonTone Violet = new("Violet", Col.Hex("#D8C8FF"), Col.Hex("#8C66F6"), Col.Hex("#5A3BC8"), Col.Hex("#241460"));

    /// <summary>
    /// Must stay below the tones: static fields initialise in textual order, so higher up it would
    /// hold nulls. Violet is absent, so UiArt.Build makes no Ui_Button_Violet.
    /// </summary>
    public static readonly ButtonTone[] All = [Green, Blue, Orange, Grey, Red];
}
