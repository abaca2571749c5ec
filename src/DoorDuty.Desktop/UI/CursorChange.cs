namespace DoorDuty.Desktop.UI;

/// <summary>A change of the cursor capture.</summary>
public enum CursorChange
{
    None,
    Capture,
    Release,
}
