using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// A bare limb of a skin tone: drawn unless a <see cref="ClothCover"/> on the same limb shape is worn. A skin chosen
/// while the clothes are already on looks for them as it wakes.
/// </summary>
public sealed class BareSkin : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable() => Refresh(Transform.Parent);

    /// <summary>Shows or hides every bare limb hanging on <paramref name="shape"/> by whether anything worn there covers it.</summary>
    public static void Refresh(Transform? shape)
    {
        if (shape is null)
        {
            return;
        }

        var children = shape.Children;
        var covered = false;
        for (var i = 0; i < children.Count && !covered; i++)
        {
            covered = children[i].GameObject.GetComponent<ClothCover>() is { Covering: true };
        }

        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (go.GetComponent<BareSkin>() is not null && go.GetComponent<MeshRenderer>() is { } skin)
            {
                skin.Enabled = !covered;
            }
        }
    }
}
