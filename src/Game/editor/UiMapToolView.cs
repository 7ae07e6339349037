using System.Globalization;
using Platform.Objects;
using Platform.Ui;
using Tavren.Ui;

/// <summary>
/// Shows the editor screen's state: the row count as a number, and the selected colour, cell type and
/// bead-spawn slot as markers, one shown and the rest hidden. Its parts are set by the screen's template.
/// </summary>
public sealed class UiMapToolView : Component, IUiView
{
    internal UiLabel? m_textSize;
    internal readonly List<SceneObject> m_listColor = new();
    internal readonly List<SceneObject> m_listType = new();
    internal readonly List<SceneObject> m_listSpawn = new();
    internal readonly List<SceneObject> m_listSpawnSelected = new();

    // Kept for the bead and boss pickers the screen does not have yet.
    internal UiImage? m_imageBead;
    internal SceneObject? m_objectFairy;
    internal UiLabel? m_textSpawnIndex;

    public void SetColor(int index) => ShowOnly(m_listColor, index);

    public void SetType(int index) => ShowOnly(m_listType, index);

    public void SetBeadSpawn(int index) => ShowOnly(m_listSpawnSelected, index);

    /// <summary>Shows the first <paramref name="count"/> spawn slots.</summary>
    public void SetBeadSpawnSize(int count)
    {
        for (int k = 0; k < m_listSpawn.Count; k++)
            GameUiUtil.SetActive(m_listSpawn[k], k < count);
    }

    public void SetSize(int count) => GameUiUtil.SetText(m_textSize, count.ToString(CultureInfo.InvariantCulture));

    public void InitailizeColor() { }

    public void InitailizeBoss() { }

    public void InitailizeType() { }

    public void SetBeadData() { }

    /// <summary>An index outside the list hides every marker.</summary>
    private static void ShowOnly(List<SceneObject> markers, int index)
    {
        for (int k = 0; k < markers.Count; k++)
            GameUiUtil.SetActive(markers[k], k == index);
    }
}
