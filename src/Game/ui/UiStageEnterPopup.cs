using System.Globalization;
using Platform.Objects;
using Platform.Ui;

namespace Tavren.Ui;

/// <summary>Shows one stage's number and goal and enters it. Reused from the pool: each showing sets it anew.</summary>
public sealed class UiStageEnterPopup : Component
{
    /// <summary>Set on the template; the popup never shows or hides them.</summary>
    internal List<SceneObject> m_listStar = new();
    internal UiLabel? m_levelText;
    internal UiLabel? m_descText;
    private StageDataSo? m_stageData;

    public StageDataSo? StageData => m_stageData;

    public void Initailize(StageDataSo stage)
    {
        m_stageData = stage;
        GameUiUtil.SetText(m_levelText, string.Format(CultureInfo.InvariantCulture, "STAGE {0}", stage.Level));
        GameUiUtil.SetText(m_descText, GetGoalText(stage.StageType));
    }

    public void OnClickEnterStage() => StageEntry.Enter(m_stageData!.Level);

    internal static string GetGoalText(StageType stageType) => stageType switch
    {
        StageType.NORMAL => "모든 구슬을 제거하세요",
        _ => "",
    };
}
