using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The print a stamp leaves: each judged visitor walks off with "ACCEPTED" or "REJECTED" stamped on the chest, in
/// the ink the shop sold (or green and red without one). The mark is made once per visitor and kept with it.
/// </summary>
public sealed class StampInkMarks : Behaviour
{
    public const string MarkName = "StampMark";
    public static readonly Color AcceptInk = Color.FromBytes(40, 150, 70);
    public static readonly Color RejectInk = Color.FromBytes(200, 40, 40);

    private Action<Judgement>? _onJudged;

    protected override void OnEnable()
    {
        _onJudged ??= OnJudged;
        AI_Manager.Judged += _onJudged;
    }

    protected override void OnDisable()
    {
        if (_onJudged is not null)
        {
            AI_Manager.Judged -= _onJudged;
        }
    }

    private void OnJudged(Judgement judgement)
    {
        var visitor = judgement.Visitor;
        if (visitor is null || !visitor.IsAlive)
        {
            return;
        }

        var ink = CosmeticWardrobe.WornOf(Settings, CosmeticKind.StampInk)?.Main ?? (judgement.Go ? AcceptInk : RejectInk);
        var mark = visitor.Transform.Find(MarkName)?.GameObject ?? Make(visitor.GameObject);
        var label = mark.GetComponent<WorldLabel>()!;
        label.Text = judgement.Go ? "<b>ACCEPTED</b>" : "<b>REJECTED</b>";
        label.Color = ink;
        mark.SetActive(true);
    }

    // On the front of the chest, printed flat rather than turning to the camera.
    private static GameObject Make(GameObject visitor)
    {
        var mark = visitor.CreateChild(MarkName);
        mark.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.22f, 0.2f);
        var label = mark.AddComponent<WorldLabel>();
        label.Size = 0.06f;
        label.Billboard = false;
        label.Background = new Color(1f, 1f, 1f, 0.55f);
        return mark;
    }
}
