using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Keeps spent shell casings and sparks for the next burst instead of building new ones: a gun that fires fourteen
/// times a second would otherwise make and throw away some thirty objects a second.
/// </summary>
public sealed class EffectPool : Behaviour
{
    private readonly Dictionary<Template, Stack<GameObject>> _idle = [];

    /// <summary>Copies made so far (a measure of how well the pool serves).</summary>
    public int Made { get; private set; }

    /// <summary>A copy of <paramref name="template"/> at a pose, taken from the pool when one is free.</summary>
    public GameObject Take(Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_idle.TryGetValue(template, out var idle))
        {
            idle = new Stack<GameObject>(16);
            _idle[template] = idle;
        }

        while (idle.Count > 0)
        {
            var copy = idle.Pop();
            if (copy.IsAlive)
            {
                copy.Transform.SetPositionAndRotation(position, rotation);
                copy.SetActive(true);
                return copy;
            }
        }

        Made++;
        var made = Runtime.Instantiate(template, position, rotation);
        made.AddComponent<PooledEffect>(p =>
        {
            p.pool = this;
            p.template = template;
        });
        return made;
    }

    /// <summary>Puts a copy back for later, hidden; one that did not come from a pool is destroyed.</summary>
    public static void Release(GameObject effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (effect.GetComponent<PooledEffect>() is { pool: { IsAlive: true } pool, template: { } template })
        {
            effect.SetActive(false);
            pool._idle[template].Push(effect);
            return;
        }

        effect.Runtime.Destroy(effect);
    }
}
