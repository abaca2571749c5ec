namespace DoorDuty.Engine;

/// <summary>
/// A disk with little room left, for tests: files are real files, but the bytes written through it, together, may
/// not pass <see cref="FreeBytes"/>. A write that does not fit puts down what fits and then fails with "No space left
/// on device", as a full disk does; cutting a file shorter gives its room back.
/// </summary>
public sealed class LimitedSpaceFileSystem : IDataFileSystem
{
    /// <summary>A disk with <paramref name="freeBytes"/> bytes left.</summary>
    public LimitedSpaceFileSystem(long freeBytes) => FreeBytes = freeBytes;

    /// <summary>Bytes that can still be written.</summary>
    public long FreeBytes { get; set; }

    /// <summary>Writes refused so far.</summary>
    public int Refusals { get; private set; }

    /// <inheritdoc />
    public Stream Open(string path, FileMode mode, FileAccess access, FileShare share) =>
        new LimitedStream(this, DiskFileSystem.Instance.Open(path, mode, access, share));

    private sealed class LimitedStream(LimitedSpaceFileSystem disk, Stream inner) : Stream
    {
        public override bool CanRead => inner.CanRead;

        public override bool CanSeek => inner.CanSeek;

        public override bool CanWrite => inner.CanWrite;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => inner.Position = value;
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void SetLength(long value)
        {
            var grow = value - inner.Length;
            if (grow > disk.FreeBytes)
            {
                Refuse();
            }

            disk.FreeBytes -= grow;
            inner.SetLength(value);
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var end = Math.Max(inner.Length, inner.Position + buffer.Length);
            var grow = end - inner.Length;
            if (grow <= disk.FreeBytes)
            {
                disk.FreeBytes -= grow;
                inner.Write(buffer);
                return;
            }

            var fits = (int)Math.Max(0, Math.Min(buffer.Length, buffer.Length - (grow - disk.FreeBytes)));
            inner.Write(buffer[..fits]);
            disk.FreeBytes = 0;
            Refuse();
        }

        private void Refuse()
        {
            disk.Refusals++;
            throw new IOException("No space left on device : '" + (inner is FileStream f ? f.Name : "?") + "'", 28);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
