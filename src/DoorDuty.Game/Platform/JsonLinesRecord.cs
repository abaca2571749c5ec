using System.Text.Json;
using DoorDuty.Engine;

namespace DoorDuty.Game.Platform;

/// <summary>
/// A record file of one JSON object a line in the data directory, appended line by line and never rewritten, so a
/// crash of the game loses at most the line being written and a person can follow it with tail or jq. Each line is
/// handed to the system as it is written, not forced onto the disk: a record of events is not worth a disk sync per
/// line, which made every ad shown in a fast bot run wait on the disk several times. Without a data directory
/// (tests) nothing is written. A file that cannot be written is reported once; play goes on.
/// </summary>
public sealed class JsonLinesRecord
{
    private readonly Log _log;
    private readonly string? _path;
    private readonly System.Buffers.ArrayBufferWriter<byte> _buffer = new(512);
    private Utf8JsonWriter? _json;
    private bool _failed;

    public JsonLinesRecord(Log log, string? dataDirectory, string fileName)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _path = string.IsNullOrEmpty(dataDirectory) ? null : System.IO.Path.Combine(dataDirectory, fileName);
    }

    /// <summary>The file written, or null when there is none.</summary>
    public string? Path => _path;

    /// <summary>Lines written so far.</summary>
    public int LinesWritten { get; private set; }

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
            _json.WriteEndObject();
            _json.Flush();
            System.Buffers.BuffersExtensions.Write(_buffer, "\n"u8);

            // Opened for each line: records are written a few times a minute, and a closed file is never left
            // half-written or locked behind a crash.
            using (var file = Open(_path))
            {
                RandomAccess.Write(file, _buffer.WrittenSpan, RandomAccess.GetLength(file));
            }

            LinesWritten++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _failed = true;
            _log.Warning($"Could not write the record {_path}: {ex.Message}. Nothing more is recorded there this run.");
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

    // The folder is made only when it is missing (the data folder removed under a running game), not for every line.
    private static Microsoft.Win32.SafeHandles.SafeFileHandle Open(string path)
    {
        try
        {
            return OpenHandle(path);
        }
        catch (DirectoryNotFoundException)
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (string.IsNullOrEmpty(folder))
            {
                throw;
            }

            Directory.CreateDirectory(folder);
            return OpenHandle(path);
        }
    }

    private static Microsoft.Win32.SafeHandles.SafeFileHandle OpenHandle(string path) =>
        File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
