using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Writes a label again when the player chooses another language, for a text put together from numbers or names
/// (a table's own texts are rewritten without help).
/// </summary>
public sealed class FollowLanguage : Behaviour
{
    private CueSubscription? _cues;

    /// <summary>What to do when the language changes.</summary>
    public Action? changed;

    /// <summary>Writes <paramref name="write"/>'s text on <paramref name="text"/> now and after every change of language.</summary>
    public static void Keep(Text text, Func<string> write)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(write);
        text.Value = write();
        text.GameObject.AddComponent<FollowLanguage>(f => f.changed = () => text.Value = write());
    }

    protected override void OnEnable()
    {
        // A label in a panel that was closed while the language changed is put right as the panel opens.
        changed?.Invoke();
        _cues ??= new CueSubscription((cue, _, _) =>
        {
            if (cue == GameCue.LanguageChanged)
            {
                changed?.Invoke();
            }
        });
        _cues.Start(Runtime);
    }

    protected override void OnDisable() => _cues?.Stop();
}
