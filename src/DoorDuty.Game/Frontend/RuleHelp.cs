using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Explains the level's rule rows, which keep their short texts: `Tab` (or a click on a row) opens a plate beside the
/// rules that says what each one asks ("No Glasses — none at all; sunglasses count") beside a small picture of what
/// counts, and the first level that shows a kind of rule opens it by itself for a few seconds.
/// </summary>
public sealed class RuleHelp : Behaviour, IPointerDownHandler
{
    /// <summary>Key prefix of the kinds of rule already explained by themselves; the row's text follows.</summary>
    public const string SeenKey = "RuleExplained_";

    /// <summary>Seconds the plate stays by itself the first time a kind of rule shows.</summary>
    public const float FirstTimeSeconds = 8f;

    /// <summary>The rule rows (row 0, the count of visitors, is not a rule).</summary>
    public GameObject[] rows = [];

    /// <summary>The plate.</summary>
    public GameObject? plate;

    /// <summary>The plate's lines, one per rule, each with its picture (child "Picture") and its words (child "Text").</summary>
    public GameObject[] lines = [];

    // Plate layout in reference pixels: the header's height, a line's height (its picture a little less) while the
    // plate fits the room under it, a wrapped text line's height and the characters that fit on one.
    private const float HeaderHeight = 74f;
    private const float LineHeight = 96f;
    private const float Room = 740f;
    private const float TextLine = 34f;
    private const int LineChars = 34;

    // The lowest the plate reaches, and where it stands when it does not fit under the rules.
    private const float Bottom = 1040f;
    private static readonly System.Numerics.Vector2 Beside = new(500f, 240f);

    private float _closeAt = -1f;
    private bool _firstLookDone;

    /// <summary>"Briefcase — must carry one" (in the language chosen); the row's own text when it has no explanation.</summary>
    public static string Explain(string rule) =>
        RuleWords.Explain(rule) is { } what ? Texts.Format("rules.explained", RuleWords.Show(rule), what) : rule;

    /// <summary>The rules that have an explanation (and a picture).</summary>
    public static IEnumerable<string> ExplainedRules => RuleWords.All;

    /// <summary>The plate's words, a line per rule shown, as they stand.</summary>
    public string Shown
    {
        get
        {
            var shown = new List<string>();
            foreach (var line in lines)
            {
                if (line is { ActiveSelf: true } && TextOf(line) is { } t)
                {
                    shown.Add(t.Value);
                }
            }

            return string.Join("\n", shown);
        }
    }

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

        if (ControlBindings.Of(Runtime).WasPressed(Runtime.Input, GameAction.Rules) || Runtime.Input.WasPadPressed(ControlBindings.PadFor(GameAction.Rules)))
        {
            Toggle();
        }

        if (_closeAt >= 0f && Time.RealtimeSinceStartup >= _closeAt)
        {
            Show(false, -1f);
        }

        if (Showing)
        {
            Place();
        }
    }

    private void Show(bool on, float seconds)
    {
        _closeAt = on && seconds > 0f ? Time.RealtimeSinceStartup + seconds : -1f;
        if (on)
        {
            Lay();
        }

        plate?.SetActive(on);
    }

    // A line per rule shown, its picture at the left; the plate is as tall as its lines (a long one wraps once), never
    // over more of the view than it needs.
    private void Lay()
    {
        var y = HeaderHeight;
        var used = 0;
        var each = MathF.Min(LineHeight, (Room - HeaderHeight) / Math.Max(1, RulesShown()));
        for (var i = 1; i < rows.Length && used < lines.Length; i++)
        {
            if (RuleOf(i) is { } rule)
            {
                y += Line(lines[used++], Explain(rule), IconNames.RulePicture(rule), y, each);
            }
        }

        if (used == 0 && lines.Length > 0)
        {
            y += Line(lines[used++], Texts.Get("rules.none"), null, y, each);
        }

        for (var i = used; i < lines.Length; i++)
        {
            lines[i].SetActive(false);
        }

        if (plate?.GetComponent<RectTransform>() is { } rt)
        {
            rt.SizeDelta = new System.Numerics.Vector2(rt.SizeDelta.X, y + 16f);
        }

        Place();
    }

    // Under the rules, left of the visitor's face, where it fits; beside them when the list is long. The rules panel
    // takes its height from its rows a frame late, so the plate follows it while it shows.
    private void Place()
    {
        if (plate?.GetComponent<RectTransform>() is not { } rt || GetComponent<RectTransform>() is not { } rules)
        {
            return;
        }

        var under = rules.AnchoredPosition.Y + rules.SizeDelta.Y + 16f;
        var at = under + rt.SizeDelta.Y <= Bottom ? new System.Numerics.Vector2(rules.AnchoredPosition.X, under) : Beside;
        if (at != rt.AnchoredPosition)
        {
            rt.AnchoredPosition = at;
        }
    }

    private static float Line(GameObject line, string words, string? picture, float y, float each)
    {
        line.SetActive(true);
        var height = MathF.Max(each, ((words.Length > LineChars ? 2 : 1) * TextLine) + 10f);
        if (line.GetComponent<RectTransform>() is { } rt)
        {
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };
            rt.SizeDelta = rt.SizeDelta with { Y = height };
        }

        if (TextOf(line) is { } text)
        {
            text.Value = words;
            if (text.GetComponent<RectTransform>() is { } box)
            {
                box.SizeDelta = box.SizeDelta with { Y = height };
            }
        }

        if (line.Transform.Find("Picture")?.GameObject is { } image)
        {
            image.SetActive(picture is not null);
            if (image.GetComponent<RectTransform>() is { } box)
            {
                box.SizeDelta = new System.Numerics.Vector2(each - 8f, each - 8f);
            }

            if (image.GetComponent<Image>() is { } i)
            {
                i.Icon = picture;
            }
        }

        return height;
    }

    private static Text? TextOf(GameObject line) => line.Transform.Find("Text")?.GameObject.GetComponent<Text>();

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
