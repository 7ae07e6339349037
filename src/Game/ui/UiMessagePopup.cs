using Platform.Objects;
using Platform.Ui;

namespace Tavren.Ui;

/// <summary>
/// A question with a yes and an optional no button. It never closes itself: the actions given to
/// <see cref="Refresh"/> do that. A reused popup keeps the actions of its last refresh.
/// </summary>
public sealed class UiMessagePopup : Component
{
    internal UiLabel? m_textTitle;
    internal UiLabel? m_textDesc;
    internal SceneObject? m_objectYes;
    internal SceneObject? m_objectNo;
    private Action? m_onYes;
    private Action? m_onNo;

    public void Refresh(string title, string desc, MessageButtons buttons, Action? onYes, Action? onNo)
    {
        GameUiUtil.SetText(m_textTitle, title);
        GameUiUtil.SetText(m_textDesc, desc);
        GameUiUtil.SetActive(m_objectYes, true);
        GameUiUtil.SetActive(m_objectNo, buttons == MessageButtons.YES_AND_NO);
        m_onYes = onYes;
        m_onNo = onNo;
    }

    public void OnClickYes() => m_onYes?.Invoke();

    public void OnClickNo() => m_onNo?.Invoke();
}
