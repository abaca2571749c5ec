namespace DoorDuty.Engine.Rendering;

/// <summary>
/// Marks an object whose mesh renderers (its own and its descendants', down to the next group) never move against it,
/// so the host may draw them as one merged mesh at the group's pose: a figure's forearm with its sleeve, watch and
/// hand costs one draw instead of a dozen. Showing, hiding or repainting a member counts as a change
/// (<see cref="Version"/>), after which the host merges the group again; moving a member inside the group does not,
/// so pieces that move on their own get a group of their own.
/// </summary>
public sealed class MeshGroup : Behaviour
{
    /// <summary>Goes up whenever a member is shown, hidden or repainted.</summary>
    public int Version { get; private set; }

    /// <summary>Records a change of the members.</summary>
    public void Touch() => Version++;

    /// <summary>The group a renderer on <paramref name="go"/> belongs to: the nearest one on it or above it, or null.</summary>
    public static MeshGroup? Of(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is MeshGroup { IsAlive: true } group)
                {
                    return group;
                }
            }
        }

        return null;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Version++;
        RenderWorld.Track(this, true);
    }

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Track(this, false);
}
