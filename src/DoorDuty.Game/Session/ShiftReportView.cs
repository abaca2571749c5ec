using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// The shift report beside the win or fail panel: a window of rows over the collected judgements, scrolled with
/// the mouse wheel or the Up and Down keys. It redraws only when a row arrives or the window moves.
/// </summary>
public sealed class ShiftReportView : Behaviour
{
    /// <summary>Where the rows come from.</summary>
    public ShiftReport? report;

    /// <summary>The visible lines, top first.</summary>
    public ShiftReportSlot[] slots = [];

    /// <summary>"7 of 8 judged right".</summary>
    public Text? summary;

    /// <summary>"Visitors 1–6 of 12" and the keys that scroll.</summary>
    public Text? position;

    /// <summary>The first row shown.</summary>
    public int first;

    private int _drawnVersion = -1;
    private int _drawnFirst = -1;

    /// <summary>Largest <see cref="first"/> that still fills the window.</summary>
    public int LastFirst => report is null ? 0 : Math.Max(0, report.Rows.Count - slots.Length);

    /// <summary>Moves the window by <paramref name="rows"/> (positive: further down the shift).</summary>
    public void Scroll(int rows) => first = Math.Clamp(first + rows, 0, LastFirst);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        first = 0;
        _drawnVersion = -1;
        Redraw();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Key.Down) || input.WasPadPressed(PadButton.RightShoulder))
        {
            Scroll(1);
        }

        if (input.WasPressed(Key.Up) || input.WasPadPressed(PadButton.LeftShoulder))
        {
            Scroll(-1);
        }

        if (input.Scroll != 0f)
        {
            Scroll(input.Scroll > 0f ? -1 : 1);
        }

        if (report is not null && (report.Version != _drawnVersion || first != _drawnFirst))
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        if (report is null)
        {
            return;
        }

        first = Math.Clamp(first, 0, LastFirst);
        _drawnVersion = report.Version;
        _drawnFirst = first;
        var rows = report.Rows;
        for (var i = 0; i < slots.Length; i++)
        {
            var index = first + i;
            if (index < rows.Count)
            {
                slots[i].Show(rows[index]);
            }
            else
            {
                slots[i].Hide();
            }
        }

        if (summary is not null)
        {
            summary.Value = rows.Count == 0 ? Texts.Get("report.nobody") : Texts.Format("report.summary", report.RightCount, rows.Count);
        }

        if (position is not null)
        {
            position.Value = rows.Count <= slots.Length
                ? string.Empty
                : Texts.Format("report.position", first + 1, Math.Min(rows.Count, first + slots.Length), rows.Count);
        }
    }
}
