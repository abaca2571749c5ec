using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

/// <summary>A fresh game runtime with the real scenes and level files, stepped at 60 frames a second.</summary>
internal sealed class SessionWorld : TestWorld
{
    public SessionWorld(ulong seed = 1, string? contentDirectory = null)
        : base(new WorldOptions { Seed = seed, GameScenes = true, ContentDirectory = contentDirectory })
    {
    }

    public GamePlayManager Manager => GamePlayManager.instance ?? throw new InvalidOperationException("No gameplay controller.");

    public LevelInfo Level => Manager.levelInfo ?? throw new InvalidOperationException("No level loaded.");

    /// <summary>Opens gameplay on a level (1-based) with the tutorial already done unless asked otherwise.</summary>
    public GamePlayManager OpenLevel(int level, bool tutorialDone = true)
    {
        Settings.SetInt(StaticVariables.SelectedLevel, level - 1);
        Settings.SetInt(StaticVariables.TutorialComplete, tutorialDone ? 1 : 0);
        Runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        Runner.RunFrames(1);
        return Manager;
    }

    /// <summary>Judges visitors as the queue would.</summary>
    public void Judge(int count, bool penalty = false)
    {
        for (var i = 0; i < count; i++)
        {
            Level.Update_People_Check(penalty);
        }
    }
}
