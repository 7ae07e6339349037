using Platform.Objects;
using Tavren;
using Tavren.Content;
using Tavren.Manager;

namespace Game.Tests.Support;

/// <summary>
/// The screens set-up: the main and popup canvases and the managers the screens lean on, as the boot
/// scene has them, with the screen templates, a few stages and the quit question's text.
/// </summary>
internal sealed partial class GameRig
{
    /// <param name="withScenes">Adds the scene switcher, starting in the logo scene.</param>
    /// <param name="stageLevels">The levels of the stages; 1, 2, 3, 5 and 12 when none are given.</param>
    public static GameRig ForScreens(bool withScenes = false, params int[] stageLevels)
    {
        var rig = new GameRig();
        rig.BuildScreens(withScenes, stageLevels);
        return rig;
    }

    private void BuildScreens(bool withScenes, int[] stageLevels)
    {
        ScreenTemplates.Register(Host.Loop.Assets);
        SoundEffectTemplates.Register(Host.Loop.Assets);
        AddMainCamera();
        MainCanvas = Canvas("Canvas_Main", 0);
        PopupCanvas = Canvas("Canvas_Popup", 100);

        var managers = new SceneObject("Managers");
        managers.AddComponent<TimeManager>();
        managers.AddComponent<AddressableManager>();
        managers.AddComponent<SoundManager>();
        managers.AddComponent<GooglePlayManager>();
        var data = managers.AddComponent<GameDataManager>();
        managers.AddComponent<GameManager>();
        var screens = managers.AddComponent<UiManager>();
        screens.m_mainCanvas = MainCanvas.Placement;
        screens.m_popupCanvas = PopupCanvas.Placement;
        if (withScenes) managers.AddComponent(new SceneManager { m_startState = SceneType.LOGO });

        foreach (int level in stageLevels.Length > 0 ? stageLevels : [1, 2, 3, 5, 12])
            data.LIST_STAGE_DATA.Add(new StageDataSo { Level = level });
        data.ListStringData.Add(new StringDataSo { Key = "QUIT_QUESTION", English = "Quit the game?", Korean = "게임을 종료할까요?" });
        data.Initailize();
        Host.Step();
    }

    /// <summary>Opens a screen and steps until it is open and its pop-in has played.</summary>
    public SceneObject Open(CanvasType canvas, string address)
    {
        SceneObject? made = null;
        var opening = Screens.MakeUi(canvas, address, o => made = o);
        Host.StepUntil(() => opening.IsCompleted);
        opening.GetAwaiter().GetResult();
        Settle();
        return made!;
    }

    /// <summary>Lets pop-in animations finish, so buttons sit where they will stay.</summary>
    public void Settle() => Host.Step(30);
}
