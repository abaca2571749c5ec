namespace DoorDuty.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>: a named stretch of motion with a length, looping or not.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, string? next)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Next = next;
    }

    /// <summary>The state's name, as <see cref="Animator.Play(string)"/> and transitions use it.</summary>
    public string Name { get; }

    /// <summary>Length in seconds at speed 1; zero means the state is over as soon as it is entered.</summary>
    public float Length { get; internal set; }

    /// <summary>Whether the state repeats; a looping state never exits on its own.</summary>
    public bool Loop { get; internal set; }

    /// <summary>The state a non-looping state moves on to when its time runs out; null holds it at its end.</summary>
    public string? Next { get; internal set; }

    /// <summary>Playing speed of this state, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;
}
