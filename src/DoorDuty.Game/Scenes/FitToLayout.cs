using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Scenes;

/// <summary>Keeps a frame as tall as the stack inside it plus a margin, so the rules card hugs the rows a level shows.</summary>
public sealed class FitToLayout : Behaviour
{
    /// <summary>The stack whose content height is followed.</summary>
    public VerticalLayoutGroup? stack;

    /// <summary>Height added above and below the stack (header, padding).</summary>
    public float extra;

    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (stack is null || rect is null || stack.ContentHeight <= 0f)
        {
            return;
        }

        var height = stack.ContentHeight + extra;
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }
}
