using ContentGen.Drawing;

namespace ContentGen.Art;

/// <summary>
/// The raised, glossy look shared by buttons and stage tiles: a soft shadow, a darker lip below
/// the face, a face gradient, a gloss band on the upper part and a dark outline.
/// </summary>
public static class Candy
{
    /// <param name="face">The face's shape; the lip is the same shape moved down by <paramref name="depth"/>.</param>
    /// <param name="glossTop">Top of the gloss band.</param>
    /// <param name="glossBottom">Bottom of the gloss band.</param>
    public static void Paint(Canvas c, Shape face, float top, float bottom, float depth, ButtonTone tone,
        Shape gloss, float glossTop, float glossBottom)
    {
        var lip = Sdf.Move(face, 0, depth);
        var whole = Sdf.Union(face, lip);
        c.Fill(Sdf.Move(whole, 0, 3), Paints.Solid(Col.Black.WithAlpha(0.35f)), soft: 4);
        c.Fill(lip, Paints.Solid(tone.Lip));
        c.Fill(face, Paints.Vertical(top, bottom, tone.Top, tone.Bottom));
        // Light along the top inner edge, shade along the bottom of the face.
        c.Fill(Sdf.Subtract(face, Sdf.Move(face, 0, 3.5f)), Paints.Solid(Col.White.WithAlpha(0.55f)), soft: 1, clip: face);
        c.Fill(Sdf.Subtract(face, Sdf.Move(face, 0, -4)), Paints.Solid(tone.Lip.WithAlpha(0.5f)), soft: 1.5f, clip: face);
        c.Fill(gloss, Paints.Vertical(glossTop, glossBottom, Col.White.WithAlpha(0.55f), Col.White.WithAlpha(0.08f)), clip: face);
        c.Fill(Sdf.Outline(whole, 3), Paints.Solid(tone.Edge.WithAlpha(0.85f)));
    }
}
