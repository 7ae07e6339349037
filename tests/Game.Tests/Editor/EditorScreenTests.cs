/*
 * Works the editor screen through its palette, row buttons and level field, or by calling the
 * screen's handlers directly, then compares the model's values with which marker objects are
 * active. Every test builds its own rig, so no selection carries over. Pick and Select turn a
 * button name prefix into the matching model value, marker list and handler, which lets one theory
 * cover three rows. Snapshot, AllButRows and Files flatten state into comparable text, so a test
 * can show that nothing else changed.
 */
using Tavren.Manager;
using static Game.Tests.Support.GameRig;

namespace Game.Tests.Editor;

/// <summary>The editor screen as its template builds it, worked through its buttons and level field.</summary>
public sealed class EditorScreenTests
{
    [Fact]
    public void The_opened_screen_shows_zero_rows_the_first_markers_no_spawn_slots_and_level_one()
    {
        using var rig = GameRig.ForEditorScreen();

        Assert.Equal("0", rig.RowText);
        Assert.Equal(OnlyAt(0, 6), Shown(rig.EditorView.m_listColor));
        Assert.Equal(OnlyAt(0, 4), Shown(rig.EditorView.m_listType));
        Assert.Equal(OnlyAt(0, 8), Shown(rig.EditorView.m_listSpawnSelected));
        // A new bool array is all false, so this expects all eight slots hidden, although the
        // separate selection markers above already show index 0.
        Assert.Equal(new bool[8], Shown(rig.EditorView.m_listSpawn));
        Assert.Equal("1", rig.EditorModel.Level.Value);
        Assert.False(rig.EditorModel.SelctedBoss.Value);
    }

