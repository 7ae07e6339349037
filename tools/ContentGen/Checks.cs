/*
 * Checks written atlases and sounds by decoding the files again, and checks lists of names for
 * missing entries. Problems do not throw; each method appends a message to one shared list, so a
 * single run can report many. Callers run the checks first and then read Faults, where an empty
 * list means no check that ran found a problem.
 */
using ContentGen.Atlas;
using ContentGen.Imaging;
using ContentGen.Sound;

namespace ContentGen;

/// <summary>
/// Reads back what was written and checks what the game relies on: the PNG decodes to the same
/// pixels, sprites stay inside the texture with clear padding between them, and every sound is
/// short, at the right level and silent at both ends.
/// </summary>
public sealed class Checks
{
    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    public void Atlas(string pngPath, Image texture, IReadOnlyList<Placed> sprites)
    {
        string name = Path.GetFileName(pngPath);
        var back = Png.Decode(File.ReadAllBytes(pngPath));
        if (back.Width != texture.Width || back.Height != texture.Height || !back.Pixels.AsSpan().SequenceEqual(texture.Pixels))
            _faults.Add($"{name}: the PNG does not read back as the pixels written.");

        // One cell per pixel: 0 means free, otherwise the sprite's position in inTexture plus 1,
        // so that the first sprite is not mistaken for free space.
        var owner = new int[texture.Width * texture.Height];
        var inTexture = new List<Placed>();
        foreach (var s in sprites)
        {
            if (s.X < 0 || s.Y < 0 || s.X + s.W > texture.Width || s.Y + s.H > texture.Height)
                _faults.Add($"{name}: '{s.Name}' lies outside the texture.");
            else
                inTexture.Add(s);
        }
        for (int k = 0; k < inTexture.Count; k++)
        {
            var s = inTexture[k];
            bool overlap = false;
            for (int y = s.Y; y < s.Y + s.H; y++)
            for (int x = s.X; x < s.X + s.W; x++)
            {
                int i = y * texture.Width + x;
                // Tested before the cell is overwritten, so the later sprite of an overlapping
                // pair is the one reported.
                overlap |= owner[i] != 0;
                owner[i] = k + 1;
            }
            if (overlap) _faults.Add($"{name}: '{s.Name}' overlaps another sprite.");
        }
        // Every sprite needs clear pixels around it that belong to no other sprite.
        foreach (var s in inTexture)
        {
            bool crowded = false;
            // The break below leaves only the inner loop; the test on crowded ends this one. The
            // margin is cut off at the texture's edges.
            for (int y = Math.Max(0, s.Y - AtlasBuilder.Padding); y < Math.Min(texture.Height, s.Y + s.H + AtlasBuilder.Padding) && !crowded; y++)
            for (int x = Math.Max(0, s.X - AtlasBuilder.Padding); x < Math.Min(texture.Width, s.X + s.W + AtlasBuilder.Padding); x++)
            {
                bool inside = x >= s.X && x < s.X + s.W && y >= s.Y && y < s.Y + s.H;
                if (!inside && owner[y * texture.Width + x] != 0) { crowded = true; break; }
            }
            if (crowded) _faults.Add($"{name}: '{s.Name}' has less than {AtlasBuilder.Padding} clear pixels to a neighbour.");
        }
        for (int i = 0; i < owner.Length; i++)
            if (owner[i] == 0 && texture.Pixels[i * 4 + 3] != 0)
            {
                _faults.Add($"{name}: a padding pixel at ({i % texture.Width}, {i / texture.Width}) is not clear.");
                break;
            }
    }

    public void Sound(string wavPath, float maxSeconds, float peakDb)
    {
        string name = Path.GetFileName(wavPath);
        var s = Wav.Decode(File.ReadAllBytes(wavPath));
        float seconds = s.Length / (float)Wav.Rate;
        if (seconds > maxSeconds) _faults.Add($"{name}: {seconds:0.00} s is longer than {maxSeconds} s.");
        float peak = s.Max(MathF.Abs);
        // Full scale 1.0 is 0 dB and 0.5 is about -6.0 dB. A silent file gives minus infinity,
        // which fails the comparison below.
        float db = 20 * MathF.Log10(peak);
        if (MathF.Abs(db - peakDb) > 0.2f) _faults.Add($"{name}: peak {db:0.0} dBFS, expected {peakDb} dBFS.");
        if (MathF.Abs(s[0]) > 0.001f || MathF.Abs(s[^1]) > 0.001f) _faults.Add($"{name}: does not start and end in silence.");
    }

    public void Require(IEnumerable<string> have, IEnumerable<string> needed, string what)
    {
        // Names must match exactly, including case. Extra names in have are ignored.
        var set = have.ToHashSet(StringComparer.Ordinal);
        foreach (var n in needed)
            if (!set.Contains(n)) _faults.Add($"{what}: '{n}' is missing.");
    }
}
