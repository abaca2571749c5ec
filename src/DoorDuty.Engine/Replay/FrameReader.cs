using System.Buffers.Binary;

namespace DoorDuty.Engine.Replay;

/// <summary>Reads what a <see cref="FrameBuffer"/> wrote; running past the end throws <see cref="ReplayDamagedException"/>.</summary>
public sealed class FrameReader
{
    private readonly byte[] _bytes;

    public FrameReader(byte[] bytes) => _bytes = bytes;

    /// <summary>Where the next read starts.</summary>
    public int Position { get; private set; }

    /// <summary>True once everything was read.</summary>
    public bool AtEnd => Position >= _bytes.Length;

    /// <summary>Reads one byte.</summary>
    public byte Byte()
    {
        if (Position >= _bytes.Length)
        {
            throw new ReplayDamagedException("the frames end in the middle of one");
        }

        return _bytes[Position++];
    }

    /// <summary>Reads an unsigned number.</summary>
    public ulong Unsigned()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }

        throw new ReplayDamagedException("a number in the frames runs on too long");
    }

    /// <summary>Reads an unsigned number that must fit below <paramref name="limit"/>.</summary>
    public int Index(int limit)
    {
        var value = Unsigned();
        if (value >= (ulong)limit)
        {
            throw new ReplayDamagedException("a number in the frames is out of range");
        }

        return (int)value;
    }

    /// <summary>Reads a signed number.</summary>
    public long Signed()
    {
        var raw = Unsigned();
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>Reads a float.</summary>
    public float Float()
    {
        if (Position + 4 > _bytes.Length)
        {
            throw new ReplayDamagedException("the frames end in the middle of one");
        }

        var value = BinaryPrimitives.ReadSingleLittleEndian(_bytes.AsSpan(Position));
        Position += 4;
        return value;
    }
}
