using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Demo;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop;

/// <summary>
/// Registers a game's scenes (and anything that lives outside them) on a fresh runtime, and answers the scene to open
/// when the command line names none (null: the first of the build list).
/// </summary>
public delegate string? SceneSetup(Runtime runtime, LaunchOptions options);

/// <summary>
/// The one place the executable learns which game it runs. It registers the scenes in build order; the host then
/// loads the --scene given, else the scene the set-up answers, else the first one.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// The game: the simulated outside services following --ads, --offline and --consent, its scenes in build order
    /// (consent, splash, menu, loading, gameplay), then the host's demo scene, which only --scene Demo opens.
    /// --level N goes to gameplay at level N once consent is done (through the loading screen when --scene names it);
    /// --endless goes to the endless shift the same way.
    /// </summary>
    public static SceneSetup Setup { get; } = (runtime, options) =>
    {
        LanguageStart.Apply(runtime, options.Language, options.Playback ? options.Locale : SystemLanguage.Locale());
        SimulatedPlatform.Install(runtime, Profile(options));
        GameScenes.Register(runtime);
        DemoScene.Setup(runtime, options);
        return GameScenes.PrepareLaunch(runtime, options.Endless, options.Level);
    };

    /// <summary>
    /// The services' profile for a launch. A run nobody watches (headless, or the bot playing) cannot answer a form,
    /// so it accepts unless told to refuse; a window run shows the form unless --consent answered it.
    /// </summary>
    public static PlatformProfile Profile(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new PlatformProfile
        {
            Ads = options.AdsProfile switch
            {
                "never" => AdsProfile.Never,
                "flaky" => AdsProfile.Flaky,
                "offline" => AdsProfile.Offline,
                _ => AdsProfile.Always,
            },
            Offline = options.Offline,
            AppOpenAds = !options.NoAppOpen,
            Consent = options.Consent ?? (options.Headless || options.Autoplay ? ConsentAnswer.Accept : null),
            Seed = options.Seed,

            // The player closes full-screen ads in a window, and the bot closes them as a player would (Esc once the
            // close shows, a rewarded one only after its countdown); a headless run without the bot, and the action
            // range's bot, which has no eye for ads, let them run out.
            AdsCloseThemselves = options.Autoplay ? options.Scene == GameScenes.ActionRangeScene : options.Headless,
        };
    }
}
