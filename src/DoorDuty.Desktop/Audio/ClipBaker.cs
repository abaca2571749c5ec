using DoorDuty.Engine.Audio;

namespace DoorDuty.Desktop.Audio;

/// <summary>
/// Turns clips into 16-bit mono PCM on worker threads, so neither the first frame nor a scene change waits on the
/// synthesiser: the music loops alone take a few hundred milliseconds to render. The recipes are pure functions of
/// their parameters, so rendering them off the main thread is safe; this class itself is used from the main thread only.
/// </summary>
internal sealed class ClipBaker
{
    private readonly Dictionary<AudioClip, Task<short[]>> _jobs = [];

    /// <summary>Clips started and not yet taken.</summary>
    public int Pending => _jobs.Count;

    /// <summary>True while a clip is still being made.</summary>
    public bool Busy
    {
        get
        {
            foreach (var job in _jobs.Values)
            {
                if (!job.IsCompleted)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts making the clip's PCM in the background, unless that is already under way.</summary>
    public void Start(AudioClip clip)
    {
        if (!_jobs.ContainsKey(clip))
        {
            // A dedicated thread rather than the pool: a pooled job that has not started yet would be run inline by
            // the main thread's Take, which is the very wait this class is here to keep off the frame.
            _jobs[clip] = Task.Factory.StartNew(
                () => Bake(clip), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>True when the clip's PCM is ready to take without waiting (or its making failed).</summary>
    public bool IsDone(AudioClip clip) => _jobs.TryGetValue(clip, out var job) && job.IsCompleted;

    /// <summary>
    /// The clip's PCM, waiting for it if it is still being made (starting it first if nobody did); the job is then
    /// forgotten. Throws what the recipe threw.
    /// </summary>
    public short[] Take(AudioClip clip)
    {
        Start(clip);
        var job = _jobs[clip];
        _jobs.Remove(clip);
        return job.GetAwaiter().GetResult();
    }

    /// <summary>The clip as 16-bit samples: rendered straight from its recipe, so the float copy is not kept twice.</summary>
    internal static short[] Bake(AudioClip clip)
    {
        var samples = clip.Recipe is { } recipe && !clip.IsRendered ? recipe.Render(clip.SampleRate) : clip.Samples;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)(s * short.MaxValue);
        }

        return pcm;
    }
}
