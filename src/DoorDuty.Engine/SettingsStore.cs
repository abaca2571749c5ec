using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DoorDuty.Engine;

/// <summary>
/// The persisted key-value store: integers, floats and strings under string keys. A key never written reads
/// 0, 0.0 or "" (or the caller's default). It is durable without a save call: changes reach the file at the end
/// of the frame they happen in and on shutdown, as a whole-file replace (temporary file, flush, rename), so a
/// crash leaves the old file or the new one, never a torn one. A file that cannot be read is moved aside with a
/// warning and play goes on with defaults; a value in it that cannot be stored is dropped alone, with a warning
/// naming the key and the value, and the file as found is kept beside it.
/// </summary>
public sealed partial class SettingsStore
{
    /// <summary>The version of the file this store writes.</summary>
    public const int FormatVersion = 1;
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _writeFailed;
    private long _changes;
    private long _failedAtChange;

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

    /// <summary>Counts the changes made since the store was opened, so a reader can tell cheaply whether to read again.</summary>
    public long ChangeCount => _changes;

    /// <summary>Puts the file on disk; tests swap in one that fails.</summary>
    public ISettingsFileWriter FileWriter { get; set; } = new AtomicFileWriter();

    /// <summary>Number of whole-file writes so far.</summary>
    public int WriteCount { get; private set; }

    /// <summary>
    /// The stored integer, or <paramref name="defaultValue"/>. A whole number kept as a float (a file edited by hand
    /// that put it under "floats") is read as the integer it is.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (_ints.TryGetValue(key, out var v))
        {
            return v;
        }

        return _floats.TryGetValue(key, out var f) && AsWhole(f) is { } whole ? whole : defaultValue;
    }

    /// <summary>The stored float, or <paramref name="defaultValue"/>; an integer kept under the key reads as its value.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (_floats.TryGetValue(key, out var v))
        {
            return v;
        }

        return _ints.TryGetValue(key, out var i) ? i : defaultValue;
    }

    private static int? AsWhole(float f) =>
        float.IsFinite(f) && f == MathF.Floor(f) && f >= int.MinValue && f < 2147483648f ? (int)f : null;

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
        MarkChanged();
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
        MarkChanged();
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
        MarkChanged();
    }

    private void MarkChanged()
    {
        IsDirty = true;
        _changes++;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key))
        {
            MarkChanged();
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
        MarkChanged();
    }

    /// <summary>Writes pending changes now (the runtime also does this at the end of every frame).</summary>
    public void Save() => Save(retry: true);

    /// <summary>
    /// Writes pending changes. After a failed write the end-of-frame save waits for the next change before it tries
    /// again (<paramref name="retry"/> false), so a full disk is not hammered every frame.
    /// </summary>
    internal void Save(bool retry)
    {
        if (!IsDirty || SavingStopped || (!retry && _writeFailed && _changes == _failedAtChange))
        {
            return;
        }

        if (Path is null)
        {
            IsDirty = false;
            return;
        }

        try
        {
            FileWriter.Replace(Path, Serialize());
            IsDirty = false;
            WriteCount++;
            if (_writeFailed)
            {
                _writeFailed = false;
                _log.Info($"Progress is being saved again to {Path}.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keep the values in memory and try again with the next change; say so once, not every frame.
            _failedAtChange = _changes;
            if (!_writeFailed)
            {
                _writeFailed = true;
                _log.Warning($"Progress is not being saved: the settings file {Path} cannot be written ({ex.Message.TrimEnd('.')}). Play goes on, and saving is tried again with each change.");
            }
        }
    }

    /// <summary>
    /// Stops every further write for this run (another game has taken the folder): the values live on in memory,
    /// and the file stays as the other game writes it.
    /// </summary>
    public void StopSaving() => SavingStopped = true;

    /// <summary>True when the end-of-frame save will try to write (there are changes, and not only ones that failed).</summary>
    internal bool SaveDue => IsDirty && !SavingStopped && !(_writeFailed && _changes == _failedAtChange);

    /// <summary>True once <see cref="StopSaving"/> was called.</summary>
    public bool SavingStopped { get; private set; }

    /// <summary>True while the last attempt to write the file failed.</summary>
    public bool SavingFails => _writeFailed;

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
}
