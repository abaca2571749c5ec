using System.Text.Json;
using DoorDuty.Engine;

namespace DoorDuty.Game.Platform;

/// <summary>
/// A record file of one JSON object a line in the data directory, appended line by line and never rewritten, so a
/// crash of the game loses at most the line being written and a person can follow it with tail or jq. Each line is
/// handed to the system as it is written, not forced onto the disk: a record of events is not worth a disk sync per
/// line, which made every ad shown in a fast bot run wait on the disk several times. Without a data directory
/// (tests) nothing is written. A file that cannot be written is reported once; play goes on.
/// A line goes down whole or not at all: one the disk had no room for is cut off again, and a piece of a line that a
/// killed or starved run left at the end is moved to <c>.torn</c> beside the file when the record opens, so the next
/// line never glues onto it. A record that reaches <see cref="MaxBytes"/> is rotated: the file becomes <c>.1</c>, the
/// older ones move up, and the oldest beyond <see cref="KeptFiles"/> is removed.
/// </summary>
public sealed class JsonLinesRecord
{
    /// <summary>The size at which a record starts a new file.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    /// <summary>Older files kept beside the current one.</summary>
    public const int KeptFiles = 3;

    private readonly Log _log;
    private readonly string? _path;
    private readonly IDataFileSystem _files;
    private readonly string? _runId;
    private readonly System.Buffers.ArrayBufferWriter<byte> _buffer = new(512);
    private Utf8JsonWriter? _json;
    private bool _failed;

    public JsonLinesRecord(Log log, string? dataDirectory, string fileName, IDataFileSystem? files = null, string? runId = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _files = files ?? DiskFileSystem.Instance;
        _runId = runId;
        _path = string.IsNullOrEmpty(dataDirectory) ? null : System.IO.Path.Combine(dataDirectory, fileName);
        MendTornEnd();
    }

    /// <summary>The runtime's record: its data folder, its files and its run's name on every line.</summary>
    public JsonLinesRecord(Runtime runtime, string fileName)
        : this((runtime ?? throw new ArgumentNullException(nameof(runtime))).Log, runtime.Options.DataDirectory, fileName, runtime.Files, runtime.RunId)
    {
    }

    /// <summary>The file written, or null when there is none.</summary>
    public string? Path => _path;

    /// <summary>Lines written so far.</summary>
    public int LinesWritten { get; private set; }

    /// <summary>The size at which the file is rotated (tests make it small).</summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>Writes one line: the object <paramref name="write"/> fills.</summary>
    public void Append(Action<Utf8JsonWriter> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (_path is null || _failed)
        {
            return;
        }

        try
        {
            // One writer and one buffer for every line: a line written while the player plays (a minute mark, an ad
            // paid) makes as little garbage as it can.
            _buffer.ResetWrittenCount();
            if (_json is null)
            {
                _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            }
            else
            {
                _json.Reset(_buffer);
            }

            _json.WriteStartObject();
            write(_json);
            if (_runId is not null)
            {
                _json.WriteString("run", _runId);
            }

            _json.WriteEndObject();
            _json.Flush();
            System.Buffers.BuffersExtensions.Write(_buffer, "\n"u8);

            // Opened for each line: records are written a few times a minute, and a closed file is never left
            // half-written or locked behind a crash.
            var file = Open(_path);
            try
            {
                var start = file.Seek(0, SeekOrigin.End);
                if (start > 0 && start + _buffer.WrittenCount > MaxBytes)
                {
                    file.Dispose();
                    Rotate(_path);
                    file = Open(_path);
                    start = 0;
                }

                WriteWhole(file, start, _buffer.WrittenSpan);
            }
            finally
            {
                file.Dispose();
            }

            LinesWritten++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _failed = true;
            _log.Warning($"Could not write the record {_path}: {ex.Message.TrimEnd('.')}. Nothing more is recorded there this run.");
        }
    }

