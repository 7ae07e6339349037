using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>
/// The colours of one bead. The five tones differ in lightness as well as in hue (yellow lightest,
/// blue darkest), so players who confuse red and green or blue and purple still tell them apart.
/// </summary>
public sealed record BeadTone(string Name, Col Light, Col Base, Col Deep)
{
    public static readonly BeadTone Red = new("Red", Col.Hex("#FF7A70"), Col.Hex("#D9263A"), Col.Hex("#7A0A1E"));
    public static readonly BeadTone Green = new("Green", Col.Hex("#D0FFA8"), Col.Hex("#47D058"), Col.Hex("#188A38"));
    public static readonly BeadTone Blue = new("Blue", Col.Hex("#8CC8FF"), Col.Hex("#2A62E6"), Col.Hex("#101F80"));
    public static readonly BeadTone Magenta = new("Magenta", Col.Hex("#FFB0E6"), Col.Hex("#F24FB8"), Col.Hex("#8E1470"));
    public static readonly BeadTone Yellow = new("Yellow", Col.Hex("#FFFBC8"), Col.Hex("#FFE03A"), Col.Hex("#D08A00"));

    public static readonly BeadTone[] All = [Red, Green, Blue, Magenta, Yellow];
}
