using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Base of components that exist once for the whole run. The first copy marks itself to survive scene loads and
/// takes the static slot; a copy that a later scene brings along destroys its own object at creation.
/// </summary>
public abstract class GenericSingletonClass<T> : Behaviour where T : GenericSingletonClass<T>, new()
{
    /// <summary>The single live copy, or null (tests reset it between runs).</summary>
    public static T? instance;

    /// <summary>
    /// The single live copy: the stored one if it is still alive, else the first live one in the loaded scenes,
    /// else a new object named after the type. Needs a runtime to search and create in.
    /// </summary>
    public static T GetInstance(Runtime runtime)
    {
        if (instance is null || !instance.IsAlive)
        {
            instance = runtime.FindObjectOfType<T>();
        }

        if (instance is null)
        {
            var go = runtime.CreateObject(typeof(T).Name);
            instance = go.AddComponent<T>();
        }

        return instance;
    }

    /// <summary>The single live copy, if one has registered (the runtime-free form of <see cref="GetInstance"/>).</summary>
    public static T? Instance => instance is not null && instance.IsAlive ? instance : null;

    /// <inheritdoc />
    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        if (instance is not null && instance.IsAlive && instance != this)
        {
            Destroy(GameObject);
            return;
        }

        instance = (T)this;
    }
}
