/*
 * Turns a recorded run into the bytes of a replay file and back. Write lays the fields out in one
 * buffer, packs the frames with zlib and appends a digest of all that precedes it. Read goes from
 * cheap checks to costly ones: signature, version, length, digest, and only then the fields, in
 * the order Write put them. The two Text overloads and Pack and Unpack are mirrored pairs, so a
 * change to one side needs the same change on the other. Damage found while parsing leaves Read as
 * a ReplayRefusedException.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace DoorDuty.Engine.Replay;

/// <summary>
/// The replay file: a signature and the format's version, the build, the header entries, the clock at the start, the
/// milestones, the packed frames, and a SHA-256 of everything before it, so a file cut short or changed on the way is
/// known as such before a frame is played.
/// </summary>
public static class ReplayFile
{
    /// <summary>The version of the layout below; a file of another version is refused.</summary>
    public const int FormatVersion = 1;

    /// <summary>The name ending the game gives replay files.</summary>
    public const string Extension = ".ddreplay";

    private static readonly byte[] Signature = "DDREPLAY"u8.ToArray();
    /// <summary>
    /// SHA-256 gives 32 bytes; Read uses this length to split the file into body and digest.
    /// </summary>
    private const int DigestLength = 32;

    /// <summary>The file's bytes.</summary>
    public static byte[] Write(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var body = new FrameBuffer(recording.Frames.Length + 4096);
        foreach (var b in Signature)
        {
            body.Byte(b);
        }

        body.Unsigned(FormatVersion);
        Text(body, recording.Build);
        body.Unsigned((ulong)recording.Header.Count);
        // Ordinal order makes the bytes independent of the order in which the dictionary yields
        // its entries.
        foreach (var kv in recording.Header.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            Text(body, kv.Key);
            Text(body, kv.Value);
        }

        body.Signed(recording.ClockAtStart.UtcTicks);
        body.Signed(recording.ClockAtStart.OffsetTicks);
        body.Byte(recording.ClockFollowsFrames ? (byte)1 : (byte)0);
        body.Unsigned((ulong)recording.FrameCount);
        body.Unsigned((ulong)recording.Marks.Count);
        foreach (var m in recording.Marks)
        {
            Text(body, m.Kind);
            body.Unsigned((ulong)m.Frame);
            body.Signed(m.Subject);
            body.Signed(m.Value);
        }

        // Packed ahead of the length fields because the packed length stands before the data. The
        // raw length is stored as well, so that Unpack can size its array and notice missing
        // frames.
        var packed = Pack(recording.Frames);
        body.Unsigned((ulong)recording.Frames.Length);
        body.Unsigned((ulong)packed.Length);
        foreach (var b in packed)
        {
            body.Byte(b);
        }

        // The digest covers everything from the signature on, but not itself.
        var bytes = body.Written.ToArray();
        var digest = SHA256.HashData(bytes);
        return [.. bytes, .. digest];
    }

    /// <summary>
    /// Reads a file's bytes. Throws <see cref="ReplayRefusedException"/> with a plain message for a file that is not
    /// a replay, of another format version, cut short or damaged; the build is not checked here.
    /// </summary>
    public static ReplayRecording Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // The length is tested first, since taking the span of a shorter file would throw.
        if (bytes.Length < Signature.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new ReplayRefusedException("it is not a Door Duty replay");
        }

        var reader = new FrameReader(bytes);
        try
        {
            // The signature is already compared; these reads only move the reader on to the
            // version.
            for (var i = 0; i < Signature.Length; i++)
            {
                reader.Byte();
            }

            // Read before the digest is checked, so a file of another version is refused for its
            // version and not reported as damaged.
            var version = reader.Unsigned();
            if (version != FormatVersion)
            {
                throw new ReplayRefusedException($"it was written in version {version} of the replay format, and this build reads version {FormatVersion} only");
            }
        }
        catch (ReplayDamagedException)
        {
            // Only running out of bytes lands here; the version refusal above is of another
            // exception type and passes through.
            throw new ReplayRefusedException("the file is cut short: it ends before its contents begin");
        }

        // The least is 8 + 32 + 2 = 42 bytes. Without this test a 20-byte file would give a body
        // length of 20 - 32 = -12 below, and the slice would throw.
        if (bytes.Length < Signature.Length + DigestLength + 2)
        {
            throw new ReplayRefusedException("the file is cut short: it ends before its contents begin");
        }

        var body = bytes.AsSpan(0, bytes.Length - DigestLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - DigestLength)))
        {
            throw new ReplayRefusedException("the file is damaged or cut short (its contents do not match the check it carries)");
        }

        try
        {
            var build = Text(reader);
            var count = reader.Index(1 << 16);
            var header = new Dictionary<string, string>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var key = Text(reader);
                // Assigning through the indexer lets a repeated key keep its last value, where Add
                // would throw.
                header[key] = Text(reader);
            }

            // Arguments are evaluated from left to right, so the ticks are read before the offset,
            // as written. The marks below rely on the same rule.
            var clock = new ReplayClockReading(reader.Signed(), reader.Signed());
            var follows = reader.Byte() == 1;
            var frames = (long)reader.Unsigned();
            var markCount = reader.Index(1 << 24);
            var marks = new List<ReplayMark>(markCount);
            for (var i = 0; i < markCount; i++)
            {
                marks.Add(new ReplayMark(Text(reader), (long)reader.Unsigned(), (int)reader.Signed(), (int)reader.Signed()));
            }

            var rawLength = reader.Index(1 << 30);
            var packedLength = reader.Index(body.Length - reader.Position + 1);
            // The packed bytes are sliced from the body, which leaves the digest out.
            var packed = body.Slice(reader.Position, packedLength).ToArray();
            return new ReplayRecording
            {
                Build = build,
                Header = header,
                ClockAtStart = clock,
                ClockFollowsFrames = follows,
                FrameCount = frames,
                Frames = Unpack(packed, rawLength),
                Marks = marks,
            };
        }
        catch (Exception ex) when (ex is ReplayDamagedException or InvalidDataException or DecoderFallbackException)
        {
            // Unpack reports missing frames, ZLibStream reports bad packed data with
            // InvalidDataException, and Text reports bad UTF-8 with DecoderFallbackException; the
            // caller sees one type for them.
            throw new ReplayRefusedException($"the file is damaged ({ex.Message})");
        }
    }

    private static void Text(FrameBuffer output, string text)
    {
        // The length written counts UTF-8 bytes, not characters: "é" is one character but is
        // stored with length 2.
        var bytes = Encoding.UTF8.GetBytes(text);
        output.Unsigned((ulong)bytes.Length);
        foreach (var b in bytes)
        {
            output.Byte(b);
        }
    }

    private static string Text(FrameReader input)
    {
        var length = input.Index(1 << 26);
        var bytes = new byte[length];
        for (var i = 0; i < length; i++)
        {
            bytes[i] = input.Byte();
        }

        // The second argument makes the decoder throw on invalid bytes; Encoding.UTF8 would
        // quietly put replacement characters in the text.
        return new UTF8Encoding(false, true).GetString(bytes);
    }

    private static byte[] Pack(byte[] raw)
    {
        using var output = new MemoryStream();
        // The inner block must end before ToArray: disposing the ZLibStream writes out its last
        // compressed data, and leaveOpen keeps the output stream open past that.
        using (var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(raw);
        }

        return output.ToArray();
    }

    private static byte[] Unpack(byte[] packed, int rawLength)
    {
        using var input = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        var raw = new byte[rawLength];
        var read = 0;
        // One Read may return less than asked: with a raw length of 1000 and 600 bytes delivered,
        // the next call asks for 400 at offset 600. A raw length of zero skips the loop and gives
        // an empty array.
        while (read < rawLength)
        {
            var n = input.Read(raw, read, rawLength - read);
            if (n == 0)
            {
                throw new ReplayDamagedException("the packed frames are shorter than the file says");
            }

            read += n;
        }

        return raw;
    }
}
