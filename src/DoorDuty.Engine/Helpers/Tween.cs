namespace DoorDuty.Engine.Helpers;

/// <summary>Reaches a runtime's shared <see cref="Tweener"/>, registering it on first use.</summary>
public static class Tween
{
    /// <summary>The runtime's tweener; created and added as an engine system the first time it is asked for.</summary>
    public static Tweener Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var tweener = runtime.GetSystem<Tweener>();
        if (tweener is null)
        {
            tweener = new Tweener(runtime);
            runtime.AddSystem(tweener);
        }

        return tweener;
    }
}
