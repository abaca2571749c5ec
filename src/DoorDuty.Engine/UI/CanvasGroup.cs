namespace DoorDuty.Engine.UI;

/// <summary>Fades and locks a whole branch of the interface: alpha multiplies every element below; a non-interactable group blocks its buttons.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of everything below, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false nothing below can be pressed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
