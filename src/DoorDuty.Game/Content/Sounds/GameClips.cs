/*
 * Pairs each sound and music renderer with a name and a stated length, and holds the resulting
 * clips for the life of the instance. Construction passes the render methods on as delegates
 * without calling them, so no samples are synthesised here. Each property keeps one clip object,
 * and All lists those same objects. A clip added here must also be added to All by hand, or a host
 * rendering up front will miss it.
 */
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>Every clip the sound controller plays, each made from its recipe when first heard.</summary>
public sealed class GameClips
{
    /// <summary>
    /// The length repeats what the renderer allocates: a decay of 0.05 plus a tail of 0.03 gives
    /// 0.08 seconds. Change both together.
    /// </summary>
    public AudioClip Click { get; } = Clip("click", 0.08f, EffectSounds.Click);

    public AudioClip SoftClick { get; } = Clip("click_soft", 0.09f, EffectSounds.SoftClick);

    public AudioClip Accept { get; } = Clip("accept_chime", 0.9f, EffectSounds.AcceptChime);

    public AudioClip Reject { get; } = Clip("reject_buzz", 0.5f, EffectSounds.RejectBuzz);

    public AudioClip Right { get; } = Clip("judgement_right", 0.45f, EffectSounds.RightDing);

    public AudioClip Wrong { get; } = Clip("judgement_wrong", 0.5f, EffectSounds.WrongBonk);

    public AudioClip TimerTock { get; } = Clip("timer_tock", 0.12f, EffectSounds.TimerTock);

    public AudioClip Alarm { get; } = Clip("weapon_alarm", 0.62f, EffectSounds.Alarm);

    public AudioClip Confetti { get; } = Clip("confetti_burst", 1.3f, EffectSounds.ConfettiBurst);

    /// <summary>
    /// One second matches the renderer's wrap-around buffer of SampleBuffer.Rate samples, which the
    /// seamless repeat depends on.
    /// </summary>
    public AudioClip CoinCount { get; } = Clip("coin_count_loop", 1f, EffectSounds.CoinCountLoop);

    public AudioClip LevelWin1 { get; } = Clip("level_win_1", 1.9f, EffectSounds.LevelWinJingle1);

    public AudioClip LevelWin2 { get; } = Clip("level_win_2", 1.9f, EffectSounds.LevelWinJingle2);

    public AudioClip LevelFail { get; } = Clip("level_fail", 1.8f, EffectSounds.LevelFailSting);

    public AudioClip LevelUp { get; } = Clip("level_up", 1.2f, EffectSounds.LevelUp);

    /// <summary>
    /// The length follows from the tempo; the float cast keeps the fraction of a second that
    /// integer division would drop.
    /// </summary>
    public AudioClip MenuMusic { get; } = Clip("music_menu", MusicLoop.LengthSamples(MusicLoop.MenuBpm) / (float)SampleBuffer.Rate, MusicLoop.Menu);

    public AudioClip GameplayMusic { get; } = Clip("music_gameplay", MusicLoop.LengthSamples(MusicLoop.GameplayBpm) / (float)SampleBuffer.Rate, MusicLoop.Gameplay);

    public AudioClip Purchase { get; } = Clip("shop_till", 0.9f, EffectSounds.Till);

    /// <summary>The shop's second tune; its name is the one the catalogue's music item plays.</summary>
    public AudioClip LoungeMusic { get; } = Clip(CosmeticCatalog.LoungeTrack, LoungeLoop.LengthSamples / (float)SampleBuffer.Rate, LoungeLoop.Render);

    /// <summary>All clips, for a host that renders them up front.</summary>
    public IEnumerable<AudioClip> All =>
        [Click, SoftClick, Accept, Reject, Right, Wrong, TimerTock, Alarm, Confetti, CoinCount, LevelWin1, LevelWin2, LevelFail, LevelUp, MenuMusic, GameplayMusic, Purchase, LoungeMusic];

    /// <summary>
    /// Nothing here compares seconds with the length of the array that render returns, so callers
    /// must keep them equal.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, Func<float[]> render) => new(name, new SampledRecipe(seconds, render));
}
