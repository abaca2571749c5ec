namespace DoorDuty.Engine.UI;

/// <summary>
/// Stacks the active children top to bottom with a spacing between them: each child's top edge follows the one
/// before; its height, width and horizontal placement come from its own rect inside the group's rectangle inset by
/// the padding. Children without a rect transform are left out of the stack.
/// </summary>
public sealed class VerticalLayoutGroup : Behaviour
{
    /// <summary>Gap between children in reference units.</summary>
    public float Spacing
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    }

    /// <summary>Inset from the top of the group.</summary>
    public float PaddingTop
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    }

    /// <summary>Inset from the left of the group.</summary>
    public float PaddingLeft
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    }

    /// <summary>Height the stacked children take, padding included, from the last layout.</summary>
    public float ContentHeight { get; internal set; }
}
