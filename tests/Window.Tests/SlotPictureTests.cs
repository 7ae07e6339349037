using System.Text.Json;
using Tavren;

namespace Window.Tests;

/// <summary>The tray lays its slot backdrops out by where the slot picture's outline lies; the picture must keep it there.</summary>
public sealed class SlotPictureTests
{
    [Fact]
    public void The_slot_picture_outline_ends_where_the_tray_expects_it()
    {
        using var index = JsonDocument.Parse(File.ReadAllText(RepoPaths.Content("art", "board.json")));
        var slot = index.RootElement.GetProperty("sprites").EnumerateArray().Single(s => s.GetProperty("name").GetString() == "Ui_Tray_Slot");
        int left = slot.GetProperty("x").GetInt32(), top = slot.GetProperty("y").GetInt32(), height = slot.GetProperty("h").GetInt32();
        var atlas = FrameImage.Load(RepoPaths.Content("art", "board.png"));

        // Along the middle row from the left edge: a clear rim, the light outline, then the dark well.
        float y = atlas.Height - (top + height / 2) - 0.5f;
        int outlineEnd = 0;
        for (int i = 0; i < height / 3; i++)
        {
            var c = atlas.At(left + i + 0.5f, y);
            if (c.A > 0 && c.R >= 64) outlineEnd = i + 1;
        }
        Assert.Equal(TraySlots.PictureRimPixels, outlineEnd);
    }
}
