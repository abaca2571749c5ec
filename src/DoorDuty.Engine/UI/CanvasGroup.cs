namespace DoorDuty.Engine.UI;

/// <summary>
/// Fades and locks a whole branch of the interface: alpha multiplies every element below; a non-interactable group
/// still catches the pointer but none of its buttons answer; a group that does not block lets the pointer through to
/// whatever lies beneath. Only enabled groups on active objects count.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of everything below, 0 to 1 (clamped; NaN reads as 0).</summary>
    public float Alpha
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            LayoutChanged();
        }
    } = 1f;

    /// <summary>When false nothing below can be pressed.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    } = true;

    /// <summary>When false the pointer passes through everything below.</summary>
    public bool BlocksRaycasts
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    } = true;
}
