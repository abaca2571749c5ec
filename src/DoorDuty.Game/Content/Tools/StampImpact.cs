using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// What a stamp coming down on a visitor feels like: a seal of ink on the back of the hand nearest the aim, a puff
/// of dust and a spray of ink where it lands, a thud and a nod of the view. The marks come from a small pool that
/// is reused oldest first and the puffs from two fixed emitters, so a stamp never builds anything.
/// </summary>
public sealed class StampImpact : Behaviour
{
    /// <summary>The accept stamp's own ink, and the reject stamp's.</summary>
    public static readonly Color AcceptInk = Color.FromBytes(34, 150, 74);
    public static readonly Color RejectInk = Color.FromBytes(205, 38, 44);

    /// <summary>How far the view nods at the thud, in degrees.</summary>
    public const float KickDegrees = 1.6f;

    /// <summary>
    /// The ink every stamp prints with (the shop's ink); unset, each stamp prints in its own colour. The seal's shape
    /// still tells them apart: a ringed seal lets in, a cross turns away.
    /// </summary>
    public Color? inkColor;

    /// <summary>The pooled seals: each has an "Accept" and a "Reject" face, one shown at a time.</summary>
    public GameObject?[] marks = [];

    public ParticleEffect? dust;
    public ParticleEffect? specks;
    public AudioSource? thudSource;
    public AudioClip? thudClip;

    /// <summary>Stamps landed so far.</summary>
    public int Landings { get; private set; }

    private CueSubscription? _cues;
    private int _next;

    /// <summary>The ink a stamp prints with now.</summary>
    public Color InkFor(int stamp) => inkColor ?? (stamp == ToolCatalog.RejectStamp ? RejectInk : AcceptInk);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        (_cues ??= new CueSubscription(OnCue)).Start(Runtime);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _cues?.Stop();
    }

    private void OnCue(GameCue cue, int number, GameObject? source)
    {
        if (cue == GameCue.StampLanded && source is { IsAlive: true })
        {
            Land(number, source);
        }
    }

    /// <summary>Answers one stamp landing on <paramref name="visitor"/>.</summary>
    public void Land(int stamp, GameObject visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        Landings++;
        var camera = Camera.Main(Runtime);
        var eye = camera is { IsAlive: true } ? camera.Transform.Position : visitor.Transform.Position + new Vector3(0f, 1.6f, 2f);
        var aim = camera is { IsAlive: true } ? camera.Transform.Forward : Vector3.Normalize(visitor.Transform.Position - eye);
        var hand = NearestHand(visitor, eye, aim);
        var ink = InkFor(stamp);

        // The seal sits on the side of the hand that faces the guard, turned towards him.
        var towards = eye - hand.Position;
        towards = towards.LengthSquared() > 1e-6f ? Vector3.Normalize(towards) : Vector3.UnitZ;
        var at = hand.Position + (towards * 0.032f);
        Print(stamp, ink, hand, at, towards);
        Puff(dust, at, towards, 18, null);
        Puff(specks, at, towards, 10, ink);

        ViewShake.Install(Runtime).Kick(KickDegrees);
        SoundController.Instance?.PlaySound(thudSource, thudClip, false, true);
    }

    private void Print(int stamp, Color ink, Transform hand, Vector3 at, Vector3 facing)
    {
        if (marks.Length == 0)
        {
            return;
        }

        var slot = _next;
        _next = (_next + 1) % marks.Length;
        var mark = marks[slot];
        if (mark is null || !mark.IsAlive)
        {
            // Its last wearer was destroyed with it (a scene change mid-level); the seal is made again.
            Log.Warning("StampImpact: seal " + slot + " was lost with its wearer; a seal is made anew.");
            mark = StampSeal.Build(GameObject);
            marks[slot] = mark;
        }

        var reject = stamp == ToolCatalog.RejectStamp;
        mark.Transform.SetParent(hand, worldPositionStays: false);
        mark.Transform.Position = at;
        mark.Transform.Rotation = MathUtil.LookRotation(facing, Vector3.UnitY);
        var faces = mark.Transform;
        for (var i = 0; i < faces.ChildCount; i++)
        {
            var face = faces.GetChild(i).GameObject;
            var shown = face.Name == (reject ? StampSeal.RejectFace : StampSeal.AcceptFace);
            face.SetActive(shown);
            if (shown)
            {
                StampSeal.Ink(face, ink);
            }
        }

        mark.SetActive(true);
    }

    private static void Puff(ParticleEffect? effect, Vector3 at, Vector3 facing, int count, Color? colour)
    {
        if (effect is null || !effect.IsAlive)
        {
            return;
        }

        effect.Transform.Position = at;
        effect.Transform.Rotation = MathUtil.LookRotation(facing, Vector3.UnitY);
        if (colour is { } c)
        {
            effect.Color = c;
            effect.EndColor = c.WithAlpha(0f);
        }

        effect.Emit(count);
    }

    // The hand whose line from the eye passes closest to the aim; a figure without hands takes the ink on its body.
    private static Transform NearestHand(GameObject visitor, Vector3 eye, Vector3 aim)
    {
        var pose = visitor.GetComponent<FigurePose>();
        var right = Hand(pose?.lowerArmR, "Hand_R");
        var left = Hand(pose?.lowerArmL, "Hand_L");
        if (right is null || left is null)
        {
            return right ?? left ?? pose?.spine ?? visitor.Transform;
        }

        return Miss(left, eye, aim) < Miss(right, eye, aim) ? left : right;
    }

    private static Transform? Hand(Transform? arm, string name)
    {
        var hand = arm?.Find(name) ?? arm;
        return hand is not null && hand.GameObject.ActiveInHierarchy ? hand : null;
    }

    // How far the aim passes from a point, squared.
    private static float Miss(Transform hand, Vector3 eye, Vector3 aim)
    {
        var to = hand.Position - eye;
        return (to - (aim * Vector3.Dot(to, aim))).LengthSquared();
    }
}
