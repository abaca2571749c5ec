using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Autoplay;

public sealed partial class AutoplayBot
{
    private IShiftView? _shift;
    private int _shiftVisitors;

    /// <summary>The endless shift so far or, once it ended, as it ended; null before the bot met one.</summary>
    public EndlessResult? Endless => _shift is null
        ? null
        : new EndlessResult(_shift.Score, _shift.Mistakes, _shiftVisitors, _shift.Place, _shift.CoinsPaid, _shift.Recorded);

    // Follows the shift as a player follows the rules panel; once the end panel is up, the run is done.
    private bool EndlessOver(ILevelView level)
    {
        _shift = level.Shift;
        if (level.Loaded)
        {
            _shiftVisitors = level.Counts.Checked;
        }

        if (_shift is null || !_shift.Over)
        {
            return false;
        }

        if (_shift.EndPanelShown)
        {
            _runtime.Log.Info("Autoplay: " + Endless!.Line(_runtime.Time.TimeAsDouble, _runtime.Time.FrameCount, null));
            Finish();
        }

        return true;
    }
}
