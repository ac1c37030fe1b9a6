namespace Pastelia.Platform;

/// <summary>
/// The game's debug log: every line goes to standard error and, when a data folder is
/// given, to "pastelia.log" in it. The most recent lines stay readable in memory so tests
/// and the host can see what was written.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private const int KeptLines = 2000;
    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private readonly StreamWriter? _file;
    private readonly bool _toStandardError;
    private bool _disposed;

    public DebugLog(string? folder = null, bool toStandardError = true)
    {
        _toStandardError = toStandardError;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            FilePath = Path.Combine(folder, "pastelia.log");
            _file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FilePath = null;
            Console.Error.WriteLine($"pastelia: cannot write the log file in {folder}: {e.Message}");
        }
    }

    /// <summary>The log file, or null when the log is kept in memory and on standard error only.</summary>
    public string? FilePath { get; }

    /// <summary>Writes a line; once the log is disposed (a late thread at quit) the line is dropped.</summary>
    public void Write(string line)
    {
        lock (_gate)
        {
            if (_disposed) return;
            _recent.Enqueue(line);
            while (_recent.Count > KeptLines) _recent.Dequeue();
            if (_toStandardError) Console.Error.WriteLine(line);
            try { _file?.WriteLine(line); }
            catch (IOException) { /* a full disk must not stop the game; stderr still has the line */ }
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public bool Contains(string line)
    {
        lock (_gate) return _recent.Contains(line);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _file?.Dispose();
        }
    }
}
