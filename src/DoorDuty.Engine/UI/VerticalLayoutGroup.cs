namespace DoorDuty.Engine.UI;

/// <summary>Stacks the active children top to bottom with a spacing between them.</summary>
public sealed class VerticalLayoutGroup : Behaviour
{
    /// <summary>Gap between children in reference units.</summary>
    public float Spacing { get; set; }

    /// <summary>Inset from the top of the group.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Inset from the left of the group.</summary>
    public float PaddingLeft { get; set; }
}
