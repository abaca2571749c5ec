using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// One visitor: its verdict under the level's rules, temperature, gender, the state of its walk through the line and
/// the appearance selectors that dress it. Customization runs once, right after the queue creates the visitor.
/// </summary>
public sealed partial class AI_Info : Behaviour
{
    /// <summary>The level this part belongs to; handed by the scene wiring (or by the line, for a visitor).</summary>
    public ILevelContext? levelContext;

    /// <summary>The live level context: the handed one, else the runtime's, else none.</summary>
    internal ILevelContext? Context => LevelContext.Live(levelContext, Runtime);

    private BuildingInfo? Building => Context?.Building as BuildingInfo;

    /// <summary>The visitor may enter under the level's rules (the truth the player's judgement is scored against).</summary>
    public bool acceptable_AI;

    /// <summary>Why the rules turn the visitor away: the first rule it breaks, or none.</summary>
    public BrokenRule brokenRule;

    /// <summary>Strikes taken, 1 to 3; back to 0 whenever the visitor is enabled.</summary>
    public int hits;

    /// <summary>The tool the strikes in <see cref="hits"/> came from: another tool starts the count afresh.</summary>
    public int hitsTool = -1;

    /// <summary>Body temperature in whole degrees, 95 to 102.</summary>
    public int bodyTemp;

    /// <summary>A body temperature from this many degrees up is a fever.</summary>
    public const int FeverFrom = 100;

    /// <summary>While true the visitor glides to the building's fly-away point.</summary>
    public bool flyAway;

    /// <summary>One of the two scripted tutorial visitors (set by the queue before customization).</summary>
    public bool tutorial_AI;

    /// <summary>First in the line: the visitor being inspected.</summary>
    public bool underObservation;

    /// <summary>Has reached the inspection spot once.</summary>
    public bool afterObservation;

    /// <summary>Fixed per template.</summary>
    public Gender gender;

    /// <summary>The jetpack the visitor flies off with; hidden at customization.</summary>
    public GameObject? jetPack;

    /// <summary>Carries a visible or a hidden weapon.</summary>
    public bool haveWeapon;

    /// <summary>The visitor's animation player.</summary>
    public Animator? animationPlayer;

    /// <summary>Walks the visitor along the path the queue gives it.</summary>
    public PathFollower? pathFollower;

    public FatnessLevel? fatnessLevel;
    public HairSelector? hairSelector;
    public SkinSelector? skinSelector;
    public HeadSelector? headSelector;
    public GlassesSelector? glassesSelector;
    public EarringSelector? earringSelector;
    public WatchSelector? watchSelector;
    public BraceletSelector? braceletSelector;
    public HeadphoneSelector? headphoneSelector;
    public HatSelector? hatSelector;
    public ChokerSelector? chokerSelector;
    public ShirtSelector? shirtSelector;
    public SkirtSelector? skirtSelector;
    public ShoeSelector? shoeSelector;
    public DressSelector? dressSelector;
    public PantSelector? pantSelector;
    public BeardSelector? beardSelector;
    public JacketSelector? jacketSelector;
    public TieSelector? tieSelector;
    public BriefcaseSelector? briefcaseSelector;
    public WeaponSelector? weaponSelector;
    public WeaponHiddenSelector? weaponHiddenSelector;

    /// <summary>This visitor has already lost its hat or briefcase to a fall.</summary>
    public bool attireDropped;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        hits = 0;
        hitsTool = -1;
        attireDropped = false;
    }
}
