using System.Buffers.Binary;

namespace DoorDuty.Engine.Replay;

/// <summary>
/// A growing byte buffer for the frame stream: numbers as variable-length integers, floats as their four bytes. It
/// starts large enough for a long session, so recording a frame allocates nothing.
/// </summary>
public sealed class FrameBuffer
{
    private byte[] _bytes;

    /// <summary>Makes a buffer with room for <paramref name="capacity"/> bytes before it first grows.</summary>
    public FrameBuffer(int capacity = 1 << 20) => _bytes = new byte[Math.Max(16, capacity)];

    /// <summary>Bytes written so far.</summary>
    public int Length { get; private set; }

    /// <summary>What was written so far.</summary>
    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, Length);

    /// <summary>Forgets what was written, keeping the room.</summary>
    public void Clear() => Length = 0;

    /// <summary>Writes one byte.</summary>
    public void Byte(byte value)
    {
        Ensure(1);
        _bytes[Length++] = value;
    }

    /// <summary>Overwrites a byte written earlier (a frame's flags, once its fields are known).</summary>
    public void Patch(int at, byte value) => _bytes[at] = value;

    /// <summary>Writes an unsigned number in 7-bit groups, low group first.</summary>
    public void Unsigned(ulong value)
    {
        Ensure(10);
        while (value >= 0x80)
        {
            _bytes[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }

        _bytes[Length++] = (byte)value;
    }

    /// <summary>Writes a signed number, small magnitudes in few bytes either side of zero.</summary>
    public void Signed(long value) => Unsigned((ulong)((value << 1) ^ (value >> 63)));

    /// <summary>Writes a float's four bytes, exactly.</summary>
    public void Float(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(Length), value);
        Length += 4;
    }

    private void Ensure(int more)
    {
        if (Length + more > _bytes.Length)
        {
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, Length + more));
        }
    }
}
