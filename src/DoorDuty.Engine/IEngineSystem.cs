namespace DoorDuty.Engine;

/// <summary>
/// An engine-wide system that the frame loop drives beside the behaviours (physics after each fixed step,
/// tweens and animation after updates). Every method has an empty default.
/// </summary>
public interface IEngineSystem
{
    /// <summary>After the behaviours' fixed updates of one physics step.</summary>
    void OnFixedStep(float fixedDeltaTime)
    {
    }

    /// <summary>After the behaviours' updates, before timed sequences resume.</summary>
    void OnUpdate()
    {
    }

    /// <summary>After the behaviours' late updates.</summary>
    void OnLateUpdate()
    {
    }

    /// <summary>When an object is destroyed, so systems can drop what they hold of it.</summary>
    void OnObjectDestroyed(GameObject gameObject)
    {
    }
}
