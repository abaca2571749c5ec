using System.Collections;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{

    // Idle states by gender; the inspected visitor always stands in "Idle_2", facing the guard.
    private static readonly string[] IdleStates = ["Idle_1", "Idle_2", "Idle_3", "Idle_4", "Idle_5", "Idle_6", "Idle_7"];

    private readonly WaitForSeconds _fallWait = new(2f);
    private bool _inFlight;
    private Vector3 _flightRemaining;

    /// <summary>Starts walking (path start): judging stops until someone stands on the spot again.</summary>
    public void Walk()
    {
        var building = Building;
        if (building is not null)
        {
            building.podiumEnabled = false;
        }

        Play(gender == Gender.Male ? "Walk_1" : "Walk_2");
    }

    /// <summary>Stands waiting (end of a path, after a strike, after a fall).</summary>
    public void Idle()
    {
        if (underObservation)
        {
            Play("Idle_2");
            return;
        }

        // Men idle in states 1 to 3, women in 4 to 7.
        var pick = gender == Gender.Male ? Random.Range(0, 3) : Random.Range(3, 7);
        Play(IdleStates[pick]);
    }

    /// <summary>Falls after the third strike and is back on the inspection spot two seconds later.</summary>
    public void Fall() => StartCoroutine(Fall_Sequence());

    /// <summary>The fall: down, a moment on the floor, then back on the spot and idle.</summary>
    public IEnumerator Fall_Sequence()
    {
        Play("Fall");
        DropAttire();
        yield return _fallWait;
        var spot = Building?.aiPos_Observation;
        if (spot is not null)
        {
            Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        }

        Idle();
    }

    /// <summary>In the tutorial, a second after the first visitor arrives, prompts the player to take the scanner.</summary>
    public void Check_Tutorial()
    {
        if (StaticVariables.InTutorial)
        {
            StartCoroutine(Check_Tutorial_Sequence(1f));
        }
    }

    /// <summary>The tutorial prompt after <paramref name="sec"/> seconds, if this visitor is still the inspected one.</summary>
    public IEnumerator Check_Tutorial_Sequence(float sec)
    {
        yield return new WaitForSeconds(sec);
        if (!StaticVariables.InTutorial || !underObservation)
        {
            yield break;
        }

        var session = Context;
        var building = Building;
        if (session is null || building is null)
        {
            Log.Warning($"{GameObject.Name}: the tutorial prompt needs the session and the bank building; skipped.");
            yield break;
        }

        PlayButtonScale(session.TaskButton);
        TurnPlayerView(building.playerPos_Facing_Scanner);
        var scanner = building.pickupObjects_OnTable.Length > 1 ? building.pickupObjects_OnTable[1] : null;
        if (scanner is not null)
        {
            session.Enable_PickableObject(true, scanner);
        }
        else
        {
            Log.Warning($"{GameObject.Name}: the table has no scanner to offer in the tutorial.");
        }

        StartCoroutine(session.SetInstruction(Texts.Get("tutorial.pickScanner"), 0f));
    }

    /// <summary>
    /// End of a path. The inspected visitor steps onto the spot once and may then be judged; a judged visitor at the
    /// end of its way out leaves the scene.
    /// </summary>
    public void GoTo_Observation_Postion()
    {
        if (underObservation && !afterObservation)
        {
            afterObservation = true;
            var building = Building;
            if (building is not null)
            {
                building.podiumEnabled = true;
                Log.Info(GameObject.Name + " is at the desk.");
                var spot = building.aiPos_Observation;
                if (spot is not null)
                {
                    Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
                }
            }
        }
        else if (!underObservation && afterObservation)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Plays an animation state at once on the visitor's animation player.</summary>
    internal void Play(string state)
    {
        if (animationPlayer is { IsAlive: true } animator)
        {
            animator.Play(state);
        }
    }

    // The "Scale" pulse on a button draws the player's eye to it.
    private static void PlayButtonScale(Button? button)
    {
        if (button is { IsAlive: true } && button.GetComponent<Animator>() is { } animator)
        {
            animator.Play("Scale");
        }
    }

    /// <summary>Takes off with the fitted jetpack.</summary>
    public void AI_Fly_Away() => flyAway = true;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!flyAway)
        {
            return;
        }

        var target = Building?.aiPos_FlyAway;
        if (target is null)
        {
            // Nowhere to fly to: leave at once rather than hover forever.
            Log.Warning(GameObject.Name + ": there is no fly-away point; the visitor leaves at once.");
            flyAway = false;
            GameObject.SetActive(false);
            return;
        }

        // Each frame covers the frame's share of the remaining way, so the flight eases out near the point. The
        // remaining way is kept and scaled itself rather than re-measured from the rounded world position each frame,
        // so the landing frame does not drift with where in the scene the flight happens.
        var goal = target.Position;
        if (!_inFlight)
        {
            _inFlight = true;
            _flightRemaining = Transform.Position - goal;
        }

        var t = Math.Clamp(Time.DeltaTime, 0f, 1f);
        _flightRemaining *= 1f - t;
        Transform.Position = goal + _flightRemaining;
        if (_flightRemaining.Length() < 0.01f)
        {
            _inFlight = false;
            flyAway = false;
            Transform.Position = goal;
            GameObject.SetActive(false);
        }
    }
}
