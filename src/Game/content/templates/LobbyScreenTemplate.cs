/*
 * Builds the lobby's object tree and wires its buttons to the UiLobby on the root, which is added
 * first so the handlers have a target. Build places the fixed pieces, and AddTiles sizes and fills
 * the stage grid. The data manager is read once for the tiles and again at each press of Start.
 */
using System.Globalization;
using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Ui;
using static Tavren.Content.ScreenLook;

namespace Tavren.Content;

/// <summary>
/// The lobby: the title, one tile per stage asset (a press opens the stage-enter popup for its level),
/// the big start button that enters the chosen stage at once, and the exit and ranking buttons.
/// The tiles are laid out when the screen is made, from the stages the data manager holds then.
/// </summary>
internal static class LobbyScreenTemplate
{
    private static readonly Vector2 GridSize = new(920, 900);
    private const float Gap = 36f;

    public static SceneObject Build()
    {
        var root = Root(UiAddresses.Lobby);
        var lobby = root.AddComponent<UiLobby>();

        var background = Image(root, "Background", "Bg_Lobby", Middle, Vector2.Zero, Vector2.Zero);
        background.GetComponent<UiRect>()!.Stretch();
        background.CoverAspect = true; // a window of another shape crops the picture, never stretches it

        var glow = Image(root, "TitleGlow", "Ui_Glow", Top, new Vector2(0, -120), new Vector2(980, 360));
        glow.Color = Rgba.FromHex("#FFB8F0").WithAlpha(0.45f);
        var title = Keyed(Bold(root, "Title", "", 150, Top, new Vector2(0, -190), new Vector2(960, 200), color: Gold), "GAME_TITLE");
        title.OutlineWidth = 7;
        var bob = title.Object.AddComponent<MotionPlayer>();
        bob.PlayOnEnable = true;
        bob.Add(MotionTrack.Scale(new Vector2(0.8f), Vector2.One, 0.5f, Easing.BackOut));

        RoundButton(root, "Exit", "Ui_Button_Round_Red", "Ui_Icon_Close", new Vector2(0, 1), new Vector2(30, -30), lobby.OnClickGameExit, 128);
        RoundButton(root, "Ranking", "Ui_Button_Round_Blue", "Ui_Icon_Trophy", new Vector2(1, 1), new Vector2(-30, -30), lobby.OnClickRanking, 128);

        var grid = Rect(root, "Stages", Middle, new Vector2(0, 20), GridSize).Object;
        // Without a data manager the list is empty, so AddTiles returns early and the lobby shows
        // no tiles.
        var stages = GameDataManager.Instance?.LIST_STAGE_DATA ?? new List<StageDataSo>();
        AddTiles(grid, lobby, stages);

        // The selected level is read inside the handler, so a choice made after the screen was
        // built still counts; the data manager must exist by then.
        Button(root, "Start", "Ui_Button_Green", Bottom, new Vector2(0, BannerHeight + 90), new Vector2(660, 200),
            () => lobby.OnClickEnter(GameDataManager.Instance!.ClientUserData.SelectedLevel), "Ui_Icon_Play", "STAGE_START", 76);
        return root;
    }

    private static void AddTiles(SceneObject grid, UiLobby lobby, List<StageDataSo> stages)
    {
        int count = stages.Count;
        if (count == 0) return;
        // Near-square grid of three to six columns: 10 stages give ceil(3.16) = 4 columns, and the
        // next line rounds up to 3 rows.
        int columns = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(count)), 3, 6);
        int rows = (count + columns - 1) / columns;
        // The tighter axis sets the size, capped at 210: for 4 by 3, width allows 203 and height
        // 276, so tiles are 203.
        float tile = MathF.Min(210f, MathF.Min((GridSize.X - Gap * (columns - 1)) / columns, (GridSize.Y - Gap * (rows - 1)) / rows));
        float width = columns * tile + (columns - 1) * Gap;
        float height = rows * tile + (rows - 1) * Gap;
        for (int i = 0; i < count; i++)
        {
            // Declared inside the loop so each tile's handler keeps its own level, which comes
            // from the asset and not from the index.
            int level = stages[i].Level;
            int col = i % columns, row = i / columns;
            // Offsets run from the grid's centre to the tile's centre, with rows going down; a
            // short last row stays left-aligned.
            var at = new Vector2(-width / 2 + tile / 2 + col * (tile + Gap), height / 2 - tile / 2 - row * (tile + Gap));
            var button = Button(grid, "Stage_" + level.ToString(CultureInfo.InvariantCulture), "Ui_Stage_Tile", Middle, at,
                new Vector2(tile, tile), () => lobby.OnClickEnterPopup(level));
            var face = button.Object;
            Bold(face, "Level", level.ToString(CultureInfo.InvariantCulture), tile * 0.42f, Middle, new Vector2(0, tile * 0.1f),
                new Vector2(tile * 0.8f, tile * 0.5f));
            // s - 1 gives -1, 0 and 1, centring three stars that are one star width apart.
            for (int s = 0; s < 3; s++)
                Icon(face, "Star" + (s + 1), "Ui_Icon_Star_Empty", Bottom, new Vector2((s - 1) * tile * 0.22f, tile * 0.14f),
                    new Vector2(tile * 0.22f, tile * 0.22f));
        }
    }
}
