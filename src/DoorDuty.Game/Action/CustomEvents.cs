/*
 * Runs lists of calls wired up as data, so a scene can react to events without its own script. The
 * lifecycle and volume callbacks each invoke the matching GameEvent at once, while the delayed
 * lists go through coroutines that all end in After. Start launches the timed waits, and a
 * matching entry into the volume launches two more. AnimationCue is the one list fired from
 * outside, by AnimationCueTrigger. Waits run on game time, so they stand still while the fight is
 * paused with a time scale of 0.
 */
using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Scripts a scene without code: lists of calls fired at points of the component's life, a whole number of seconds
/// (1 to 25) after its first frame, when a body with <see cref="TriggerTagToDetect"/> enters, stays in or leaves its
/// volume, half a second and a second after such an entry, and on an animation's cue.
/// </summary>
public sealed class CustomEvents : Behaviour
{
    /// <summary>Number of timed lists, one per whole second.</summary>
    public const int TimedLists = 25;

    /// <summary>
    /// Compared with the tag of the collider's own object by plain string equality, so case counts.
    /// Enter, stay and exit all use this one tag.
    /// </summary>
    public string TriggerTagToDetect = string.Empty;
    public GameEvent CreatedEvent = new();
    /// <summary>
    /// Invoked from OnEnable, so it can fire again each time the component is switched on, unlike
    /// FirstFrameEvent, which belongs to Start.
    /// </summary>
    public GameEvent EnabledEvent = new();
    public GameEvent FirstFrameEvent = new();
    public GameEvent DisabledEvent = new();
    public GameEvent DestroyedEvent = new();
    public GameEvent VolumeEnterEvent = new();
    /// <summary>
    /// Timed from the entry itself, not from the half-second list, and started again by each
    /// matching entry.
    /// </summary>
    public GameEvent VolumeEnter_One_Sec_Delay_Event = new();
    public GameEvent VolumeEnter_Half_Sec_Delay_Event = new();
    public GameEvent VolumeExitEvent = new();
    public GameEvent VolumeStayEvent = new();
    /// <summary>
    /// No callback of this class fires it; it waits for a call to AnimationCue.
    /// </summary>
    public GameEvent AnimationCueEvent = new();
    /// <summary>
    /// Each timed list is tied together in four places: this field, its arm in EventAfter, its
    /// _Function wrapper and its line in Start. A list left out of Start would accept calls but not
    /// fire by itself.
    /// </summary>
    public GameEvent EventAfter_1_Sec = new();
    public GameEvent EventAfter_2_Sec = new();
    public GameEvent EventAfter_3_Sec = new();
    public GameEvent EventAfter_4_Sec = new();
    public GameEvent EventAfter_5_Sec = new();
    public GameEvent EventAfter_6_Sec = new();
    public GameEvent EventAfter_7_Sec = new();
    public GameEvent EventAfter_8_Sec = new();
    public GameEvent EventAfter_9_Sec = new();
    public GameEvent EventAfter_10_Sec = new();
    public GameEvent EventAfter_11_Sec = new();
    public GameEvent EventAfter_12_Sec = new();
    public GameEvent EventAfter_13_Sec = new();
    public GameEvent EventAfter_14_Sec = new();
    public GameEvent EventAfter_15_Sec = new();
    public GameEvent EventAfter_16_Sec = new();
    public GameEvent EventAfter_17_Sec = new();
    public GameEvent EventAfter_18_Sec = new();
    public GameEvent EventAfter_19_Sec = new();
    public GameEvent EventAfter_20_Sec = new();
    public GameEvent EventAfter_21_Sec = new();
    public GameEvent EventAfter_22_Sec = new();
    public GameEvent EventAfter_23_Sec = new();
    public GameEvent EventAfter_24_Sec = new();
    public GameEvent EventAfter_25_Sec = new();

