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
            _buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                json.WriteStartObject();
                write(json);
                json.WriteEndObject();
            }

            System.Buffers.BuffersExtensions.Write(_buffer, "\n"u8);
            // Opened for each line: records are written a few times a minute, and a closed file is never left
            // half-written or locked behind a crash.
            using (var stream = Open(_path))
            {
                stream.Write(_buffer.WrittenSpan);
            }

            LinesWritten++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _failed = true;
            _log.Warning($"Could not write the record {_path}: {ex.Message}. Nothing more is recorded there this run.");
        }
    }

    private static FileStream Open(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }
}
