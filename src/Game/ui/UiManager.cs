using Platform;
using Platform.Objects;
using Platform.Tasks;
using Tavren.Services;
using Tavren.Ui;

namespace Tavren.Manager;

/// <summary>
/// Opens every screen and popup by address, keeps given-back ones for reuse under their object names,
/// keeps the stack of open popups (only the top one shown) and answers the back key each frame. The key
/// acts on the front-most screen only: a screen of the services above the game takes it first; then it
/// closes the top popup, or with nothing covering the game asks whether to quit.
/// <para>Given-back objects are detached roots, so each is made persistent: a single-mode engine-scene
/// load would otherwise destroy the pool's contents.</para>
/// </summary>
public sealed class UiManager : Singleton<UiManager>
{
    /// <summary>The message popup the quit confirmation opens; its question and button texts come from the template.</summary>
    public const string QuitPopupAddress = UiAddresses.MessagePopup;

    internal Placement? m_mainCanvas;
    internal Placement? m_popupCanvas;
    // A layer for effects; no screen opens on it.
    internal Placement? m_effectCanvas;

    public readonly Dictionary<string, Stack<SceneObject>> m_dicStack = new(StringComparer.Ordinal);
    public readonly Stack<SceneObject> m_stackPopup = new();

    /// <summary>
    /// Opens the screen at <paramref name="uiName"/> on the layer <paramref name="convasType"/>, reusing a
    /// given-back one of that name when the pool holds one, and calls <paramref name="callback"/> with it.
    /// Throws when the address cannot be instantiated; the callback then never runs.
    /// </summary>
    public async Task MakeUi(CanvasType convasType, string uiName, UiCreatedCallback? callback)
    {
        var uiObject = TakeFromPool(uiName);
        var parent = convasType == CanvasType.POPUP ? m_popupCanvas : m_mainCanvas;
        if (uiObject is not null)
        {
            uiObject.Placement.SetParent(parent, keepWorld: false);
        }
        else
        {
            uiObject = await AddressableManager.Instance!.LoadGameObjectAsync(uiName, parent)
                ?? throw new InvalidOperationException($"The screen '{uiName}' could not be opened.");
            uiObject.Name = uiObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            uiObject.MakePersistent();
        }
        callback?.Invoke(uiObject);
    }

    /// <summary>Gives a screen or popup back to the pool; the popup stack is left as it is. Null or destroyed objects are ignored.</summary>
    public void ReleaseObject(SceneObject? uiObject)
    {
        if (uiObject is null || !uiObject.IsAlive) return;
        ReturnToPool(uiObject);
    }

    /// <summary>Gives back every popup on the stack, top first, and shows none.</summary>
    public void AllCloasePopupUi()
    {
        while (m_stackPopup.Count > 0) ReleaseObject(m_stackPopup.Pop());
    }

    /// <summary>Gives back the top popup and shows the one beneath it again.</summary>
    public void CloasePopupUi()
    {
        if (m_stackPopup.Count == 0) return;
        ReleaseObject(m_stackPopup.Pop());
        if (m_stackPopup.TryPeek(out var below)) below.SetActive(true);
    }

    /// <summary>Puts a popup in front, hiding the one that was there (it stays on the stack).</summary>
    public void AddStackPopup(SceneObject uiObject)
    {
        if (m_stackPopup.TryPeek(out var top))
        {
            if (ReferenceEquals(top, uiObject)) return;
            top.SetActive(false);
        }
        m_stackPopup.Push(uiObject);
    }

    protected override void OnFrame()
    {
        if (!GameLoop.Current.Input.BackDown) return;
        if (ServiceScreens.TakeBackKey()) return;
        if (m_stackPopup.Count > 0) CloasePopupUi();
        else OpenQuitConfirm();
    }

    private SceneObject? TakeFromPool(string name)
    {
        if (!m_dicStack.TryGetValue(name, out var stack)) return null;
        while (stack.Count > 0)
        {
            var uiObject = stack.Pop();
            if (!uiObject.IsAlive) continue;
            uiObject.SetActive(true);
            return uiObject;
        }
        return null;
    }

    private void ReturnToPool(SceneObject uiObject)
    {
        uiObject.SetActive(false);
        uiObject.Placement.SetParent(null, keepWorld: false);
        uiObject.MakePersistent();
        uiObject.Name = uiObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        if (!m_dicStack.TryGetValue(uiObject.Name, out var stack)) m_dicStack[uiObject.Name] = stack = new Stack<SceneObject>();
        stack.Push(uiObject);
    }

    private void OpenQuitConfirm() => MakeUi(CanvasType.POPUP, QuitPopupAddress, OnQuitPopupCreated).Forget();

    private void OnQuitPopupCreated(SceneObject uiObject) =>
        uiObject.GetRequiredComponent<UiMessagePopup>().Refresh("", "", MessageButtons.YES_AND_NO, OnQuitConfirmed, OnQuitCancelled);

    private void OnQuitConfirmed()
    {
        CloasePopupUi();
        GameLoop.Current.RequestQuit();
    }

    private void OnQuitCancelled() => CloasePopupUi();
}
