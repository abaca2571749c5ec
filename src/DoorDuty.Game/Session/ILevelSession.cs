using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>What a level's scoring asks of the scene around it, step by step, so the level never paints the display itself.</summary>
public interface ILevelSession
{
    /// <summary>Writes the progress row with the level's new counts and explains a wrong judgement.</summary>
    void ShowProgress(LevelInfo level, Judgement judgement);

    /// <summary>The tutorial is over: every table tool pickable, the drop button back, the instructions away.</summary>
    void EndTutorial();

    /// <summary>Every visitor of the level is judged.</summary>
    void CheckForLevelWin();
}