    /// <summary>The timed list for <paramref name="seconds"/> (1 to 25), for scene wiring; null outside that range.</summary>
    public GameEvent? EventAfter(int seconds) => seconds switch
    {
        1 => EventAfter_1_Sec,
        2 => EventAfter_2_Sec,
        3 => EventAfter_3_Sec,
        4 => EventAfter_4_Sec,
        5 => EventAfter_5_Sec,
        6 => EventAfter_6_Sec,
        7 => EventAfter_7_Sec,
        8 => EventAfter_8_Sec,
        9 => EventAfter_9_Sec,
        10 => EventAfter_10_Sec,
        11 => EventAfter_11_Sec,
        12 => EventAfter_12_Sec,
        13 => EventAfter_13_Sec,
        14 => EventAfter_14_Sec,
        15 => EventAfter_15_Sec,
        16 => EventAfter_16_Sec,
        17 => EventAfter_17_Sec,
        18 => EventAfter_18_Sec,
        19 => EventAfter_19_Sec,
        20 => EventAfter_20_Sec,
        21 => EventAfter_21_Sec,
        22 => EventAfter_22_Sec,
        23 => EventAfter_23_Sec,
        24 => EventAfter_24_Sec,
        25 => EventAfter_25_Sec,
        _ => null,
    };

    /// <summary>
    /// The wait comes from the argument, not from the name: passing 4f here would fire the
    /// one-second list after four seconds. The wrapper hands over the list held in the field at the
    /// moment of the call, so assigning another GameEvent to the field later does not change a wait
    /// already created. Calling it only builds the enumerator; nothing happens until StartCoroutine
    /// runs it. The wrappers below work the same way.
    /// </summary>
    public IEnumerator EventAfter_1_Sec_Function(float sec) => After(sec, EventAfter_1_Sec);

    public IEnumerator EventAfter_2_Sec_Function(float sec) => After(sec, EventAfter_2_Sec);

    public IEnumerator EventAfter_3_Sec_Function(float sec) => After(sec, EventAfter_3_Sec);

    public IEnumerator EventAfter_4_Sec_Function(float sec) => After(sec, EventAfter_4_Sec);

    public IEnumerator EventAfter_5_Sec_Function(float sec) => After(sec, EventAfter_5_Sec);

    public IEnumerator EventAfter_6_Sec_Function(float sec) => After(sec, EventAfter_6_Sec);

    public IEnumerator EventAfter_7_Sec_Function(float sec) => After(sec, EventAfter_7_Sec);

    public IEnumerator EventAfter_8_Sec_Function(float sec) => After(sec, EventAfter_8_Sec);

    public IEnumerator EventAfter_9_Sec_Function(float sec) => After(sec, EventAfter_9_Sec);

    public IEnumerator EventAfter_10_Sec_Function(float sec) => After(sec, EventAfter_10_Sec);

    public IEnumerator EventAfter_11_Sec_Function(float sec) => After(sec, EventAfter_11_Sec);

    public IEnumerator EventAfter_12_Sec_Function(float sec) => After(sec, EventAfter_12_Sec);

    public IEnumerator EventAfter_13_Sec_Function(float sec) => After(sec, EventAfter_13_Sec);

    public IEnumerator EventAfter_14_Sec_Function(float sec) => After(sec, EventAfter_14_Sec);

    public IEnumerator EventAfter_15_Sec_Function(float sec) => After(sec, EventAfter_15_Sec);

    public IEnumerator EventAfter_16_Sec_Function(float sec) => After(sec, EventAfter_16_Sec);

    public IEnumerator EventAfter_17_Sec_Function(float sec) => After(sec, EventAfter_17_Sec);

    public IEnumerator EventAfter_18_Sec_Function(float sec) => After(sec, EventAfter_18_Sec);

    public IEnumerator EventAfter_19_Sec_Function(float sec) => After(sec, EventAfter_19_Sec);

    public IEnumerator EventAfter_20_Sec_Function(float sec) => After(sec, EventAfter_20_Sec);

    public IEnumerator EventAfter_21_Sec_Function(float sec) => After(sec, EventAfter_21_Sec);

    public IEnumerator EventAfter_22_Sec_Function(float sec) => After(sec, EventAfter_22_Sec);

    public IEnumerator EventAfter_23_Sec_Function(float sec) => After(sec, EventAfter_23_Sec);

    public IEnumerator EventAfter_24_Sec_Function(float sec) => After(sec, EventAfter_24_Sec);

    public IEnumerator EventAfter_25_Sec_Function(float sec) => After(sec, EventAfter_25_Sec);

    /// <summary>
    /// The two volume delays are fixed here, so unlike the timed wrappers they take no argument.
    /// </summary>
    public IEnumerator VolumeEnter_One_Sec_Delay_Function() => After(1f, VolumeEnter_One_Sec_Delay_Event);

