namespace Tavren.Ui;

/// <summary>Marks a screen's view, so the screen base can find it on its object.</summary>
public interface IUiView
{
}
