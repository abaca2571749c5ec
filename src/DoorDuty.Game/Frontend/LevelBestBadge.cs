using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>The line under a level's button in the level list: its best shift so far, gold when it was perfect.</summary>
public sealed class LevelBestBadge : Behaviour
{
    private static readonly Color Perfect = Color.FromBytes(255, 196, 64);
    private static readonly Color Plain = new(1f, 1f, 1f, 0.75f);

    /// <summary>The level this badge belongs to.</summary>
    public int level;

    /// <summary>The line it writes.</summary>
    public Text? text;

    private bool _watching;

    /// <inheritdoc />
    protected override void OnEnable() => Show(_watching);

    /// <summary>Writes the line: the best shift, or, while the list watches, whether a replay of it is kept.</summary>
    public void Show(bool watching)
    {
        _watching = watching;
        if (text is null)
        {
            return;
        }

        if (watching)
        {
            text.Value = Runtime.Services.Get<IReplayLibrary>()?.HasBest(level) == true ? Texts.Get("replay.watch.badge") : string.Empty;
            text.Color = Perfect;
            return;
        }

        var (right, of) = LevelBest.Read(Settings, level);
        text.Value = right == of && of > 0 ? Texts.Format("levels.bestPerfect", LevelBest.Describe(right, of)) : LevelBest.Describe(right, of);
        text.Color = right == of && of > 0 ? Perfect : Plain;
    }
}
