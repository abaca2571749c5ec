namespace DoorDuty.Desktop.Text;

/// <summary>The smallest type drawn since the last reset, in pixels: how small the interface's text gets on screen.</summary>
internal sealed class TypeSizeMeter
{
    /// <summary>Smallest size noted, or <see cref="float.MaxValue"/> when nothing was drawn.</summary>
    public float Smallest { get; private set; } = float.MaxValue;

    public void Note(float size)
    {
        if (size > 0f && size < Smallest)
        {
            Smallest = size;
        }
    }

    public void Reset() => Smallest = float.MaxValue;
}
