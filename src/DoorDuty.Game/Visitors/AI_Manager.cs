using System.Collections;
using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// The line of visitors in front of the guard's post. Place 0 is the inspection place; every place has its own path.
/// A judgement sends the front visitor into the bank or away, and a second later a new visitor joins at the back
/// while everyone moves up one place, so the line stays full.
/// </summary>
public sealed partial class AI_Manager : Behaviour
{
    /// <summary>The level this part belongs to; handed by the scene wiring (or by the line, for a visitor).</summary>
    public ILevelContext? levelContext;

    /// <summary>The live level context: the handed one, else the runtime's, else none.</summary>
    internal ILevelContext? Context => LevelContext.Live(levelContext, Runtime);

    private BuildingInfo? Building => Context?.Building as BuildingInfo;

    private const float JudgementPause = 1f;

    /// <summary>Visitors created so far; numbers their object names.</summary>
    public int aiCount;

    /// <summary>The visitor judged last, walking in, walking away or flying off.</summary>
    public AI_Info? checkedAI;

    /// <summary>The front visitor, the one being inspected.</summary>
    public AI_Info? underObservationAI;

    /// <summary>The line, front first.</summary>
    public List<AI_Info> ai = [];

    /// <summary>The visitor templates; the last is never drawn at random.</summary>
    public Template[] aiCharacters = [];

    /// <summary>Path i brings a visitor to place i; as many places as paths.</summary>
    public WaypointPath?[] pathManagers = [];

    /// <summary>The way of an accepted visitor into the bank.</summary>
    public WaypointPath? pathManager_Into_Bank;

    /// <summary>The way of a rejected visitor out of the bank.</summary>
    public WaypointPath? pathManager_Out_Of_Bank;

    private readonly WaitForSeconds _judgementWait = new(JudgementPause);


    /// <summary>Fills every place of the line and starts everyone walking to it.</summary>
    public void Create_First_AI()
    {
        if (!CanCreate())
        {
            return;
        }

        var places = pathManagers.Length;
        for (var i = 0; i < places; i++)
        {
            var tutorial = StaticVariables.InTutorial && i < 2;
            var template = tutorial ? aiCharacters[Math.Min(i, aiCharacters.Length - 1)] : RandomTemplate();
            var root = pathManagers[i]!.Transform;
            var visitor = Spawn(template, root, tutorial);
            if (visitor is null)
            {
                continue;
            }

            AssignPath(visitor, pathManagers[i]);
        }

        if (ai.Count == 0)
        {
            return;
        }

        underObservationAI = ai[0];
        underObservationAI.underObservation = true;
        Start_First_Move();
    }

    /// <summary>Starts every visitor of the first line on its path.</summary>
    public void Start_First_Move()
    {
        var count = Math.Min(ai.Count, pathManagers.Length);
        for (var i = 0; i < count; i++)
        {
            StartFollower(ai[i]);
        }
    }

    /// <summary>Judges the inspected visitor: <paramref name="go"/> true lets it in, false turns it away.</summary>
    public void Go_To_Bank(bool go)
    {
        var inspected = underObservationAI;
        if (inspected is null)
        {
            Log.Warning("AI_Manager: a judgement arrived with nobody under observation; ignored.");
            return;
        }

        Log.Info("AI_UnderObservation = " + inspected.GameObject.Name);

        // Letting in the unacceptable and turning away the acceptable are both wrong.
        var penalty = go != inspected.acceptable_AI;
        if (!GameEvents.Of(Runtime).RaiseJudged(new Judgement(inspected, go, penalty, inspected.brokenRule)))
        {
            Log.Warning("AI_Manager: no level is loaded, so the judgement is not counted.");
        }

        StartCoroutine(Go_To_Bank_Sequence(go, JudgementPause));
    }

