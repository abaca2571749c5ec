using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Banks;
using DoorDuty.Game.Content.Sounds;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Player;
using DoorDuty.Game.Session;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The gameplay scene: the two banks (the mode picks one), the guard, the heads-up display and its panels, and the gameplay
/// controller, which is created last so that everything it sets up is awake when it starts the level.
/// </summary>
public static class GamePlaySceneBuilder
{
    /// <summary>Name of the marker where the guard stands; level files name it.</summary>
    public const string PlayerStartMarker = "PlayerStart";

    /// <summary>Seconds of one double-speed period.</summary>
    public const float DoubleSpeedSeconds = 30f;

    /// <summary>Seconds of the pause between gameplay ads.</summary>
    public const float AdPauseSeconds = 60f;

    public static void Build(Scene scene)
    {
        // Normally the sound controller arrives from the splash scene and this copy removes itself; a level opened
        // directly (a test, a --scene launch) still has its sounds.
        SoundControllerBuilder.Build(scene);
        var start = BuildWorld(scene);
        // Both banks with their lines of visitors and the tools on their tables; each brings its own ground and light.
        var env = BankEnvironmentBuilder.Build(scene);
        LostProperty.Place(env);

        var hud = new GameplayHud { shiftReport = scene.CreateObject("ShiftReport").AddComponent<ShiftReport>() };
        GameplayHudBuilder.Build(scene, hud);
        CoinFlightBuilder.Build(scene, hud);
        CaptionsBuilder.Build(scene);

        // The guard waits switched off; the level's set-up puts it at its post and wakes it.
        var player = PlayerRig.Build(scene, start.Position, start.Rotation, hud.crosshair, hud.crosshairText);
        player.GameObject.SetActive(false);
        if (player.GetComponentInChildren<HeldClearance>(true) is { } clearance)
        {
            clearance.desks = [.. env.buildingInfos.Where(b => b is not null).SelectMany(b => BankSite.Furniture(b!))];
        }

        var preview = PayPreviewFigure(scene);
        var impact = StampSeal.BuildImpact(scene);

        // What the shop sold goes on the tables, in the halls, on the guard's sleeves and into the stamps' ink.
        CosmeticsWiring.ForGameplay(scene, env, player, impact);
        EndlessPanelsBuilder.Built? endless = EndlessChoice.IsChosen(scene.Runtime) ? EndlessPanelsBuilder.Build(scene, hud) : null;
        var manager = scene.CreateObject("GamePlayManager").AddComponent<GamePlayManager>(gm =>
        {
            Wire(gm, hud);
            gm.payPreview = preview;
            gm.envInfo = env;
            gm.playerInfo = player;
            if (endless is { } e)
            {
                gm.endlessShift = e.Shift;
                e.Shift.manager = gm;
            }
        });
        Bind(manager, hud);
        HandLevel(manager, env, player);
        if (endless is { } built)
        {
            built.Again.OnClick.AddListener(manager.Restart_Btn_Function);
            built.Home.OnClick.AddListener(manager.Home_Btn_Function);
        }
    }

    // The visitors, the guard and its aim reach the level through the controller's small view of it; the environment
    // passes it on to the line of the building it chooses, and the line to every visitor it brings in.
    private static void HandLevel(GamePlayManager manager, EnvInfo env, PlayerInfo player)
    {
        env.levelContext = manager;
        foreach (var building in env.buildingInfos)
        {
            if (building?.aI_Manager is { } line)
            {
                line.levelContext = manager;
            }
        }

        player.levelContext = manager;
        if (player.rayCastHandler is { } aim)
        {
            aim.levelContext = manager;
        }
    }

    // The figure a judgement previews (+20, -10), shown in the world where the stamp lands.
    internal static PayPreview PayPreviewFigure(Scene scene)
    {
        var preview = scene.CreateObject("PayPreview").AddComponent<PayPreview>();
        var figure = preview.GameObject.CreateChild("Figure");
        preview.label = figure.AddComponent<WorldLabel>(l =>
        {
            l.Size = 0.03f;
            l.Background = new Color(0.05f, 0.06f, 0.1f, 0.7f);
        });
        figure.SetActive(false);
        return preview;
    }

    // Where the guard waits until the chosen bank gives its own post; level files name this marker.
    private static Transform BuildWorld(Scene scene)
    {
        var start = scene.CreateObject(PlayerStartMarker);
        start.Transform.Position = BankSite.GuardPosition;
        return start.Transform;
    }

    /// <summary>Hands the controller every HUD element it drives (also used by the tests' small bank).</summary>
    internal static void Wire(GamePlayManager gm, GameplayHud hud)
    {
        gm.GameObject.AddComponent<Frontend.PadUnplugWatch>(w => w.unplugged = gm.PadUnplugged);
        gm.coinsTexts = hud.coinsTexts;
        gm.shiftReport = hud.shiftReport;
        gm.touchControlsCanvas = hud.touchControlsCanvas;
        gm.gameplayCanvas = hud.gameplayCanvas;
        gm.gameplayPanel = hud.gameplayPanel;
        gm.levelWinPanel = hud.levelWinPanel;
        gm.levelFailPanel = hud.levelFailPanel;
        gm.levelPausePanel = hud.levelPausePanel;
        gm.task_Button = hud.task_Button;
        gm.dropObject_Button = hud.dropObject_Button;
        gm.instructionObject = hud.instructionObject;
        gm.time_2x_Btn = hud.time_2x_Btn;
        gm.time_2x_Text = hud.time_2x_Text;
        gm.verticalLayoutGroup_Rules = hud.verticalLayoutGroup_Rules;
        gm.rulesObjects = hud.rulesObjects;
        gm.verticalLayoutGroup_Rules_Spacing = GameplayHudBuilder.RuleSpacings;
        gm.timerBG = hud.timerBG;
        gm.timerText = hud.timerText;
        gm.completeButtonsPanel = hud.completeButtonsPanel;
        gm.dailyWadges_Reward_Text = hud.dailyWadges_Reward_Text;
        gm.goodJudjment_Reward_Text = hud.goodJudjment_Reward_Text;
        gm.penalties_Reward_Text = hud.penalties_Reward_Text;
        gm.notice = hud.notice;
        gm.timeScaleTimer_MAX = DoubleSpeedSeconds;
        gm.adAfterTime_Timer_MAX = AdPauseSeconds;
    }

    private static void Bind(GamePlayManager gm, GameplayHud hud)
    {
        hud.pauseButton.OnClick.AddListener(gm.Pause_Btn_Function);
        hud.resumeButton.OnClick.AddListener(gm.Resume_Btn_Function);
        hud.pauseRestartButton.OnClick.AddListener(gm.Restart_Btn_Function);
        hud.pauseHomeButton.OnClick.AddListener(gm.Home_Btn_Function);
        hud.nextButton.OnClick.AddListener(gm.Next_Btn_Function);
        hud.winRestartButton.OnClick.AddListener(gm.Restart_Btn_Function);
        hud.winHomeButton.OnClick.AddListener(gm.Home_Btn_Function);
        hud.doubleWinButton.OnClick.AddListener(gm.Get_WinCoins_2x_Reward);
        hud.failRestartButton.OnClick.AddListener(gm.Restart_Btn_Function);
        hud.failHomeButton.OnClick.AddListener(gm.Home_Btn_Function);
        hud.time2xButton.OnClick.AddListener(gm.Get_Time_2x_Reward);
        hud.dropObject_Button.OnClick.AddListener(gm.DropPickedObject);
    }
}
