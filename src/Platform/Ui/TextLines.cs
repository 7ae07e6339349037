using Platform.Backend;

namespace Platform.Ui;

/// <summary>
/// A label's text broken into lines at one font size, in reference units. Built only when the text, the
/// font, the size or the width it must fit changes; drawing reuses it.
/// </summary>
internal sealed class TextLines
{
    private const float Slack = 0.01f;

    public List<string> Lines { get; } = new();
    public List<float> Widths { get; } = new();
    public float Size { get; private set; }
    public float LineHeight { get; private set; }
    public float MaxWidth { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height => Lines.Count == 0 ? 0 : Size + (Lines.Count - 1) * LineHeight;

    /// <summary>Breaks at '\n' always and, with <paramref name="wrapWidth"/> set, between words (or inside a word too long for a line).</summary>
    public void Build(IBackend backend, int font, string text, float size, float lineSpacing, float spacing, float? wrapWidth)
    {
        Lines.Clear();
        Widths.Clear();
        Size = size;
        LineHeight = size * lineSpacing;
        MaxWidth = 0;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            int len = stop - start;
            if (len > 0 && text[stop - 1] == '\r') len--;
            string paragraph = start == 0 && len == text.Length ? text : text.Substring(start, len);
            if (wrapWidth is { } width) Wrap(backend, font, paragraph, size, spacing, width);
            else Add(backend, font, paragraph, size, spacing);
            if (end < 0) break;
            start = end + 1;
        }
    }

    private void Add(IBackend backend, int font, string line, float size, float spacing) =>
        Add(line, line.Length == 0 ? 0 : backend.MeasureText(font, line, size, spacing).X);

    private void Add(string line, float width)
    {
        Lines.Add(line);
        Widths.Add(width);
        if (width > MaxWidth) MaxWidth = width;
    }

    private void Wrap(IBackend backend, int font, string paragraph, float size, float spacing, float width)
    {
        float Measure(string s) => s.Length == 0 ? 0 : backend.MeasureText(font, s, size, spacing).X;

        string current = "";
        float currentWidth = 0;
        int i = 0;
        while (i <= paragraph.Length)
        {
            int space = paragraph.IndexOf(' ', i);
            int wordEnd = space < 0 ? paragraph.Length : space;
            string word = paragraph.Substring(i, wordEnd - i);
            string candidate = current.Length == 0 ? word : current + " " + word;
            float candidateWidth = Measure(candidate);
            if (current.Length == 0 || candidateWidth <= width + Slack)
            {
                current = candidate;
                currentWidth = candidateWidth;
            }
            else
            {
                Add(current, currentWidth);
                current = word;
                currentWidth = Measure(word);
            }
            // A word wider than the line on its own is cut wherever it must be.
            while (currentWidth > width + Slack && current.Length > 1)
            {
                int fit = FitPrefix(current, width, Measure);
                Add(current[..fit], Measure(current[..fit]));
                current = current[fit..];
                currentWidth = Measure(current);
            }
            if (space < 0) break;
            i = space + 1;
        }
        Add(current, currentWidth);
    }

    /// <summary>The longest prefix (at least one character, never half a surrogate pair) that fits.</summary>
    private static int FitPrefix(string s, float width, Func<string, float> measure)
    {
        int fit = char.IsHighSurrogate(s[0]) && s.Length > 1 ? 2 : 1;
        for (int n = fit + 1; n < s.Length; n++)
        {
            if (char.IsHighSurrogate(s[n - 1])) continue;
            if (measure(s[..n]) > width + Slack) break;
            fit = n;
        }
        return fit;
    }
}
