using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweens;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>
/// The in-game screen. A top band (the board layout stretches it over a phone's unsafe band) holds the
/// score, the best score and the option and lobby buttons hanging below it; the board marker hangs
/// below them, so the board and the tray fill the space down to the advert banner. Decorations let the
/// pointer through to the blocks; the backdrop is drawn in the world, behind the play.
/// </summary>
internal static class StageScreenTemplate
{
    /// <summary>Height of the band above the score, as the layout gives it with no unsafe band.</summary>
    public const float TopBandHeight = 50f;

    /// <summary>From the band's bottom edge down to the board marker.</summary>
    public const float MarkerDrop = 330f;

    /// <summary>
    /// From the band's bottom edge down to the game-over mark: over the board's lower half, where a
    /// phone-shaped screen has its middle. It hangs from the band as the board does, so a taller window
    /// does not move it down onto the tray.
    /// </summary>
    public const float GameEndDrop = 790f;

    public static SceneObject Build()
    {
        var root = Root(UiAddresses.Stage);
        root.AddComponent<UiStage>();
        root.AddComponent<UiStageModel>();
        var view = root.AddComponent<UiStageView>();
        var layout = root.AddComponent<GamePositionHandler>();

        var backdrop = new SceneObject("Backdrop");
        backdrop.Placement.SetParent(root.Placement, keepWorld: false);
        backdrop.AddComponent(new SpriteDrawer { Sprite = AddressableManager.Instance?.GetSprite("Bg_Game") });
        backdrop.AddComponent<ViewBackdrop>();

        var band = UiRect.Create("TopStageUi", root);
        band.AnchorMin = new Vector2(0, 1);
        band.AnchorMax = new Vector2(1, 1);
        band.Pivot = new Vector2(0.5f, 1);
        band.SizeDelta = new Vector2(0, TopBandHeight);
        layout.m_rectTopStageUi = band;

        var hud = Rect(band.Object, "Hud", Bottom, Vector2.Zero, new Vector2(1000, 300));
        hud.Pivot = new Vector2(0.5f, 1);
        BuildScore(hud.Object, view);

        var marker = Rect(band.Object, "BoardTop", Bottom, new Vector2(0, -MarkerDrop), new Vector2(10, 10));
        marker.Pivot = new Vector2(0.5f, 0.5f);
        layout.m_transformBoard = marker;

        var stage = root.GetComponent<UiStage>()!;
        RoundButton(hud.Object, "Option", "Ui_Button_Round_Blue", "Ui_Icon_Gear", new Vector2(0, 1), new Vector2(10, -20), stage.OnClickOption);
        RoundButton(hud.Object, "Lobby", "Ui_Button_Round_Orange", "Ui_Icon_Home", new Vector2(1, 1), new Vector2(-10, -20), view.OnClickLobby);

        var end = Image(band.Object, "GameEnd", "Ui_Pill", Bottom, new Vector2(0, -GameEndDrop), new Vector2(640, 150));
        end.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        Keyed(Bold(end.Object, "GameEndText", "", 80, Middle, new Vector2(0, 4), new Vector2(580, 110)), "GAME_OVER");
        var endShow = end.Object.AddComponent<MotionPlayer>();
        endShow.PlayOnEnable = true;
        endShow.Add(MotionTrack.Scale(new Vector2(1.6f), Vector2.One, 0.35f, Easing.BackOut));
        end.Object.SetActive(false);
        view.m_objectTextGameEnd = end.Object;
        return root;
    }

    private static void BuildScore(SceneObject hud, UiStageView view)
    {
        var box = Image(hud, "ScoreBox", "Ui_Panel_Dark", Top, new Vector2(0, -10), new Vector2(500, 200)).Object;
        Keyed(Bold(box, "ScoreTitle", "", 40, Top, new Vector2(0, -14), new Vector2(400, 50), color: Rgba.FromHex("#C9B8FF")), "SCORE");
        var score = Bold(box, "Score", "0", 104, Bottom, new Vector2(0, 16), new Vector2(460, 124));
        view.m_textScore = score;
        var bounce = score.Object.AddComponent<MotionPlayer>();
        bounce.Add(MotionTrack.Scale(new Vector2(1.3f), Vector2.One, 0.3f, Easing.BackOut));
        view.m_AnimationScore = bounce;

        var best = Image(hud, "BestBox", "Ui_Panel_Dark", Top, new Vector2(0, -222), new Vector2(420, 72)).Object;
        Icon(best, "Crown", "Ui_Icon_Crown", new Vector2(0, 0.5f), new Vector2(16, 2), new Vector2(60, 60));
        Keyed(Bold(best, "BestTitle", "", 34, new Vector2(0, 0.5f), new Vector2(86, 0), new Vector2(120, 50), UiAlign.Left, Gold), "BEST");
        view.m_textHighestScore = Bold(best, "Best", "0", 44, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(200, 56), UiAlign.Right);
    }
}
