using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// The level editor's screen. Its buttons and level field call the handlers below; the handlers change
/// the model, the view follows through its subscriptions, and the commands go to the editor manager.
/// </summary>
public sealed class UiMapTool : UiObject
{
    private UiMapToolModel? m_mapToolModel;

    public UiMapToolModel? MODEL => m_mapToolModel;

    protected override void BindModel()
    {
        m_mapToolModel = m_model as UiMapToolModel;
        var view = m_view as UiMapToolView;
        if (m_mapToolModel is not { IsAlive: true }) return;

        // A screen without its view is a broken template: let the subscriptions fail loudly.
        var model = m_mapToolModel;
        model.RowSize.Subscribe(view!.SetSize, Object);
        model.SelctedColor.Subscribe(view.SetColor, Object);
        model.SelctedType.Subscribe(view.SetType, Object);
        model.SelctedSpawnSize.Subscribe(view.SetBeadSpawnSize, Object);
        model.SelctedSpawn.Subscribe(view.SetBeadSpawn, Object);
        ResetSelections();
    }

    /// <summary>The row count is kept: it belongs to the level, not to the selection.</summary>
    private void ResetSelections()
    {
        var model = m_mapToolModel!;
        model.Level.Value = 1.ToString(System.Globalization.CultureInfo.InvariantCulture);
        model.SelctedColor.Value = 0;
        model.SelctedType.Value = 0;
        model.SelctedBoss.Value = false;
        model.SelctedSpawn.Value = 0;
        model.SelctedSpawnSize.Value = 0;
    }

    public override void Refresh() { }

    public void OnClickIncreaseRows()
    {
        m_mapToolModel!.RowSize.Value += 1;
        MapTool.Instance!.InsertRows();
    }

    public void OnClickDecreaseRows()
    {
        var rows = m_mapToolModel!.RowSize;
        if (rows.Value - 1 < 0) return;
        MapTool.Instance!.RemoveRows();
        rows.Value -= 1;
    }

    public void OnClickColor(int index)
    {
        m_mapToolModel!.SelctedColor.Value = index;
        Refresh();
    }

    public void OnClickType(int index)
    {
        m_mapToolModel!.SelctedType.Value = index;
        Refresh();
    }

    public void OnClickSpawnIndex(int index)
    {
        m_mapToolModel!.SelctedSpawn.Value = index;
        Refresh();
    }

    /// <summary>Wired to the level field; any text is kept as it is.</summary>
    public void ChangeLevel(string text) => m_mapToolModel!.Level.Value = text;

    public void OnClickSave() => MapTool.Instance!.SaveBoardData();

    public void OnClickLoad() => MapTool.Instance!.LoadBoardData();
}
