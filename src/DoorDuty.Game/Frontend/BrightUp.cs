using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// A black overlay that fades the scene in: fully black when enabled, 2.5 points of 255 lighter every frame
/// (102 frames), then it removes its object or just switches its image off.
/// </summary>
public sealed class BrightUp : Behaviour
{
    public bool isDestroyed = true;
    public Image? image;
    public float currentTrans = 255f;

    protected override void OnEnable()
    {
        image = GetComponent<Image>();
        currentTrans = 255f;
        if (image is null)
        {
            Log.Warning($"BrightUp on '{GameObject.Name}' has no image to fade");
            return;
        }

        image.Enabled = true;
    }

    protected override void LateUpdate()
    {
        if (image is null || !image.IsAlive)
        {
            return;
        }

        if (currentTrans > 0f)
        {
            image.Color = new Color(0f, 0f, 0f, currentTrans / 255f);
            currentTrans -= 2.5f;
        }
        else if (isDestroyed)
        {
            Destroy(GameObject);
        }
        else
        {
            image.Enabled = false;
        }
    }
}
