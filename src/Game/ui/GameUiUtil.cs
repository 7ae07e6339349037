using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

/// <summary>Setters for screens that skip a missing or destroyed target, so a template without a part still works.</summary>
public static class GameUiUtil
{
    public static void SetText(UiLabel? text, string value)
    {
        if (text is { IsAlive: true }) text.Text = value;
    }

    public static void SetActive(SceneObject? uiObject, bool active)
    {
        if (uiObject is { IsAlive: true }) uiObject.SetActive(active);
    }

    public static void SetGauge(UiImage? image, float fillAmount)
    {
        if (image is { IsAlive: true }) image.FillAmount = fillAmount;
    }

    public static void SetSlider(UiSlider? slider, float value)
    {
        if (slider is { IsAlive: true }) slider.Value = value;
    }

    /// <summary>Shows the sprite of that name; a name no atlas holds leaves the image without a sprite.</summary>
    public static void SetImage(UiImage? image, string spriteName)
    {
        if (image is { IsAlive: true }) image.Sprite = AddressableManager.Instance?.GetSprite(spriteName);
    }
}
