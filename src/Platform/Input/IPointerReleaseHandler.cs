namespace Platform.Input;

/// <summary>
/// A component that hears when pointer button 0 goes up after a press on a collider of its object,
/// wherever the pointer is by then.
/// </summary>
public interface IPointerReleaseHandler
{
    void OnPointerReleased();
}
