namespace DoorDuty.Engine.UI;

/// <summary>
/// Something the pointer can work: a button, a toggle or a slider. It is hit through a graphic on its own object or
/// below it, and it answers only while it and every enclosing canvas group are interactable.
/// </summary>
public abstract class Selectable : Behaviour
{
    /// <summary>When false the element ignores the pointer and its key, and draws dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer is over the element (for the host's hover look).</summary>
    public bool IsHighlighted { get; internal set; }

    /// <summary>True while the gamepad's focus rests on the element (the face button works it).</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>
    /// False keeps the gamepad's focus off the element: a button of the play view that answers to a pad button of
    /// its own, so the face button acts rather than working whatever the focus last rested on.
    /// </summary>
    public bool Navigable { get; set; } = true;

    /// <summary>True while the pointer went down on the element and is still held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True when active, interactable and not locked by any enclosing canvas group.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!IsAlive || !IsActiveAndEnabled || !Interactable)
            {
                return false;
            }

            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group is { IsActiveAndEnabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The pointer went down on the element.</summary>
    internal virtual void PointerDown(UiPointer pointer)
    {
    }

    /// <summary>The pointer moved while held after going down on the element.</summary>
    internal virtual void PointerDrag(UiPointer pointer)
    {
    }

    /// <summary>The pointer went up over the same element it went down on: a click.</summary>
    internal virtual void Click()
    {
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsHighlighted = false;
        IsPressed = false;
        IsFocused = false;
    }
}
