using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Unplaced;

/// <summary>Makes the transparent parts of its image let touches through (opacity below one half).</summary>
public sealed class IgnoreImageAlpha : Behaviour
{
    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        if (image is null)
        {
            Log.Warning($"IgnoreImageAlpha on '{GameObject.Name}' has no image");
            return;
        }

        image.TouchThreshold = 0.5f;
    }
}
