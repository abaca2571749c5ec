using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Views;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

// The controller is the level context the visitors, the guard and the tools are handed: they reach the level through
// this small view instead of the controller's fields.
public sealed partial class GamePlayManager : ILevelContext, IRewardReceiver
{
    bool ILevelContext.IsLive => IsAlive;

    bool ILevelContext.HasLevel => LiveLevel is not null;

    Behaviour? ILevelContext.Building => envInfo is { IsAlive: true } env && env.myBuilding is { IsAlive: true } building ? building : null;

    Behaviour? ILevelContext.Guard => playerInfo is { IsAlive: true } player ? player : null;

    ObjectRule ILevelContext.WeaponRule => LiveLevel?.weaponRule ?? ObjectRule.NoRule;

    ObjectRule ILevelContext.GlassesRule => LiveLevel?.glassesRule ?? ObjectRule.NoRule;

    ObjectRule ILevelContext.HatRule => LiveLevel?.hatRule ?? ObjectRule.NoRule;

    ObjectRule ILevelContext.HeadphonesRule => LiveLevel?.headphonesRule ?? ObjectRule.NoRule;

    bool ILevelContext.PanelShowing => Showing(levelWinPanel) || Showing(levelFailPanel) || Showing(levelPausePanel);

    bool ILevelContext.NoticeShowing => notice is { IsAlive: true } n && n.Current.Length > 0;

    Button? ILevelContext.TaskButton => task_Button;

    Button? ILevelContext.DropButton => dropObject_Button;

    GameObject? ILevelContext.InstructionObject => instructionObject;

    private static bool Showing(GameObject? panel) => panel is { ActiveInHierarchy: true };

    private LevelInfo? LiveLevel => levelInfo is { IsAlive: true } level ? level : null;

    void ILevelContext.CheckRules(Component visitor)
    {
        if (LiveLevel is { } level && visitor is AI_Info ai)
        {
            level.Check_Rules(ai);
        }
    }

    void ILevelContext.SetPlayerPosition(Transform? marker)
    {
        if (LiveLevel is { } level)
        {
            level.playerPosition = marker;
        }
    }

    void ILevelContext.TurnGuardView(Transform? marker)
    {
        if (playerInfo is { IsAlive: true } player)
        {
            player.RotatePlayerView(marker);
        }
    }

    void ILevelContext.ShowNotice(string message, float seconds) => notice?.Show(message, seconds);

    Coroutine ILevelContext.StartOnSession(IEnumerator routine) => StartCoroutine(routine);

    // What the player sees of this level, for whoever plays from the screen (the bot).
    private LevelView? _view;

    // Takes the runtime's context slot and the level's view with the singleton slot, and gives them up with it.
    private void RegisterContext()
    {
        if (instance == this)
        {
            LevelContext.Register(Runtime, this);
            SceneControllers.Of(Runtime).Register(StaticVariables.GamePlayScene, this);
            PlayerViews.Show<ILevelView>(Runtime, _view ??= new LevelView(this));
        }
    }

    private void UnregisterContext()
    {
        LevelContext.Unregister(Runtime, this);
        SceneControllers.Of(Runtime).Unregister(StaticVariables.GamePlayScene, this);
        if (_view is not null)
        {
            PlayerViews.Hide<ILevelView>(Runtime, _view);
        }
    }
}
