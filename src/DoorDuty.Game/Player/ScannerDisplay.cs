using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

/// <summary>
/// The hand scanner's own screen: while it is pointed at a visitor it turns red and reads "WEAPON" for one who
/// carries a weapon (worn or hidden), green "CLEAR" otherwise; pointed anywhere else it goes back to its idle glow.
/// </summary>
public sealed class ScannerDisplay : Behaviour
{
    public const string ArmedText = "WEAPON";
    public const string ClearText = "CLEAR";

    private static readonly Color ArmedColour = Color.FromBytes(220, 40, 40);
    private static readonly Color ClearColour = Color.FromBytes(30, 200, 90);

    /// <summary>The lit screen part.</summary>
    public MeshRenderer? screen;

    /// <summary>The word on the screen.</summary>
    public WorldLabel? readout;

    /// <summary>The screen's colour at rest (set from the screen at start when left empty).</summary>
    public Color? idleColour;

    private long _shownFrame = -1;
    private bool _showing;
    private bool _armed;

    /// <summary>True while the screen shows a result.</summary>
    public bool Showing => _showing;

    /// <summary>Shows this frame's result; call every frame the scanner points at a visitor.</summary>
    public void Show(bool armed)
    {
        // The alarm goes once as the screen turns to a weapon, not every frame it stays on one.
        if (armed && !(_showing && _armed))
        {
            GameEvents.Of(Runtime).RaiseCue(GameCue.WeaponAlarm, 1, GameObject);
        }

        _armed = armed;
        _shownFrame = Time.FrameCount;
        _showing = true;
        if (screen is not null)
        {
            idleColour ??= screen.Color;
            screen.Color = armed ? ArmedColour : ClearColour;
        }

        if (readout is not null)
        {
            readout.Text = Texts.Get(armed ? "scanner.weapon" : "scanner.clear");
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // Not pointed at a visitor this frame: back to rest.
        if (!_showing || _shownFrame >= Time.FrameCount - 1)
        {
            return;
        }

        _showing = false;
        if (screen is not null && idleColour is { } idle)
        {
            screen.Color = idle;
        }

        if (readout is not null)
        {
            readout.Text = string.Empty;
        }
    }
}
