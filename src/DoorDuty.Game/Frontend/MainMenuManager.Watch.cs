using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>True while the level list's buttons watch each level's kept best instead of playing it.</summary>
    public bool watchingBests;

    /// <summary>The level list's watch switch's caption.</summary>
    public Text? watchCaption;

    /// <summary>Turns the level list between playing a level and watching its kept best.</summary>
    public void ToggleWatchBests()
    {
        Click();
        if (Runtime.Services.Get<IReplayLibrary>() is null)
        {
            ShowNotice(Texts.Get("replay.watch.cannot"));
            return;
        }

        watchingBests = !watchingBests;
        watchCaption?.Value = Texts.Get(watchingBests ? "replay.watch.play" : "replay.watch.bests");
        var badges = new List<LevelBestBadge>();
        Runtime.FindObjectsOfType(badges);
        foreach (var badge in badges)
        {
            badge.Show(watchingBests);
        }
    }

    /// <summary>Opens the kept best of a level (0: the endless shift) in a window of its own.</summary>
    public void WatchBest(int level)
    {
        Click();
        var library = Runtime.Services.Get<IReplayLibrary>();
        if (library is null)
        {
            ShowNotice(Texts.Get("replay.watch.cannot"));
            return;
        }

        if (!library.HasBest(level))
        {
            ShowNotice(level == IReplayLibrary.Endless ? Texts.Get("replay.watch.endless.none") : Texts.Format("replay.watch.none", Texts.Number(level)));
            return;
        }

        library.WatchBest(level);
    }
}
