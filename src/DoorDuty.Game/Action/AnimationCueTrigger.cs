using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// A cue on one frame of a clip: when the clip of the animation on this object passes <see cref="cueTime"/> seconds,
/// the scripted events of <see cref="target"/> hear their animation cue. Once per play of the clip.
/// </summary>
public sealed class AnimationCueTrigger : Behaviour
{
    public string clip = string.Empty;
    public float cueTime;
    public CustomEvents? target;

    private LegacyAnimation? _anim;
    private bool _cued;
    private bool _wasPlaying;

    /// <inheritdoc />
    protected override void Start() => _anim = GetComponent<LegacyAnimation>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var state = _anim?[clip];
        var playing = state is { IsPlaying: true };
        if (playing && !_wasPlaying)
        {
            _cued = false;
        }

        _wasPlaying = playing;
        if (!playing || _cued || state!.Time < cueTime)
        {
            return;
        }

        _cued = true;
        if (target is { IsAlive: true })
        {
            target.AnimationCue();
        }
    }
}