    /// <summary>Writes the line's "time" field: UTC to the millisecond, formatted without a string of its own.</summary>
    public static void WriteTime(Utf8JsonWriter json, DateTime utc)
    {
        ArgumentNullException.ThrowIfNull(json);
        Span<char> text = stackalloc char[32];
        if (utc.TryFormat(text, out var written, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture))
        {
            json.WriteString("time", text[..written]);
        }
        else
        {
            json.WriteString("time", utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    // A write the disk cannot take whole may still have put part of the line down: that part is cut off again, so the
    // file ends where the last whole line ends.
    private static void WriteWhole(Stream file, long start, ReadOnlySpan<byte> line)
    {
        try
        {
            file.Write(line);
        }
        catch (IOException)
        {
            try
            {
                file.SetLength(start);
            }
            catch (IOException)
            {
                // Then the piece stays, and the next start moves it aside.
            }

            throw;
        }
    }

    private void Rotate(string path)
    {
        File.Delete($"{path}.{KeptFiles}");
        for (var n = KeptFiles - 1; n >= 1; n--)
        {
            if (File.Exists($"{path}.{n}"))
            {
                File.Move($"{path}.{n}", $"{path}.{n + 1}", overwrite: true);
            }
        }

        File.Move(path, path + ".1", overwrite: true);
        _log.Info($"The record {path} reached {MaxBytes / 1024} KB; it goes on in a new file and the full one is kept as {path}.1.");
    }

    // The last line of a record ends in a newline unless the run that wrote it was stopped in the middle of it.
    private void MendTornEnd()
    {
        if (_path is null)
        {
            return;
        }

        try
        {
            if (!File.Exists(_path))
            {
                return;
            }

            // Looked at read-only first: a record that ends whole (nearly always) is not opened for writing here.
            using (var look = _files.Open(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            {
                var end = look.Length;
                if (end == 0 || LastByte(look, end) == '\n')
                {
                    return;
                }
            }

            using var file = _files.Open(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            var length = file.Length;
            var cut = LastLineEnd(file, length);
            var piece = new byte[length - cut];
            file.Position = cut;
            file.ReadExactly(piece);
            var kept = KeepPiece(piece);
            file.SetLength(cut);
            _log.Warning(kept is null
                ? $"The record {_path} ended in a line cut short by an earlier run ({piece.Length} bytes); it could not be kept aside, so it was dropped, and the record goes on after the last whole line."
                : $"The record {_path} ended in a line cut short by an earlier run ({piece.Length} bytes); the piece was moved to {kept} and the record goes on after the last whole line.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The record {_path} could not be looked over ({ex.Message.TrimEnd('.')}); its lines are added as they come.");
        }
    }

    private string? KeepPiece(byte[] piece)
    {
        var aside = _path + ".torn";
        try
        {
            using var file = _files.Open(aside, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(piece);
            file.Write("\n"u8);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk may have let the file be made and nothing put in it; an empty file says nothing.
            try
            {
                if (File.Exists(aside) && new FileInfo(aside).Length == 0)
                {
                    File.Delete(aside);
                }
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // It stays; it is empty.
            }

            return null;
        }
    }

    private static int LastByte(Stream file, long length)
    {
        file.Position = length - 1;
        return file.ReadByte();
    }

    // Where the last whole line ends: just after its newline, or 0 when there is none.
    private static long LastLineEnd(Stream file, long length)
    {
        var chunk = new byte[4096];
        var end = length;
        while (end > 0)
        {
            var size = (int)Math.Min(chunk.Length, end);
            file.Position = end - size;
            file.ReadExactly(chunk, 0, size);
            var at = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
            if (at >= 0)
            {
                return end - size + at + 1;
            }

            end -= size;
        }

        return 0;
    }

    // The folder is made only when it is missing (the data folder removed under a running game), not for every line.
    private Stream Open(string path)
    {
        try
        {
            return OpenFile(path);
        }
        catch (DirectoryNotFoundException)
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (string.IsNullOrEmpty(folder))
            {
                throw;
            }

            Directory.CreateDirectory(folder);
            return OpenFile(path);
        }
    }

    private Stream OpenFile(string path) =>
        _files.Open(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
