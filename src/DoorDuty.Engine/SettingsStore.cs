using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DoorDuty.Engine;

/// <summary>
/// The persisted key-value store: integers, floats and strings under string keys. A key never written reads
/// 0, 0.0 or "" (or the caller's default). It is durable without a save call: changes reach the file at the end
/// of the frame they happen in and on shutdown, as a whole-file replace (temporary file, flush, rename), so a
/// crash leaves the old file or the new one, never a torn one. A file that cannot be read is moved aside with a
/// warning and play goes on with defaults.
/// </summary>
public sealed class SettingsStore
{
    private const int FormatVersion = 1;
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _writeFailed;

    /// <summary>A store kept in memory only (tests, or no data directory).</summary>
    public SettingsStore(Log log)
    {
        _log = log;
    }

    /// <summary>A store backed by a JSON file, loaded now.</summary>
    public SettingsStore(Log log, string path)
    {
        _log = log;
        Path = path;
        Load();
    }

    /// <summary>The file behind the store, or null for memory only.</summary>
    public string? Path { get; }

    /// <summary>True when there are changes not yet written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Number of whole-file writes so far.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The stored integer, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The stored float, or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The stored string, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores an integer (a key holds one type at a time).</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _floats.Remove(key);
        _strings.Remove(key);
        _ints[key] = value;
        IsDirty = true;
    }

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_floats.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _ints.Remove(key);
        _strings.Remove(key);
        _floats[key] = value;
        IsDirty = true;
    }

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= string.Empty;
        if (_strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _ints.Remove(key);
        _floats.Remove(key);
        _strings[key] = value;
        IsDirty = true;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0)
        {
            return;
        }

        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes now (the runtime also does this at the end of every frame).</summary>
    public void Save()
    {
        if (!IsDirty)
        {
            return;
        }

        IsDirty = false;
        if (Path is null)
        {
            return;
        }

        var tmp = Path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }

            File.Move(tmp, Path, overwrite: true);
            WriteCount++;
            if (_writeFailed)
            {
                _writeFailed = false;
                _log.Info($"Settings are being saved again to {Path}.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and try again with the next change; say so once, not every frame.
            IsDirty = true;
            if (!_writeFailed)
            {
                _writeFailed = true;
                _log.Warning($"Settings could not be saved to {Path}: {ex.Message}. They are kept for this session and saving is retried.");
            }
        }
    }

    /// <summary>The store's content as the JSON the file holds.</summary>
    public byte[] Serialize()
    {
        var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("ints");
            foreach (var kv in _ints.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                w.WriteNumber(kv.Key, kv.Value);
            }

            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var kv in _floats.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                if (float.IsFinite(kv.Value))
                {
                    w.WriteNumber(kv.Key, kv.Value);
                }
                else
                {
                    w.WriteString(kv.Key, kv.Value.ToString(CultureInfo.InvariantCulture));
                }
            }

            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var kv in _strings.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                w.WriteString(kv.Key, kv.Value);
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        var path = Path!;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            Parse(bytes);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            MoveAside(path, ex.Message);
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }

        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "version":
                    break;
                case "ints":
                    foreach (var p in Members(section))
                    {
                        _ints[p.Name] = p.Value.GetInt32();
                    }

                    break;
                case "floats":
                    foreach (var p in Members(section))
                    {
                        _floats[p.Name] = p.Value.ValueKind == JsonValueKind.String
                            ? float.Parse(p.Value.GetString()!, CultureInfo.InvariantCulture)
                            : p.Value.GetSingle();
                    }

                    break;
                case "strings":
                    foreach (var p in Members(section))
                    {
                        _strings[p.Name] = p.Value.GetString() ?? throw new FormatException($"string '{p.Name}' is not text");
                    }

                    break;
                default:
                    throw new FormatException($"unknown section '{section.Name}'");
            }
        }
    }

    private static JsonElement.ObjectEnumerator Members(JsonProperty section) =>
        section.Value.ValueKind == JsonValueKind.Object
            ? section.Value.EnumerateObject()
            : throw new FormatException($"section '{section.Name}' is not an object");

    private void MoveAside(string path, string reason)
    {
        var aside = path + ".corrupt";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{n}";
        }

        try
        {
            File.Move(path, aside);
            _log.Warning($"Settings file {path} could not be read ({reason}); it was moved to {aside} and play goes on with default settings.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file {path} could not be read ({reason}) nor moved to {aside} ({ex.Message}); play goes on with default settings.");
        }
    }
}
