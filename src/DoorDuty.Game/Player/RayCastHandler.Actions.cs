using System.Collections;
using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Player;

public sealed partial class RayCastHandler
{
    private const int maxHitsDefault = 3;
    private static readonly Engine.Rendering.Color FeverColour = Engine.Rendering.Color.FromBytes(255, 90, 80);
    private static readonly Engine.Rendering.Color NormalTemperatureColour = Engine.Rendering.Color.FromBytes(120, 255, 160);
    private const float StrikeCountSeconds = 1.6f;
    private const float SweepResultSeconds = 2.5f;
    private const float NotOnSpotSeconds = 2f;

    private readonly WaitForSeconds _quarter = new(0.25f);
    private readonly WaitForSeconds _oneSecond = new(1f);

    /// <summary>Swings the held tool; every tool but the metal detector strikes the visitor a quarter second in.</summary>
    public IEnumerator Hit(float sec)
    {
        var player = playerInfo;
        if (player is null)
        {
            yield break;
        }

        SetControl(false);
        Context?.TaskButton?.GameObject.SetActive(false);
        var held = player.pickedupObject;
        PlayState(held, "Hit");
        if (ToolCatalog.Row(player.pickedupObject_Num).Use != ToolUse.Sweep)
        {
            StartCoroutine(Hit_AI(Random.Range(0, 2), 0.25f));
        }

        yield return new WaitForSeconds(sec);
        if (ToolCatalog.Row(player.pickedupObject_Num).Use == ToolUse.Sweep)
        {
            // The sweep's answer, in words a player can read.
            Context?.ShowNotice(SweepResult(triggers_AfterBtn?.aI_Info), SweepResultSeconds);
            if (triggers_AfterBtn?.aI_Info is { haveWeapon: true })
            {
                GameEvents.Of(Runtime).RaiseCue(GameCue.WeaponAlarm, 0, triggers_AfterBtn.GameObject);
            }
        }

        SetControl(true);
        PlayState(held, "Idle");
        Context?.TaskButton?.GameObject.SetActive(true);
    }

    /// <summary>The visitor's reaction to a strike; a stamp judges the inspected visitor if it stands on the spot.</summary>
    public IEnumerator Hit_AI(int animationNum, float startDelay)
    {
        var maxHits = maxHitsDefault;

        // The tool is the one the press used, taken now: what the hands hold when the strike lands decides nothing.
        var used = ToolCatalog.Row(playerInfo?.pickedupObject_Num ?? ToolCatalog.EmptyHands);
        var visitor = triggers_AfterBtn;
        var ai = visitor?.aI_Info;
        if (visitor is null || ai is null)
        {
            yield break;
        }

        yield return new WaitForSeconds(startDelay);
        var stamp = used.IsStamp;
        if (stamp)
        {
            // The stamp is at the bottom of its slam: ink, dust, the thud and the jolt answer this.
            GameEvents.Of(Runtime).RaiseCue(GameCue.StampLanded, used.Number, ai.GameObject);
        }

        var animator = visitor.animationPlayer ?? ai.GetComponent<Animator>();
        animator?.Play(animationNum == 0 ? "Hit_1" : "Hit_2");

        // Each tool counts its own strikes on each visitor, and the count shows where the player looks.
        if (!stamp && ai.hitsTool != used.Number)
        {
            ai.hits = 0;
            ai.hitsTool = used.Number;
        }

        ai.hits = ai.hits < maxHits ? ai.hits + 1 : 1;
        if (!stamp)
        {
            Context?.ShowNotice(StrikeCount(used, ai.hits, maxHits), StrikeCountSeconds);
        }

        yield return _quarter;
        if (!stamp && ai.hits == maxHits)
        {
            ai.Fall();
        }
        else
        {
            ai.Idle();
        }

        yield return _quarter;
        if (!stamp || playerInfo is null)
        {
            yield break;
        }

        Context?.TaskButton?.GameObject.SetActive(false);
        var building = Building;

        // Only the visitor standing on the inspection spot is judged. Anyone else (further back, or still on the way
        // to the spot) is left as they were: switching their volumes off would leave nothing to aim at once they
        // reach the spot, and the line could not go on.
        if (building is not null && building.podiumEnabled && building.aI_Manager?.underObservationAI == ai)
        {
            // A stamped visitor is done with: the ray must not find it, nor what it carries, again.
            SetBoxVolume(ai.GameObject, false);
            SetBoxVolume(ai.weaponSelector?.selectedObject, false);
            SetBoxVolume(ai.weaponHiddenSelector?.selectedObject, false);
            building.podiumEnabled = false;
            Remove_RayCast_Target();
            if (building.aI_Manager is { } line)
            {
                line.Go_To_Bank(used.Number == ToolCatalog.AcceptStamp);
            }
            else
            {
                Log.Error("RayCastHandler: the building has no visitor line to record the judgement.");
            }
        }
        else
        {
            Log.Info("Stamp: " + ai.GameObject.Name + " is not on the inspection spot; nobody is judged.");
            Context?.ShowNotice(Texts.Get("notice.stampAtDesk"), NotOnSpotSeconds);
        }

        playerInfo.DropPickedupObject();
    }