    /// <summary>
    /// The prefixes serve both as the start of the button names and as the keys that Pick and
    /// Select branch on, so a new group needs a case in both.
    /// </summary>
    public static TheoryData<string> Groups => new() { "Color_", "Type_", "Spawn_" };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_palette_button_selects_its_own_index_and_moves_the_marker_there(string group)
    {
        using var rig = GameRig.ForEditorScreen();
        // The selected value comes back as a delegate, so each call in the loop reads the model
        // afresh after the click.
        var (selected, markers) = Pick(rig, group);
        var buttons = rig.PaletteButtons(group);
        // Equal counts let the loop use one index for both the button and its marker.
        Assert.Equal(markers.Count, buttons.Count);

        // Backwards, so that every click is a change and a button wired to the wrong index shows.
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            rig.Click(buttons[i]);
            Assert.Equal(i, selected());
            Assert.Equal(OnlyAt(i, markers.Count), Shown(markers));
        }
        // None of the three groups may turn on a spawn slot; picking a spawn index moves only its
        // selection marker.
        Assert.Equal(new bool[8], Shown(rig.EditorView.m_listSpawn));
        Assert.Empty(rig.Host.TakeExceptions());
    }

    [Theory]
    [InlineData("Color_", -1)]
    [InlineData("Color_", 6)]
    [InlineData("Type_", 4)]
    [InlineData("Type_", int.MinValue)]
    [InlineData("Spawn_", 8)]
    [InlineData("Spawn_", -2)]
    public void An_index_outside_the_markers_hides_every_marker_of_its_row(string group, int index)
    {
        using var rig = GameRig.ForEditorScreen();
        var (selected, markers) = Pick(rig, group);

        // Calls the handler directly, because the palette has buttons only for indexes that have a
        // marker.
        Select(rig, group, index);

        // The model keeps the index as given, without clamping: 6 in the colour row stays 6, and
        // since no marker has that position all six are hidden.
        Assert.Equal(index, selected());
        Assert.Equal(new bool[markers.Count], Shown(markers));
    }

    [Fact]
    public void Selecting_the_colour_already_selected_leaves_the_view_alone()
    {
        using var rig = GameRig.ForEditorScreen();
        var markers = rig.EditorView.m_listColor;
        markers[0].SetActive(false); // a view that heard the same value again would show it

        // Colour 0 is already the model's value, so no change reaches the view and the marker
        // switched off by hand stays off.
        rig.EditorScreen.OnClickColor(0);
        Assert.Equal(new bool[6], Shown(markers));

        // A real change must still redraw the row, which shows that the silence above came from
        // the equal value and not from a view that stopped listening.
        rig.EditorScreen.OnClickColor(2);
        Assert.Equal(OnlyAt(2, 6), Shown(markers));
    }

    /// <summary>
    /// The count stops at zero on each press, not at the end: "+--+" runs 1, 0, 0, 1, where a plain
    /// sum would give 0.
    /// </summary>
    [Theory]
    [InlineData("-", 0)]
    [InlineData("--", 0)]
    [InlineData("+++", 3)]
    [InlineData("++-", 1)]
    [InlineData("+--+", 1)]
    [InlineData("-+-+-++", 2)]
    public void The_row_buttons_count_up_without_bound_and_down_to_zero(string presses, int rows)
    {
        using var rig = GameRig.ForEditorScreen();
        // Moves type and spawn off their starting values, so a row button that reset them would
        // show in the comparison.
        rig.ClickEditorPart("Palette/Type_WALL");
        rig.ClickEditorPart("Palette/Spawn_3");
        var rest = AllButRows(rig);

        foreach (char press in presses)
            rig.ClickEditorPart(press == '+' ? "Bar/RowsUp" : "Bar/RowsDown");

        Assert.Equal(rows, rig.EditorModel.RowSize.Value);
        Assert.Equal(rows.ToString(), rig.RowText);
        Assert.Equal(rest, AllButRows(rig));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("7", "17")]
    [InlineData("x", "1x")]
    [InlineData("", "007")]
    [InlineData("", "-3 4")]
    [InlineData("1", "")]
    public void The_level_field_keeps_whatever_is_typed_and_save_and_load_change_nothing(string erase, string typed)
    {
        using var rig = GameRig.ForEditorScreen();
        rig.ClickEditorPart("Palette/Color_Blue");
        rig.ClickEditorPart("Bar/RowsUp");
        // The field starts at "1", and a non-empty erase only signals that this one character is
        // removed first. So "7" with "17" gives "17", while no erase with "007" gives "1007".
        string expected = erase.Length == 0 && typed.Length == 0 ? "1" : (erase.Length > 0 ? "" : "1") + typed;
        rig.TypeLevel(erase.Length > 0 ? "1" : "", typed);
        Assert.Equal(expected, rig.EditorModel.Level.Value);

        var before = Snapshot(rig);
        // Taken after the typing, so only what Save and Load do can make a difference; entries are
        // sorted and contents included, so a rewritten file shows as well as a new one.
        var files = Files(rig);
        rig.ClickEditorPart("Bar/Save");
        rig.ClickEditorPart("Bar/Load");

        Assert.Equal(before, Snapshot(rig));
        Assert.Equal(files, Files(rig));
        Assert.Empty(rig.Host.TakeExceptions());
    }

    /// <summary>
    /// Texts that a number parser might reject, normalise or overflow on: 2147483648 is one above
    /// int.MaxValue, and "+5" and "-0" would lose their sign if turned into an int and back.
    /// </summary>
    public static TheoryData<string> OddLevels => new() { "", " ", "+5", "-0", "2147483648", "1.5", "٣", new string('9', 40) };

    [Theory]
    [MemberData(nameof(OddLevels))]
    public void Any_level_text_is_kept_as_given_and_saving_it_neither_fails_nor_changes_it(string text)
    {
        using var rig = GameRig.ForEditorScreen();

        // Sets the text through the screen's handler, so the input field's own typing plays no
        // part.
        rig.EditorScreen.ChangeLevel(text);
        var before = Snapshot(rig);
        rig.EditorScreen.OnClickSave();

        Assert.Equal(text, rig.EditorModel.Level.Value);
        Assert.Equal(before, Snapshot(rig));
        Assert.Empty(rig.Host.TakeExceptions());
    }

    [Fact]
    public void A_screen_reopened_from_the_pool_keeps_its_values_and_its_view_still_follows()
    {
        using var rig = GameRig.ForEditorScreen();
        rig.ClickEditorPart("Palette/Color_Yellow");
        rig.ClickEditorPart("Bar/RowsUp");
        rig.ClickEditorPart("Bar/RowsUp");
        rig.EditorScreen.ChangeLevel("12");

        // Switching the root off and on with a frame after each gives the screen's components a
        // full disable and enable cycle on the same object.
        rig.EditorRoot.SetActive(false);
        rig.Host.Step();
        rig.EditorRoot.SetActive(true);
        rig.Host.Step();

        Assert.Equal((5, 2, "12"), (rig.EditorModel.SelctedColor.Value, rig.EditorModel.RowSize.Value, rig.EditorModel.Level.Value));
        Assert.Equal(OnlyAt(5, 6), Shown(rig.EditorView.m_listColor));
        // Kept values alone could hide a lost subscription, so a fresh click must still move a
        // marker, here to index 2.
        rig.ClickEditorPart("Palette/Type_HOLE");
        Assert.Equal(OnlyAt(2, 4), Shown(rig.EditorView.m_listType));
    }

    /// <summary>
    /// Anything but the first two prefixes falls to the spawn row, which uses the selection markers
    /// and not the slot list.
    /// </summary>
    private static (Func<int> Selected, List<Platform.Objects.SceneObject> Markers) Pick(GameRig rig, string group) => group switch
    {
        "Color_" => (() => rig.EditorModel.SelctedColor.Value, rig.EditorView.m_listColor),
        "Type_" => (() => rig.EditorModel.SelctedType.Value, rig.EditorView.m_listType),
        _ => (() => rig.EditorModel.SelctedSpawn.Value, rig.EditorView.m_listSpawnSelected),
    };

    private static void Select(GameRig rig, string group, int index)
    {
        if (group == "Color_") rig.EditorScreen.OnClickColor(index);
        else if (group == "Type_") rig.EditorScreen.OnClickType(index);
        else rig.EditorScreen.OnClickSpawnIndex(index);
    }

    /// <summary>Everything the model holds and the view shows.</summary>
    private static string Snapshot(GameRig rig) => $"{rig.EditorModel.RowSize.Value}|{rig.RowText}|{AllButRows(rig)}";

    /// <summary>Everything the model holds and the view shows, but the row count.</summary>
    private static string AllButRows(GameRig rig)
    {
        // A value left out of this text goes unnoticed by the tests that compare it, so new model
        // fields belong here. Each marker row becomes a string of bits, such as 100000 for the
        // first of six.
        var m = rig.EditorModel;
        static string Bits(IEnumerable<Platform.Objects.SceneObject> markers) => string.Concat(markers.Select(o => o.ActiveSelf ? '1' : '0'));
        return $"{m.Level.Value}|{m.SelctedColor.Value}|{m.SelctedType.Value}|{m.SelctedBoss.Value}|" +
               $"{m.SelctedSpawnSize.Value}|{m.SelctedSpawn.Value}|{Bits(rig.EditorView.m_listColor)}|{Bits(rig.EditorView.m_listType)}|" +
               $"{Bits(rig.EditorView.m_listSpawn)}|{Bits(rig.EditorView.m_listSpawnSelected)}|{MapTool.Instance!.MapToolStart}";
    }

    /// <summary>Every entry under the data folder (the settings store's file included), files with their contents.</summary>
    private static string[] Files(GameRig rig) =>
        Directory.GetFileSystemEntries(rig.Host.DataFolder, "*", SearchOption.AllDirectories).Order()
            .Select(f => File.Exists(f) ? f + "=" + Convert.ToBase64String(File.ReadAllBytes(f)) : f).ToArray();
}
