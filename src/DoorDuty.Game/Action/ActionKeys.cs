namespace DoorDuty.Game.ActionScene;

/// <summary>Settings keys of the action range.</summary>
public static class ActionKeys
{
    /// <summary>1 once the fighting tutorial has run on this machine; both tutorial hints read it.</summary>
    public const string Tutorial_Done = "Tutorial_Done";

    /// <summary>Name of the action range's scene in the build list.</summary>
    public const string ActionRangeScene = "ActionRange";
}
