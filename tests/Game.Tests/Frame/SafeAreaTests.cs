/*
 * Checks that SafeAreaController turns the backend's safe area into anchors on its object's
 * UiRect, as fractions of the screen. It does so when enabled, so the tests switch the panel off
 * and on to make it read the area again. A screen without a size, or an object without a rect,
 * must leave things as they are.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;

namespace Game.Tests.Frame;

public sealed class SafeAreaTests
{
    [Fact]
    public void Anchors_follow_the_safe_area_when_enabled_and_keep_until_enabled_again()
    {
        using var host = new HeadlessHost(1080, 2400);
        host.Backend.SetSafeArea(new RectF(0, 48, 1080, 2280));
        var panel = new SceneObject("Safe");
        var rect = panel.AddComponent<UiRect>();
        panel.AddComponent<SafeAreaController>();

        // The area starts at 48 of 2400, which is 0.02, and ends at 48 + 2280 = 2328 of 2400,
        // which is 0.97.
        Assert.Equal(new Vector2(0, 0.02f), rect.AnchorMin);
        Assert.Equal(1f, rect.AnchorMax.X);
        Assert.Equal(0.97f, rect.AnchorMax.Y, 5);

        host.Backend.SetSafeArea(new RectF(0, 0, 1080, 2400));
        host.Step();
        // The full-screen area is already set, but the old anchor stays because the panel has not
        // been enabled again.
        Assert.Equal(0.02f, rect.AnchorMin.Y);

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2400)]
    [InlineData(1080, 0)]
    public void A_screen_with_no_size_keeps_the_last_anchors(int width, int height)
    {
        using var host = new HeadlessHost(1080, 2400);
        host.Backend.SetSafeArea(new RectF(0, 48, 1080, 2280));
        var panel = new SceneObject("Safe");
        var rect = panel.AddComponent<UiRect>();
        panel.AddComponent<SafeAreaController>();

        // Set after the first anchors were computed, so there are earlier values to keep. A zero
        // width or height cannot be divided by.
        host.Backend.SetScreen(width, height, new RectF(0, 0, width, height));
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal(new Vector2(0, 0.02f), rect.AnchorMin);
        Assert.Equal(new Vector2(1, 0.97f), rect.AnchorMax);
    }

    [Fact]
    public void Without_a_rect_it_does_nothing()
    {
        using var host = new HeadlessHost();
        var plain = new SceneObject("Plain");
        // Adding the component and calling the method directly cover both ways in; an error in the
        // direct call would fail the test itself.
        plain.AddComponent<SafeAreaController>().ApplySafeArea();
        Assert.Empty(host.TakeExceptions());
    }
}
