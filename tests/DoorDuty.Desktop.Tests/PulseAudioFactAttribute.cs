namespace DoorDuty.Desktop.Tests;

/// <summary>A test that needs PulseAudio: skipped, saying why, only on a machine where PulseAudio is not installed.</summary>
public sealed class PulseAudioFactAttribute : FactAttribute
{
    public PulseAudioFactAttribute()
    {
        if (PulseAudioServer.WhyUnavailable() is { } why)
        {
            Skip = why;
        }
    }
}
