/*
 * Checks how texts and images reach the UI: a converter that copies a table entry into its label
 * when it starts, and static setters that must cope with targets that are missing or gone. Each
 * test builds its own rig, sets up its objects, steps the host so that start hooks run, and then
 * reads the label or image back.
 */
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Ui;

public sealed class TextHelperTests
{
    /// <summary>
    /// A known key shows its English text, an unknown key blanks the label, and an empty key leaves
    /// the authored text alone.
    /// </summary>
    [Theory]
    [InlineData("QUIT_QUESTION", "Quit the game?")]
    [InlineData("NOT_A_KEY", "")]
    [InlineData("", "as authored")]
    public void A_converter_fills_its_label_from_the_text_table_when_it_starts(string key, string shown)
    {
        using var rig = GameRig.ForScreens();
        var label = UiRect.Create("Text").Object.AddComponent(new UiLabel { Text = "as authored" });
        var converter = label.Object.AddComponent(new UiStringConverter { Key = key });
        Assert.Equal("as authored", label.Text);

        rig.Host.Step();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_converter_that_starts_before_the_table_is_built_shows_the_empty_text_and_stays_so()
    {
        using var rig = GameRig.ForScreens();
        var data = new SceneObject("Late").AddComponent<GameDataManager>(); // a fresh manager, its table not built
        var label = UiRect.Create("Text").Object.AddComponent(new UiLabel { Text = "x" });
        label.Object.AddComponent(new UiStringConverter { Key = "QUIT_QUESTION" });
        rig.Host.Step();
        data.ListStringData.Add(new StringDataSo { Key = "QUIT_QUESTION", English = "Quit the game?", Korean = "" });
        data.Initailize();
        // The table now holds the key, yet this further frame changes nothing: the lookup is made
        // once, at the start, and is not repeated.
        rig.Host.Step();

        Assert.Equal("", label.Text);
    }

    [Fact]
    public void The_setters_skip_missing_and_destroyed_targets_and_an_unknown_sprite_clears_the_image()
    {
        using var rig = GameRig.ForScreens();
        var label = UiRect.Create("Text").Object.AddComponent(new UiLabel { Text = "kept" });
        label.Object.Destroy();
        // A frame passes after the destroy, so the setter meets a label whose object is already
        // gone.
        rig.Host.Step();
        GameUiUtil.SetText(label, "changed");
        GameUiUtil.SetText(null, "nothing");
        GameUiUtil.SetActive(null, true);
        GameUiUtil.SetGauge(null, 0.5f);
        GameUiUtil.SetSlider(null, 0.5f);
        Assert.Equal("kept", label.Text);

        var image = UiRect.Create("Image").Object.AddComponent<UiImage>();
        var atlas = Platform.Rendering.SpriteAtlas.Load(rig.Host.Backend, Path.Combine(Tavren.Content.ContentPaths.Art, "ui.json"));
        image.Sprite = atlas.GetSprite("Ui_White");
        // The image must hold a real sprite first, or the null below would prove nothing.
        Assert.NotNull(image.Sprite);
        GameUiUtil.SetImage(image, "Not_In_Any_Atlas");
        Assert.Null(image.Sprite);
    }
}