    /// <summary>Sends the judged visitor on its way, then after <paramref name="sec"/> seconds moves the line up.</summary>
    public IEnumerator Go_To_Bank_Sequence(bool go, float sec)
    {
        var session = Context;
        if (session?.TaskButton is { } task)
        {
            task.GameObject.SetActive(false);
        }

        var judged = underObservationAI;
        if (judged is not null)
        {
            judged.underObservation = false;
            checkedAI = judged;
            if (ai.Count > 0)
            {
                ai.RemoveAt(0);
            }

            AssignPath(judged, go ? pathManager_Into_Bank : pathManager_Out_Of_Bank);
            judged.TakeVerdict(go);
            judged.Play(go ? "Victory" : "Scream");
            GameEvents.Of(Runtime).RaiseCue(go ? GameCue.VisitorLetIn : GameCue.VisitorTurnedAway);
        }

        yield return sec == JudgementPause ? _judgementWait : new WaitForSeconds(sec);
        Create_AI();
    }

    /// <summary>Adds a new visitor at the back and moves the line up one place.</summary>
    public void Create_AI()
    {
        if (!CanCreate())
        {
            return;
        }

        var visitor = Spawn(RandomTemplate(), pathManagers[0]!.Transform, false);
        if (ai.Count == 0)
        {
            return;
        }

        underObservationAI = ai[0];
        underObservationAI.underObservation = true;
        if (visitor is not null)
        {
            AssignPath(visitor, pathManagers[^1]);
        }

        Start_Move();
    }

    /// <summary>Gives every waiting visitor the path of its new place and starts those still on foot.</summary>
    public void Start_Move()
    {
        var count = Math.Min(ai.Count, pathManagers.Length);
        for (var i = 0; i < count; i++)
        {
            var visitor = ai[i];
            AssignPath(visitor, pathManagers[i]);
            if (!JetpackShown(visitor))
            {
                StartFollower(visitor);
            }
        }

        // The judged visitor sets off on its way in or out; one flown off with the jetpack takes no path, the
        // flight carries it away.
        if (checkedAI is not null && !JetpackShown(checkedAI))
        {
            StartFollower(checkedAI);
        }
    }

    private static void AssignPath(AI_Info visitor, WaypointPath? path)
    {
        var follower = visitor.pathFollower;
        if (follower is null || !follower.IsAlive)
        {
            visitor.Runtime.Log.Warning(visitor.GameObject.Name + " has no path follower; it cannot walk.");
            return;
        }

        follower.SetPath(path);
    }

    private static void StartFollower(AI_Info visitor)
    {
        var follower = visitor.pathFollower;
        if (follower is not null && follower.IsAlive && follower.Path is not null)
        {
            follower.StartMove();
        }
    }

    private static bool JetpackShown(AI_Info visitor) => visitor.jetPack is { ActiveSelf: true };

    private bool CanCreate()
    {
        if (aiCharacters.Length == 0)
        {
            Log.Error("AI_Manager: there are no visitor templates; the line stays empty.");
            return false;
        }

        for (var i = 0; i < pathManagers.Length; i++)
        {
            if (!Alive(pathManagers[i]))
            {
                Log.Error("AI_Manager: path " + i.ToString(CultureInfo.InvariantCulture) + " of the line is missing; the line stays as it is.");
                return false;
            }
        }

        if (pathManagers.Length == 0)
        {
            Log.Error("AI_Manager: the line has no paths; nobody can queue.");
            return false;
        }

        return true;
    }

    // Any template but the last, which is kept for the tutorial.
    private Template RandomTemplate() => aiCharacters[Random.Range(0, aiCharacters.Length - 1)];

    private AI_Info? Spawn(Template template, Transform at, bool tutorial)
    {
        var parent = (Building?.ai_Objects ?? GetComponentInParent<BuildingInfo>()?.ai_Objects)?.Transform;
        var go = Runtime.Instantiate(template, at.Position, at.Rotation, parent);
        var visitor = go.GetComponent<AI_Info>();
        if (visitor is null)
        {
            Log.Error($"AI_Manager: template '{template.Name}' has no AI_Info; the copy is removed.");
            Runtime.Destroy(go);
            return null;
        }

        visitor.levelContext ??= levelContext;
        visitor.tutorial_AI = tutorial;
        try
        {
            visitor.Check_Customization();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Customizing visitor from template '" + template.Name + "'");
        }

        ai.Add(visitor);
        aiCount++;
        go.Name = "AI_" + aiCount.ToString(CultureInfo.InvariantCulture);
        return visitor;
    }
}
