/*
 * Builds the stage-enter popup on the shared frame and hands its changeable parts, the title
 * label, the star objects and the goal label, to UiStageEnterPopup. That component and
 * UiStackPopup go on the root before the buttons, which bind to their methods. The title and goal
 * labels start empty and carry no text key, so no converter writes over what they are given.
 */
using System.Numerics;
using Platform.Objects;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>The stage-enter popup: the stage number on the ribbon, three star slots, the goal and the start button.</summary>
internal static class StageEnterPopupTemplate
{
    public static SceneObject Build()
    {
        var (root, panel, title) = Popup(UiAddresses.StageEnterPopup, new Vector2(880, 860), null);
        var popup = root.AddComponent<UiStageEnterPopup>();
        var stack = root.AddComponent<UiStackPopup>();
        popup.m_levelText = title;
        CloseButton(panel, stack.OnClickExit);

        for (int i = 0; i < 3; i++)
        {
            // The middle star sits 20 higher: the offsets are (-150, -130), (0, -110) and (150,
            // -130), and m_listStar receives them from left to right.
            float lift = i == 1 ? 20 : 0;
            var star = Icon(panel, "Star" + (i + 1), "Ui_Icon_Star_Empty", Top, new Vector2((i - 1) * 150, -130 + lift), new Vector2(130, 130));
            popup.m_listStar.Add(star.Object);
        }

        var goal = Image(panel, "GoalBox", "Ui_Panel_Inner", Middle, new Vector2(0, 20), new Vector2(760, 250)).Object;
        Keyed(Label(goal, "GoalTitle", "", 44, Ink, Top, new Vector2(0, -24), new Vector2(600, 60)), "STAGE_GOAL");
        popup.m_descText = Label(goal, "Goal", "", 52, Ink, Middle, new Vector2(0, -24), new Vector2(700, 110));
        popup.m_descText.WordWrap = true;

        Button(panel, "Enter", "Ui_Button_Green", Bottom, new Vector2(0, 80), new Vector2(620, 170),
            popup.OnClickEnterStage, "Ui_Icon_Play", "STAGE_START", 64);
        return root;
    }
}
