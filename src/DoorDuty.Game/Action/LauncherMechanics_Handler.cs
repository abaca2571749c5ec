using System.Collections;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.ActionScene;

/// <summary>The guard's rocket launcher: each press plays the launch and sends a homing rocket half a second later.</summary>
public sealed class LauncherMechanics_Handler : Behaviour
{
    /// <summary>Seconds between the press and the rocket leaving the tube.</summary>
    public const float LaunchDelay = 0.5f;

    public GameObject? rocketSpawn_Point;
    public Template? rocket;
    public AudioSource? fireRocket;

    /// <summary>Raised when a rocket leaves the tube, with the rocket.</summary>
    public event Action<GameObject>? RocketLaunched;

    /// <summary>Raised where one of this launcher's rockets burst.</summary>
    public event Action<Vector3>? RocketBurst;

    /// <summary>Rockets sent so far.</summary>
    public int RocketsFired { get; private set; }

    /// <summary>The fire button's press: one rocket per press, no cooldown.</summary>
    public void rocketLauncher_Clicked()
    {
        if (Component.Alive(fireRocket))
        {
            fireRocket!.Play();
        }

        StartCoroutine(Launch());
    }

    /// <summary>A rocket of this launcher burst at <paramref name="position"/>.</summary>
    public void ReportBurst(Vector3 position) => RocketBurst?.Invoke(position);

    private IEnumerator Launch()
    {
        yield return new WaitForSeconds(LaunchDelay);
        if (rocket is null || !GameObject.Alive(rocketSpawn_Point))
        {
            Log.Warning($"The launcher '{GameObject.Name}' has no rocket or no spawn point; nothing was fired.");
            yield break;
        }

        // The rocket keeps the rotation its template gives it; it turns to its target when it starts.
        var copy = Runtime.Instantiate(rocket);
        copy.Transform.Position = rocketSpawn_Point!.Transform.Position;
        RocketsFired++;
        Log.Info("Rocket away");
        RocketLaunched?.Invoke(copy);
    }
}
