/*
 * Answers questions about the fight from one ActionRangeManager, keeping no copy of its state.
 * Enemies are addressed by their slot in the manager's list, so Enemy and InSight need an index
 * from 0 to EnemyCount - 1. An empty slot or a missing controller gives a default value or false.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.ActionScene;

/// <summary>The fight as the player sees it, read live from the range's objects and never written.</summary>
internal sealed class RangeView(ActionRangeManager manager) : IRangeView
{
    public bool IsLive => Component.Alive(manager);

    /// <summary>
    /// Guard still answers without playerHealth, but reports 0 health, so 0 means little until this
    /// is true.
    /// </summary>
    public bool Ready => manager.controller is not null && manager.playerHealth is not null;

    public bool Won => manager.Won;

    public bool Failed => manager.Failed;

    public bool Paused => manager.Paused;

    public bool Cleared => manager.Cleared;

    public float Elapsed => manager.Elapsed;

    public RangeGuardView Guard
    {
        get
        {
            if (manager.controller is not { } controller)
            {
                return default;
            }

            var body = controller.Body ?? controller.Transform;
            var eye = (controller.CameraTransform ?? body).Position;
            return new RangeGuardView(body.Position, eye, controller.Yaw, controller.Pitch, controller.MouseSensitivity, controller.InvertLook, manager.playerHealth?.totalHealth ?? 0f, controller.PadLookSpeed, controller.InvertPadLook);
        }
    }

    public int EnemyCount => manager.enemies.Count;

    public int EnemiesLeft => manager.EnemiesLeft;

    public RangeEnemyView Enemy(int index)
    {
        var e = manager.enemies[index];
        // Empty slots stay counted in EnemyCount and read as default.
        return e is null ? default : new RangeEnemyView(e.Transform.Position, e is { IsAlive: true, DeathHasRun: false }, e.totalHealth);
    }

    /// <summary>
    /// The hit must belong to this enemy's own HealthManager; a wall between, or a line that meets
    /// nothing, gives false.
    /// </summary>
    public bool InSight(int index, Vector3 eye, Vector3 point) =>
        manager.enemies[index] is { } e && manager.Runtime.Physics.Linecast(eye, point, out var hit) && hit.GameObject.GetComponentInParent<HealthManager>() == e;
}
