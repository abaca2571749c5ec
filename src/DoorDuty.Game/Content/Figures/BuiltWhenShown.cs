using DoorDuty.Engine;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// Builds an appearance option's pieces the first time the option is shown. A visitor carries dozens of faces and
/// wears one: the others stay empty groups, which spares the building, the collecting and the tearing down of some
/// four hundred hidden pieces per visitor. Once built, the option is the same tree it would have been from the start.
/// </summary>
internal sealed class BuiltWhenShown : Behaviour
{
    /// <summary>Puts the option's pieces under its transform; run once.</summary>
    public Action<Transform>? build;

    /// <inheritdoc />
    protected override void Awake()
    {
        var work = build;
        build = null;
        if (work is null)
        {
            return;
        }

        // The pieces wake together once they are all in place, as they would have inside the visitor's build.
        using (Runtime.Construct())
        {
            work(Transform);
        }
    }
}
