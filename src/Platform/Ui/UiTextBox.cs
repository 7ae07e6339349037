using System.Numerics;
using Platform.Input;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// A one-line text field. A press on it starts editing; typed characters are added at the end,
/// Backspace takes off the last one, and Enter ends editing and raises <see cref="Submitted"/>. A press
/// anywhere else (on the UI or the world) ends editing too, without a submit. While editing, a caret
/// blinks after the text. <see cref="TextLabel"/> shows the text; <see cref="PlaceholderLabel"/>, when set,
/// shows only while the text is empty. A character the shown font lacks is not taken: it would show
/// as a question mark.
/// </summary>
public sealed class UiTextBox : UiControl
{
    private string _text = "";
    private UiLabel? _label, _placeholder;
    private double _caretSince;

    public UiListeners<string> TextChanged { get; } = new();

    /// <summary>Raised with the text when Enter ends editing.</summary>
    public UiListeners<string> Submitted { get; } = new();

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Caret width in reference units.</summary>
    public float CaretWidth { get; set; } = 4f;

    public bool IsEditing { get; private set; }

    /// <summary>Setting it (longer text is cut to <see cref="MaxLength"/>) raises <see cref="TextChanged"/> when it changed.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public UiLabel? TextLabel
    {
        get => _label;
        set { _label = value; Show(); }
    }

    public UiLabel? PlaceholderLabel
    {
        get => _placeholder;
        set { _placeholder = value; Show(); }
    }

    public void SetText(string text, bool notify = true)
    {
        text ??= "";
        if (MaxLength > 0 && text.Length > MaxLength)
            text = text[..(char.IsHighSurrogate(text[MaxLength - 1]) ? MaxLength - 1 : MaxLength)];
        if (text == _text) return;
        _text = text;
        _caretSince = Now;
        Show();
        if (notify) TextChanged.Invoke(text);
    }

    public void BeginEditing()
    {
        if (!CanTakePointer) return;
        var state = UiWorldState.For(Object.World);
        if (state.Editing is { } other && other != this) other.EndEditing();
        state.Editing = this;
        IsEditing = true;
        _caretSince = Now;
    }

    /// <summary>Stops editing without a submit.</summary>
    public void EndEditing()
    {
        if (!IsEditing) return;
        IsEditing = false;
        var state = UiWorldState.For(Object.World);
        if (state.Editing == this) state.Editing = null;
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEditing();
    }

    private protected override void OnPress(Vector2 point) => BeginEditing();

    /// <summary>This frame's keys: typed characters first, then Backspace, then Enter.</summary>
    internal void TakeKeys(InputState input)
    {
        string typed = input.Typed;
        if (typed.Length > 0)
        {
            var font = ShownFont();
            string next = _text;
            for (int i = 0; i < typed.Length; i++)
            {
                char c = typed[i];
                bool pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
                int width = pair ? 2 : 1;
                if (!char.IsControl(c) && !char.IsLowSurrogate(c) && (char.IsHighSurrogate(c) == pair) &&
                    (MaxLength <= 0 || next.Length + width <= MaxLength) &&
                    (font?.Atlas is not { } glyphs || glyphs.Holds(char.ConvertToUtf32(typed, i))))
                    next += typed.Substring(i, width);
                if (pair) i++;
            }
            SetText(next);
        }
        if (input.BackspaceDown && _text.Length > 0)
        {
            int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
            SetText(_text[..^cut]);
        }
        if (input.EnterDown && IsEditing)
        {
            EndEditing();
            Submitted.Invoke(_text);
        }
    }

    /// <summary>The label's font, else its canvas's; null when neither is known.</summary>
    private FontAsset? ShownFont()
    {
        if (_label?.Font is { } own) return own;
        for (var o = (_label ?? (Component)this).Object; o is not null; o = o.Parent)
            if (o.GetComponent<UiCanvas>() is { IsAlive: true } canvas) return canvas.DefaultFont;
        return null;
    }

    /// <summary>Blinks twice a second, starting visible at each edit.</summary>
    internal bool CaretVisible(double now) => IsEditing && (now - _caretSince) % 1.0 < 0.5;

    internal void DrawCaret(UiDrawContext context, float screenScale, Rgba tint)
    {
        if (!CaretVisible(context.Now) || _label is not { IsLive: true } label) return;
        if (!label.TryGetEnd(context.Pass, out var endTop, out float height)) return;
        var color = label.Color.Multiply(tint);
        float w = MathF.Max(1f, CaretWidth * screenScale);
        context.Backend.DrawRect(new RectF(endTop.X + w / 2, endTop.Y - height, w, height), color);
    }

    private void Show()
    {
        if (_label is { IsAlive: true } label) label.Text = _text;
        if (_placeholder is { IsAlive: true } placeholder) placeholder.Enabled = _text.Length == 0;
    }

    private static double Now => GameLoop.CurrentOrNull?.Clock.UnscaledNow ?? 0;
}