    public IEnumerator VolumeEnter_Half_Sec_Delay_Function() => After(0.5f, VolumeEnter_Half_Sec_Delay_Event);

    /// <summary>For an animation frame to call.</summary>
    public void AnimationCue() => AnimationCueEvent.Invoke(Log);

    /// <inheritdoc />
    protected override void Awake() => CreatedEvent.Invoke(Log);

    /// <inheritdoc />
    protected override void OnEnable() => EnabledEvent.Invoke(Log);

    /// <inheritdoc />
    protected override void OnDisable() => DisabledEvent.Invoke(Log);

    /// <inheritdoc />
    protected override void OnDestroy() => DestroyedEvent.Invoke(Log);

    /// <inheritdoc />
    protected override void Start()
    {
        // Runs before the waits are created, so its calls come ahead of every timed list.
        FirstFrameEvent.Invoke(Log);
        // The waits run side by side from the same start, not one after another: the three-second
        // list fires about 3 seconds in, not after 1 + 2 + 3 = 6. Each number must match the one
        // in the function's name, and an empty list still gets its wait.
        StartCoroutine(EventAfter_1_Sec_Function(1f));
        StartCoroutine(EventAfter_2_Sec_Function(2f));
        StartCoroutine(EventAfter_3_Sec_Function(3f));
        StartCoroutine(EventAfter_4_Sec_Function(4f));
        StartCoroutine(EventAfter_5_Sec_Function(5f));
        StartCoroutine(EventAfter_6_Sec_Function(6f));
        StartCoroutine(EventAfter_7_Sec_Function(7f));
        StartCoroutine(EventAfter_8_Sec_Function(8f));
        StartCoroutine(EventAfter_9_Sec_Function(9f));
        StartCoroutine(EventAfter_10_Sec_Function(10f));
        StartCoroutine(EventAfter_11_Sec_Function(11f));
        StartCoroutine(EventAfter_12_Sec_Function(12f));
        StartCoroutine(EventAfter_13_Sec_Function(13f));
        StartCoroutine(EventAfter_14_Sec_Function(14f));
        StartCoroutine(EventAfter_15_Sec_Function(15f));
        StartCoroutine(EventAfter_16_Sec_Function(16f));
        StartCoroutine(EventAfter_17_Sec_Function(17f));
        StartCoroutine(EventAfter_18_Sec_Function(18f));
        StartCoroutine(EventAfter_19_Sec_Function(19f));
        StartCoroutine(EventAfter_20_Sec_Function(20f));
        StartCoroutine(EventAfter_21_Sec_Function(21f));
        StartCoroutine(EventAfter_22_Sec_Function(22f));
        StartCoroutine(EventAfter_23_Sec_Function(23f));
        StartCoroutine(EventAfter_24_Sec_Function(24f));
        StartCoroutine(EventAfter_25_Sec_Function(25f));
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        // Logged before the tag test, so bodies that are then ignored show up too, which helps
        // when a volume does not react.
        Log.Info("Trigger_Object_Tag = " + other.GameObject.Tag);
        if (other.GameObject.Tag != TriggerTagToDetect)
        {
            return;
        }

        Log.Info("Trigger_Object_Name = " + other.GameObject.Name);
        VolumeEnterEvent.Invoke(Log);
        // Each matching entry starts its own pair of waits. Two entries 0.2 seconds apart
        // therefore fire the half-second list twice, at about 0.5 and 0.7 seconds after the first.
        StartCoroutine(VolumeEnter_Half_Sec_Delay_Function());
        StartCoroutine(VolumeEnter_One_Sec_Delay_Function());
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        // Fires on each stay callback with no limit of its own, so the wired calls must stand
        // being repeated.
        if (other.GameObject.Tag == TriggerTagToDetect)
        {
            VolumeStayEvent.Invoke(Log);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == TriggerTagToDetect)
        {
            // Leaving does not cancel the delayed entry lists: a body that enters and leaves
            // within 0.2 seconds still sets them off later.
            VolumeExitEvent.Invoke(Log);
        }
    }

    private IEnumerator After(float seconds, GameEvent list)
    {
        // The wait ends on a frame, so the list fires at the first chance after the time is up
        // rather than at the exact moment.
        yield return new WaitForSeconds(seconds);
        // Invoked once per wait; firing the list again needs a new enumerator.
        list.Invoke(Log);
    }
}
