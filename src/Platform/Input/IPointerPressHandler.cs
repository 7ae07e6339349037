namespace Platform.Input;

/// <summary>A component that hears when pointer button 0 goes down on a collider of its object.</summary>
public interface IPointerPressHandler
{
    void OnPointerPressed();
}
