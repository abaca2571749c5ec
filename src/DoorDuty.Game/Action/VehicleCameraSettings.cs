using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The follow camera of a vehicle: how far behind and how high above it sits, with one pair for plain driving, one
/// with the trailer and one with a machine fitted. Applying a pair moves the camera object behind its vehicle.
/// </summary>
public sealed class VehicleCameraSettings : Behaviour
{
    public Vector2 normal = new(8f, 3f);
    public Vector2 withTrailer = new(12f, 4.5f);
    public Vector2 withMachine = new(10f, 4f);

    /// <summary>The camera that follows; this object when not set.</summary>
    public Transform? followCamera;

    private bool _applied;

    /// <summary>The pair applied last (distance, height); the camera keeps to it as the vehicle moves.</summary>
    public Vector2 Current { get; private set; }

    /// <summary>Places the camera <paramref name="distance"/> behind and <paramref name="height"/> above the vehicle.</summary>
    public void Apply(float distance, float height)
    {
        if (!float.IsFinite(distance) || !float.IsFinite(height))
        {
            Log.Warning($"Vehicle camera of '{GameObject.Name}': {distance}, {height} is not a distance and height; kept.");
            return;
        }

        Current = new Vector2(distance, height);
        _applied = true;
        Place();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_applied)
        {
            Place();
        }
    }

    private void Place()
    {
        var camera = followCamera ?? Transform;
        if (camera == Transform)
        {
            return;
        }

        camera.Position = Transform.Position - (Transform.Forward * Current.X) + new Vector3(0f, Current.Y, 0f);
        camera.LookAt(Transform.Position + new Vector3(0f, 1f, 0f));
    }

    /// <summary>Applies a pair given as (distance, height).</summary>
    public void Apply(Vector2 pair) => Apply(pair.X, pair.Y);
}
