using System.Globalization;

namespace DoorDuty.Engine.Audio;

/// <summary>Note names and numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 = A4).</summary>
    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>The frequency of a note name such as "A4", "C#5" or "Eb3".</summary>
    public static float Of(string name)
    {
        if (!TryParse(name, out var hz))
        {
            throw new FormatException($"'{name}' is not a note name (expected a letter A-G, an optional # or b, and an octave, such as \"C#5\").");
        }

        return hz;
    }

    /// <summary>Parses a note name; false for anything else.</summary>
    public static bool TryParse(string? name, out float hertz)
    {
        hertz = 0f;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        var s = name.Trim();
        var letter = char.ToUpperInvariant(s[0]);
        if (letter < 'A' || letter > 'G')
        {
            return false;
        }

        var semitone = Semitones[letter - 'A'];
        var i = 1;
        if (i < s.Length && (s[i] == '#' || s[i] == 'b'))
        {
            semitone += s[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave < -1 || octave > 9)
        {
            return false;
        }

        hertz = Midi(((octave + 1) * 12) + semitone);
        return true;
    }
}
