/*
 * Builds the editor screen under one stretched root and connects its controls to two components
 * there: UiMapTool receives the presses and edits, and UiMapToolView is given the label and
 * markers it shows. Build makes the title and bar, fills the bar's two rows, then leaves the lower
 * part to MapToolPaletteTemplate. TopHeight is shared with MapToolEngineScenes, which fits the
 * board below it.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Objects;
using Platform.Ui;
using Tavren.Ui;
using static Tavren.Content.MapToolLook;

namespace Tavren.Content;

/// <summary>
/// The editor screen: a title, a bar with the level field, save and load, and the row count with its
/// buttons at the top; the palette of colours, cell types and spawn slots at the bottom; the board
/// scene shows between them.
/// </summary>
internal static class MapToolScreenTemplate
{
    /// <summary>Reference units the top part takes, from the top edge.</summary>
    public const float TopHeight = 470;

    public static ObjectTemplate Create() => new(UiAddresses.MapTool, Build);

    private static SceneObject Build()
    {
        var root = UiRect.Create(UiAddresses.MapTool).Stretch().Object;
        root.AddComponent<SafeAreaController>();
        var model = root.AddComponent<UiMapToolModel>();
        // The view and screen must exist before the rows and palette, which store objects in one
        // and bind handlers to the other.
        var view = root.AddComponent<UiMapToolView>();
        var screen = root.AddComponent<UiMapTool>();
        _ = model;

        var title = Image(root, "Title", "Ui_Panel_Header", Top, new Vector2(0, -30), new Vector2(660, 136));
        LightLabel(title.Object, "Text", "LEVEL EDITOR", 54, Middle, new Vector2(0, 10), new Vector2(480, 76));

        // The bar starts 186 down and is 270 tall, ending at 456, inside TopHeight's 470. If it
        // grows past that, raise TopHeight too, or the board is laid out under it.
        var bar = Image(root, "Bar", "Ui_Panel_Dark", Top, new Vector2(0, -186), new Vector2(1000, 270)).Object;
        BuildLevelRow(bar, screen);
        BuildRowsRow(bar, screen, view);

        // The palette appends markers to the view's lists in button order, so list positions match
        // the indexes the buttons send.
        MapToolPaletteTemplate.Build(root, screen, view);
        return root;
    }

    private static void BuildLevelRow(SceneObject bar, UiMapTool screen)
    {
        LightLabel(bar, "LevelCaption", "LEVEL", 42, TopLeft, new Vector2(44, -36), new Vector2(160, 96), UiAlign.Left);

        var box = Image(bar, "LevelInput", "Ui_Input_Box", TopLeft, new Vector2(206, -36), new Vector2(250, 96));
        var text = Label(box.Object, "Text", "", 50, Ink, Middle, Vector2.Zero, new Vector2(210, 76));
        var hint = Label(box.Object, "Placeholder", "level", 40, Ink.WithAlpha(0.4f), Middle, Vector2.Zero, new Vector2(210, 76));
        var input = box.Object.AddComponent<UiTextBox>();
        // Nine digits reach 999,999,999 at most, which still fits an int.
        input.MaxLength = 9;
        input.TextLabel = text;
        input.PlaceholderLabel = hint;
        // The field opens on the level the screen resets to.
        input.SetText("1", notify: false);
        // Subscribed after the opening text is set, so building the screen does not call
        // ChangeLevel.
        input.TextChanged.Add(screen.ChangeLevel);

        // Save spans 496 to 716 and Load 740 to 960, leaving 40 units free at the right of the
        // 1000-wide bar.
        var save = Button(bar, "Save", "Ui_Button_Green", TopLeft, new Vector2(496, -36), new Vector2(220, 96), screen.OnClickSave, 0.75f);
        LightLabel(save.Object, "Text", "SAVE", 42, Middle, new Vector2(0, 6), new Vector2(180, 64));
        var load = Button(bar, "Load", "Ui_Button_Blue", TopLeft, new Vector2(740, -36), new Vector2(220, 96), screen.OnClickLoad, 0.75f);
        LightLabel(load.Object, "Text", "LOAD", 42, Middle, new Vector2(0, 6), new Vector2(180, 64));
    }

    private static void BuildRowsRow(SceneObject bar, UiMapTool screen, UiMapToolView view)
    {
        LightLabel(bar, "RowsCaption", "ROWS", 42, TopLeft, new Vector2(44, -150), new Vector2(160, 96), UiAlign.Left);

        var minus = Button(bar, "RowsDown", "Ui_Button_Round_Orange", TopLeft, new Vector2(206, -146), new Vector2(104, 104), screen.OnClickDecreaseRows);
        minus.GetComponent<UiImage>()!.KeepAspect = true;
        // Overlay centres the icon, so the lift of 6 units is applied afterwards; the icon lets
        // the press through to the button.
        Overlay(minus.Object, "Icon", "Ui_Icon_Minus", new Vector2(64, 64)).GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 6);

        var count = Image(bar, "RowCount", "Ui_Panel_Inner", TopLeft, new Vector2(326, -150), new Vector2(150, 96));
        // The view keeps this label, which reads 0 until a row count is written to it.
        view.m_textSize = LightLabel(count.Object, "Text", "0", 52, Middle, Vector2.Zero, new Vector2(120, 70));

        var plus = Button(bar, "RowsUp", "Ui_Button_Round_Green", TopLeft, new Vector2(492, -146), new Vector2(104, 104), screen.OnClickIncreaseRows);
        plus.GetComponent<UiImage>()!.KeepAspect = true;
        Overlay(plus.Object, "Icon", "Ui_Icon_Plus", new Vector2(64, 64)).GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 6);
    }
}
