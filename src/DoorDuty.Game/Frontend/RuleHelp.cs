using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Explains the level's rule rows, which keep their short texts: `Tab` (or a click on a row) opens a plate beside the
/// rules that says what each one asks ("No Glasses — none at all; sunglasses count"), and the first level that shows
/// a kind of rule opens it by itself for a few seconds.
/// </summary>
public sealed class RuleHelp : Behaviour, IPointerDownHandler
{
    /// <summary>Key prefix of the kinds of rule already explained by themselves; the row's text follows.</summary>
    public const string SeenKey = "RuleExplained_";

    /// <summary>Seconds the plate stays by itself the first time a kind of rule shows.</summary>
    public const float FirstTimeSeconds = 8f;

    /// <summary>The rule rows (row 0, the count of visitors, is not a rule).</summary>
    public GameObject[] rows = [];

    /// <summary>The plate and its text.</summary>
    public GameObject? plate;

    public Text? text;

    private float _closeAt = -1f;
    private bool _firstLookDone;

    /// <summary>"Briefcase — must carry one" (in the language chosen); the row's own text when it has no explanation.</summary>
    public static string Explain(string rule) =>
        RuleWords.Explain(rule) is { } what ? Texts.Format("rules.explained", RuleWords.Show(rule), what) : rule;

    /// <summary>True while the plate shows.</summary>
    public bool Showing => plate is { ActiveSelf: true };

    /// <summary>Opens or closes the plate.</summary>
    public void Toggle() => Show(!Showing, -1f);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => Toggle();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_firstLookDone && RulesShown() > 0)
        {
            _firstLookDone = true;
            if (MarkNewKinds())
            {
                Show(true, FirstTimeSeconds);
            }
        }

        if (Runtime.Input.WasPressed(Key.Tab))
        {
            Toggle();
        }

        if (_closeAt >= 0f && Time.RealtimeSinceStartup >= _closeAt)
        {
            Show(false, -1f);
        }
    }

    private void Show(bool on, float seconds)
    {
        _closeAt = on && seconds > 0f ? Time.RealtimeSinceStartup + seconds : -1f;
        if (on && text is not null)
        {
            text.Value = Describe();

            // The plate is as tall as its lines (a long one wraps once), never over more of the view than it needs.
            if (plate?.GetComponent<RectTransform>() is { } rt)
            {
                var lines = 0;
                foreach (var line in text.Value.Split('\n'))
                {
                    lines += line.Length > 44 ? 2 : 1;
                }

                rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, 90f + (lines * 34f));
            }
        }

        plate?.SetActive(on);
    }

    private string Describe()
    {
        var lines = new List<string>();
        for (var i = 1; i < rows.Length; i++)
        {
            if (RuleOf(i) is { } rule)
            {
                lines.Add(Explain(rule));
            }
        }

        return lines.Count == 0 ? Texts.Get("rules.none") : string.Join("\n", lines);
    }

    private int RulesShown()
    {
        var n = 0;
        for (var i = 1; i < rows.Length; i++)
        {
            n += RuleOf(i) is null ? 0 : 1;
        }

        return n;
    }

    // Marks the kinds this level shows as explained; true when one of them was new.
    private bool MarkNewKinds()
    {
        var fresh = false;
        for (var i = 1; i < rows.Length; i++)
        {
            if (RuleOf(i) is { } rule && Settings.GetInt(SeenKey + rule.Replace(' ', '_')) == 0)
            {
                Settings.SetInt(SeenKey + rule.Replace(' ', '_'), 1);
                fresh = true;
            }
        }

        return fresh;
    }

    // The row's rule by its own name (the row itself may be written in another language).
    private string? RuleOf(int row) =>
        row < rows.Length && rows[row] is { ActiveInHierarchy: true } r && r.GetComponent<RuleRow>() is { rule.Length: > 0 } shown ? shown.rule : null;
}
