namespace DoorDuty.Engine.Audio;

/// <summary>Instructions for making a sound from nothing, so the game ships no audio files.</summary>
public interface ISynthRecipe
{
    /// <summary>Length of the sound in seconds.</summary>
    float Duration { get; }

    /// <summary>Renders the sound as mono samples in [-1, 1] at the given rate; the same recipe always renders the same samples.</summary>
    float[] Render(int sampleRate);
}
