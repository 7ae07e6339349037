namespace Tavren.Services;

// What the player sees; drawn with the UI toolkit.
public sealed partial class ConsentPopup
{
    private void BuildView() { }
}
