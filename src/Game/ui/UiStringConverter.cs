using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// Fills the label on its object with the text of <see cref="Key"/> once, when it starts. A screen
/// reused from the pool keeps the text of its first start.
/// </summary>
public sealed class UiStringConverter : Component
{
    internal string Key = "";
    private UiLabel? m_text;

    protected override void OnCreated() => m_text = GetComponent<UiLabel>();

    protected override void OnStarted() => Refresh();

    public void Refresh()
    {
        if (m_text is null || string.IsNullOrEmpty(Key)) return;
        m_text.Text = GameDataManager.Instance?.GetString(Key) ?? "";
    }
}
