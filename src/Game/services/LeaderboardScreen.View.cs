using System.Globalization;
using System.Numerics;
using Platform.Ui;

namespace Tavren.Services;

// A panel over a dimmed window: a title, one row per report (rank, score, date) and a close button.
public sealed partial class LeaderboardScreen
{
    public const string Title = "Leaderboard";
    public const string EmptyText = "No scores yet. Finish a game to get on the board.";
    private const float RowHeight = 100;
    private const float RowGap = 8;
    // The trophy over the title, then the list, then the close button, all on the panel's middle line.
    private const float HeaderHeight = 270;
    private const float FooterHeight = 220;
    private const float EmptyHeight = 240;

    internal UiButton? CloseButton { get; private set; }

    private void BuildView()
    {
        var look = ServiceLook.Current;
        look.Canvas(Object, ServiceSettings.LeaderboardSortOrder);
        look.Backdrop(Object, ServiceLook.Dim);
        var centre = new Vector2(0.5f, 0.5f);
        var top = new Vector2(0.5f, 1);
        // The panel fits its list: an empty board is a short note, not a tall empty sheet.
        float list = Rows.Count == 0 ? EmptyHeight : Rows.Count * (RowHeight + RowGap) - RowGap;
        var panel = look.Image(Object, "Panel", "Ui_Panel_Popup", centre, Vector2.Zero, new Vector2(960, HeaderHeight + list + FooterHeight)).Object;
        var trophy = look.Image(panel, "Trophy", "Ui_Icon_Trophy", top, new Vector2(0, -40), new Vector2(100, 100));
        trophy.KeepAspect = true;
        look.Label(panel, "Title", Title, 72, ServiceLook.Ink, top, new Vector2(0, -145), new Vector2(760, 96));

        if (Rows.Count == 0)
            look.Label(panel, "Empty", EmptyText, 44, ServiceLook.Ink, top, new Vector2(0, -HeaderHeight), new Vector2(760, EmptyHeight));
        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var line = look.Image(panel, "Row" + row.Rank.ToString(CultureInfo.InvariantCulture), "Ui_Panel_Row", top,
                new Vector2(0, -HeaderHeight - i * (RowHeight + RowGap)), new Vector2(840, RowHeight)).Object;
            var mid = new Vector2(0, 0.5f);
            look.Label(line, "Rank", row.Rank.ToString(CultureInfo.InvariantCulture), 46, ServiceLook.Ink, mid, new Vector2(30, 0), new Vector2(110, 80), UiAlign.Left);
            look.Label(line, "Score", row.Score.ToString(CultureInfo.InvariantCulture), 50, ServiceLook.Ink, mid, new Vector2(150, 0), new Vector2(320, 80), UiAlign.Left);
            look.Label(line, "Date", row.Date, 40, ServiceLook.Ink, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(300, 80), UiAlign.Right);
        }
        CloseButton = look.Button(panel, "Close", "Ui_Button_Blue", "Close", null,
            new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(400, 140), Close);
    }
}
