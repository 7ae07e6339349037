using Platform.Objects;

namespace Tavren.Ui;

/// <summary>
/// Base of every full screen. When the screen is created it finds the model and the view on its own
/// object and lets the derived screen bind them; a screen handed out again from the pool is only
/// enabled, so it binds once in its life.
/// </summary>
public abstract class UiObject : Component
{
    protected IUiModel? m_model;
    protected IUiView? m_view;

    protected override void OnCreated()
    {
        m_model = FirstOf<IUiModel>();
        m_view = FirstOf<IUiView>();
        BindModel();
    }

    protected virtual void BindModel() { }

    /// <summary>Brings the screen up to date with the game's state.</summary>
    public virtual void Refresh() { }

    private T? FirstOf<T>() where T : class
    {
        foreach (var c in Object.Components)
            if (c is T found && c.IsAlive) return found;
        return null;
    }
}
