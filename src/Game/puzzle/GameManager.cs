using Platform.Camera;
using Platform.Logging;
using Platform.Numbers;
using Platform.Ui;
using Tavren.Ui;

namespace Tavren.Manager;

/// <summary>
/// The game controller: the state of the stage in play, the links to the in-game scene's board and
/// tray and to the in-game screen, and the pointer input it drives each frame while a stage is in play.
/// The stage operations live in GameManager.Stage.cs, the drop routine in GameManager.Drop.cs.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>Not read by the game.</summary>
    public UiCanvas? m_mainCanvas;

    /// <summary>Turns the board marker's screen point into a world height, and the pointer into world points.</summary>
    public OrthoCamera? m_mainCamera;

    /// <summary>Not read by the game.</summary>
    public UiRect? m_rectTransform;

    private bool isPlaying = false;
    private bool isGameFailed = false;

    public GuardedInt Level = 0;
    public GuardedInt Score = 0;
    public GuardedInt HighestScore = 0;
    public GuardedInt TurnCombo = 0;
    public GuardedInt Combo = 0;

    /// <summary>Not read by the game.</summary>
    public GuardedLong TodayTicks = 0L;

    public StageDataSo? StageData;
    private UiObject? m_stageUi;
    private GamePositionHandler? m_positionHandler;
    private PlayerInputController? m_inputController;
    internal GameHandler? m_gameHandler;

    /// <summary>The runtime edge of one board cell in world units, from the board layout.</summary>
    public float BlockSize => Linked(m_positionHandler, "board layout").BlockSize;

    public BoardHandler GameBoardHandler =>
        Linked(Linked(m_gameHandler, "in-game scene").BoardHandler, "board controller");

    public BlockHandler GameBlockHandler =>
        Linked(Linked(m_gameHandler, "in-game scene").BlockHandler, "block tray");

    public UiObject? UiHandler => m_stageUi;

    public bool GameFailed => isGameFailed;

    /// <summary>Whether a stage is in play (between a game start and its end).</summary>
    public bool IsPlaying => isPlaying;

    /// <summary>The input controller of the current visit of the in-game scene, if any.</summary>
    public PlayerInputController? InputController => m_inputController;

    /// <summary>
    /// The camera set on the controller; a boot without one falls back to the main camera, so a
    /// missing link does not leave the board unplaced.
    /// </summary>
    public OrthoCamera MainCamera =>
        (m_mainCamera is { IsAlive: true } ? m_mainCamera : OrthoCamera.Main)
        ?? throw new InvalidOperationException("The game controller has no main camera.");

    public void AddScore(int n)
    {
        Score = Score + n;
        Log.Write(((int)Score).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Once per hand, after a refill: a hand without any matching pass breaks the combo chain.</summary>
    public void CheckCombo()
    {
        if (TurnCombo != 0) TurnCombo = 0;
        else Combo = 0;
    }

    public void SetGameHandler(GameHandler handler) => m_gameHandler = handler;

    protected override void OnFrame()
    {
        if (isPlaying && m_inputController is not null) m_inputController.OnFrameInput();
    }

    private static T Linked<T>(T? link, string what) where T : Platform.Objects.Component =>
        link is { IsAlive: true } ? link : throw new InvalidOperationException($"The game controller has no {what}.");
}
