using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Plays button sound <paramref name="SoundNum"/> when the sound controller exists.</summary>
    public void PlayClickSound(int SoundNum) => GameEvents.Of(Runtime).RaiseCue(GameCue.Click, SoundNum);

    /// <summary>The drop button: click, then the player puts the held tool back on the table.</summary>
    public void DropPickedObject()
    {
        PlayClickSound(0);
        PlayerDropTool();
    }

    /// <summary>Click, then the player holds tool <paramref name="num"/> (0 = empty hands).</summary>
    public void ChangePickableObject(int num)
    {
        PlayClickSound(0);
        PlayerTakeTool(num);
    }

    /// <summary>Makes every tool on the table except the first pickable or not.</summary>
    public void Enable_All_PickableObjects(bool enable) => SetTableToolsPickable(enable);

    /// <summary>Makes only tool <paramref name="T"/> pickable (or, with false, none).</summary>
    public void Enable_PickableObject(bool enable, GameObject T)
    {
        Enable_All_PickableObjects(false);
        SetPickable(T, enable);
    }
}
