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

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (text is null)
        {
            return;
        }

        var (right, of) = LevelBest.Read(Settings, level);
        text.Value = right == of && of > 0 ? Texts.Format("levels.bestPerfect", LevelBest.Describe(right, of)) : LevelBest.Describe(right, of);
        text.Color = right == of && of > 0 ? Perfect : Plain;
    }
}
