namespace DoorDuty.Engine;

/// <summary>
/// The game's log: plain, warning and error lines, kept in memory for tests and panels, echoed to the console
/// and to <c>game.log</c> in the data directory. Rich-text colour tags stay exactly as written.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly Func<long> _frame;
    private TextWriter? _file;
    private bool _fileFailed;

    internal Log(Func<long> frame) => _frame = frame;

    /// <summary>Raised for every line, after it is recorded.</summary>
    public event Action<LogEntry>? MessageLogged;

    /// <summary>Where lines are echoed; null for none. Defaults to the console's standard error.</summary>
    public TextWriter? Console { get; set; }

    /// <summary>
    /// The least severe line the console shows; every line still reaches the file, the memory and the listeners.
    /// </summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>How many lines are kept in memory (oldest dropped first).</summary>
    public int Capacity { get; set; } = 5000;

    /// <summary>Lines kept in memory, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>The most recent line, or null.</summary>
    public LogEntry? Last => _entries.Count == 0 ? null : _entries[^1];

    /// <summary>Writes a plain line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception caught at a component boundary, with where it happened.</summary>
    public void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    /// <summary>True when a line at the given level contains the text.</summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var e in _entries)
        {
            if ((level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many lines contain the text.</summary>
    public int Count(string text, LogLevel? level = null)
    {
        var n = 0;
        foreach (var e in _entries)
        {
            if ((level is null || e.Level == level) && e.Message.Contains(text, StringComparison.Ordinal))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// The longest line kept; a longer one is cut there and says how long it was. Lines that quote outside text cap
    /// it themselves (<see cref="OutsideText"/>); this stops whatever slips past from filling the disk and the panels.
    /// </summary>
    public const int MaxLineLength = 16_384;

    /// <summary>Writes one line at a level.</summary>
    public void Write(LogLevel level, string message)
    {
        message ??= string.Empty;
        if (message.Length > MaxLineLength)
        {
            message = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{message.AsSpan(0, MaxLineLength)}… (line cut: {message.Length:N0} characters)");
        }

        var entry = new LogEntry(level, message, _frame());
        if (_entries.Count >= Capacity && Capacity > 0)
        {
            _entries.RemoveRange(0, Math.Max(1, Capacity / 10));
        }

        _entries.Add(entry);
        var line = Format(entry);
        if (level >= ConsoleLevel)
        {
            try
            {
                Console?.WriteLine(line);
            }
            catch (IOException)
            {
                Console = null;
            }
        }

        if (_file is not null)
        {
            try
            {
                _file.WriteLine(line);

                // A warning or an error may come just before a crash: it goes to the disk at once.
                if (level >= LogLevel.Warning)
                {
                    _file.Flush();
                }
            }
            catch (IOException ex)
            {
                DropFile();
                ReportFileFailure(ex.Message);
            }
        }

        var handlers = MessageLogged;
        if (handlers is null)
        {
            return;
        }

        // A failing listener must not silence the others or recurse into the log forever.
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)d)(entry);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                try
                {
                    Console?.WriteLine($"[error] log listener failed: {ex.Message}");
                }
                catch (IOException)
                {
                    Console = null;
                }
            }
        }
    }

    /// <summary>
    /// Puts the lines written so far into the file. The runtime calls it at the end of every frame: a frame's plain
    /// lines go out in one write instead of one each, which in a headless run of the bot was a system call for every
    /// visitor's step.
    /// </summary>
    public void Flush()
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.Flush();
        }
        catch (IOException ex)
        {
            DropFile();
            ReportFileFailure(ex.Message);
        }
    }

    /// <summary>
    /// Starts writing to a log file, replacing an older one (kept once as <c>.1</c>). Answers false, with one warning,
    /// when the file cannot be opened.
    /// </summary>
    public bool OpenFile(string path, IDataFileSystem? files = null)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            var stream = (files ?? DiskFileSystem.Instance).Open(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            _file = new StreamWriter(stream);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportFileFailure(ex.Message);
            return false;
        }
    }

    private void ReportFileFailure(string reason)
    {
        if (_fileFailed)
        {
            return;
        }

        _fileFailed = true;
        Warning($"The log file cannot be written ({reason.TrimEnd('.')}); logging to the console only.");
    }

    // A writer that failed still holds the lines it could not write, and would throw them again when closed: it is
    // let go of with them.
    private void DropFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The failure is reported once, by the caller.
        }
    }

    private static string Format(LogEntry e) => e.Level switch
    {
        LogLevel.Warning => "[warning] " + e.Message,
        LogLevel.Error => "[error] " + e.Message,
        _ => e.Message,
    };

    /// <inheritdoc />
    public void Dispose()
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.Flush();
        }
        catch (IOException ex)
        {
            DropFile();
            ReportFileFailure(ex.Message);
            return;
        }

        DropFile();
    }
}
