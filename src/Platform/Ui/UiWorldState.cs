using System.Runtime.CompilerServices;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>What the UI services share for one world: the live canvases and the text box being edited.</summary>
internal sealed class UiWorldState
{
    private static readonly ConditionalWeakTable<World, UiWorldState> States = new();

    /// <summary>Live canvases in the order they were enabled.</summary>
    public List<UiCanvas> Canvases { get; } = new();

    public UiTextBox? Editing { get; set; }

    public static UiWorldState For(World world) => States.GetOrCreateValue(world);

    public void AddCanvas(UiCanvas canvas)
    {
        if (!Canvases.Contains(canvas)) Canvases.Add(canvas);
    }

    public void RemoveCanvas(UiCanvas canvas) => Canvases.Remove(canvas);

    /// <summary>Live canvases by ascending sort order, equal orders kept in enable order. No allocation once <paramref name="into"/> has grown.</summary>
    public void SortedCanvases(List<UiCanvas> into)
    {
        into.Clear();
        for (int i = 0; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            if (!c.IsLive) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].SortOrder > c.SortOrder) at--;
            into.Insert(at, c);
        }
    }
}
