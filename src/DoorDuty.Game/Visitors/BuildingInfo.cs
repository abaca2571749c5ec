using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// One bank building: where its visitors live, its line, the guard's table with the tools and their resting places,
/// and the markers the visitors and the guard's view are sent to. Scene data only.
/// </summary>
public sealed class BuildingInfo : Behaviour
{
    /// <summary>Parent of every visitor of this building.</summary>
    public GameObject? ai_Objects;

    /// <summary>The building's line of visitors.</summary>
    public AI_Manager? aI_Manager;

    /// <summary>The inspected visitor stands on the spot and may be judged.</summary>
    public bool podiumEnabled;

    /// <summary>The counter where carried attire is handed in.</summary>
    public GameObject? shop;

    /// <summary>Where handed-in attire comes to rest.</summary>
    public Transform? pickedup_AI_Attire_Drop_Position;

    /// <summary>Where a felled visitor's hat or briefcase lands: beside the spot, clear of the paths, in the guard's view.</summary>
    public Transform? felledAttireSpot;

    /// <summary>The carryable pieces a felled visitor drops, by kind: 0 its hat, 1 its briefcase.</summary>
    public Template?[] felledAttireTemplates = [];

    /// <summary>Pieces dropped so far in this level; each lands a step further along, so none hides another.</summary>
    public int felledAttireCount;

    /// <summary>The player's start position and heading.</summary>
    public Transform? playerPos;

    // View markers: the marker's rotation is the body's heading, its first child's rotation the camera's.
    public Transform? playerPos_Facing_AI;
    public Transform? playerPos_Facing_Scanner;
    public Transform? playerPos_Facing_Stamp_Reject;
    public Transform? playerPos_Facing_Stamp_Accept;

    /// <summary>Where a jetpack flight ends, high in the sky.</summary>
    public Transform? aiPos_FlyAway;

    /// <summary>The inspection spot: position and rotation of the inspected visitor.</summary>
    public Transform? aiPos_Observation;

    /// <summary>The tools lying on the table, by tool number (entry 0 is not a tool).</summary>
    public GameObject?[] pickupObjects_OnTable = new GameObject?[12];

    /// <summary>The resting place of each table tool, by tool number.</summary>
    public Transform?[] pickupObjectsPositions_OnTable = new Transform?[12];
}