    /// <summary>What a strike says: "Baseball Bat 1/3", and what the third one did.</summary>
    public static string StrikeCount(ToolRow tool, int hits, int maxHits)
    {
        ArgumentNullException.ThrowIfNull(tool);
        return Texts.Format(hits >= maxHits ? "hint.strikeDown" : "hint.strike", tool.Title, hits, maxHits);
    }

    /// <summary>The metal detector's answer to a sweep of <paramref name="visitor"/>.</summary>
    public static string SweepResult(AI_Info? visitor) =>
        Texts.Get(visitor is null ? "hint.sweepNobody" : visitor.haveWeapon ? "hint.sweepMetal" : "hint.sweepClear");

    /// <summary>Measures the inspected visitor's temperature and writes it on the thermometer's display.</summary>
    public IEnumerator CheckTemp(float sec)
    {
        var player = playerInfo;
        if (player is null)
        {
            yield break;
        }

        SetControl(false);
        Context?.TaskButton?.GameObject.SetActive(false);
        var thermometer = HandHeldCopy(player, ToolCatalog.Thermometer);
        var glow = Child(Child(thermometer, 0), 0);
        thermometer?.SetActive(true);
        glow?.SetActive(true);
        ToolEffects.PlaySound(thermometer);
        yield return new WaitForSeconds(sec);
        SetControl(true);
        glow?.SetActive(false);
        var display = Child(Child(Child(thermometer, 1), 1), 0);
        var inspected = Building?.aI_Manager?.underObservationAI;
        if (inspected is null)
        {
            Log.Warning("RayCastHandler: no visitor under inspection to take the temperature of.");
            yield break;
        }

        var reading = inspected.bodyTemp.ToString(CultureInfo.InvariantCulture) + Texts.Culture.NumberFormat.NumberDecimalSeparator +
            Random.Range(1, 10).ToString(CultureInfo.InvariantCulture);
        ToolEffects.SetText(display, reading);

        // A fever reads red, a normal temperature green; the words say it too, for eyes that cannot tell the two apart.
        var fever = inspected.bodyTemp >= AI_Info.FeverFrom;
        ToolEffects.SetColor(display, fever ? FeverColour : NormalTemperatureColour);
        Context?.ShowNotice(Texts.Format(fever ? "thermometer.fever" : "thermometer.normal", reading), SweepResultSeconds);
    }

    /// <summary>Sprays water; the strike reaction follows a second after the spray starts.</summary>
    public IEnumerator Shoot_Water(float sec)
    {
        var player = playerInfo;
        if (player is null)
        {
            yield break;
        }

        SetControl(false);
        Context?.TaskButton?.GameObject.SetActive(false);
        var gun = HandHeldCopy(player, ToolCatalog.WaterGun);
        ToolEffects.PlayEffect(gun, true);
        ToolEffects.PlaySound(gun);
        if (ToolCatalog.Row(player.pickedupObject_Num).Use != ToolUse.Sweep)
        {
            StartCoroutine(Hit_AI(Random.Range(0, 2), 1f));
        }

        yield return new WaitForSeconds(sec);
        SetControl(true);
        Context?.TaskButton?.GameObject.SetActive(true);
        ToolEffects.PlayEffect(gun, false);
        ToolEffects.StopSound(gun);
    }

    /// <summary>Fits the jetpack to the aimed visitor, rejects the inspected one, and flies the fitted one off.</summary>
    public IEnumerator Assign_Jetpack(float sec)
    {
        var aimed = triggers_AfterBtn?.aI_Info;
        if (aimed is null || playerInfo is null)
        {
            yield break;
        }

        playerInfo.DropPickedupObject();
        SetControl(false);
        aimed.jetPack?.SetActive(true);

        // The fitted visitor is leaving by air: the ray must not find it on its way up.
        SetBoxVolume(aimed.GameObject, false);
        yield return new WaitForSeconds(sec);
        if (Building?.aI_Manager is { } line)
        {
            // One fitted further back leaves the line for good, or it would come up to the spot while flying off and
            // never reach it; the inspected visitor is still the one judged.
            if (line.underObservationAI != aimed)
            {
                line.Leave_Line(aimed);
            }

            line.Go_To_Bank(false);
        }
        else
        {
            Log.Error("RayCastHandler: the building has no visitor line to record the rejection.");
        }

        yield return _oneSecond;
        SetControl(true);
        aimed.flyAway = true;
        ToolEffects.PlaySound(aimed.jetPack);
        yield return _oneSecond;
        ToolEffects.StopSound(aimed.jetPack);
    }

    private static GameObject? HandHeldCopy(PlayerInfo player, int num) => player.pickupObjects.Length > num ? player.pickupObjects[num] : null;

    private static void PlayState(GameObject? tool, string state) => tool?.GetComponent<Animator>()?.Play(state);

    private static void SetBoxVolume(GameObject? target, bool enabled)
    {
        if (target?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = enabled;
        }
    }

    private static GameObject? Child(GameObject? parent, int index) =>
        parent is not null && parent.Transform.ChildCount > index ? parent.Transform.GetChild(index).GameObject : null;
}
