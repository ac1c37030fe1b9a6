using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pastelia.Platform;

/// <summary>
/// The game's saved values: integers and strings by key, in a SQLite file (WAL journal) in the
/// data folder. Every Set is its own committed transaction when it returns; reads come from
/// memory, loaded once at open. A stored value of the wrong kind for its read (text or a real
/// number read as an integer, an integer outside 32 bits, a number read as text) reads as the
/// default, is logged once, and stays in the file until the game writes that key.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.db";

    // How long a write waits for another connection's lock before it fails.
    private const int BusyWaitSeconds = 1;

    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS preference (" +
        " key TEXT NOT NULL PRIMARY KEY," +
        " int_value INTEGER," +
        " text_value TEXT," +
        " CHECK ((int_value IS NULL) <> (text_value IS NULL))" +
        ") WITHOUT ROWID";

    private const string UpsertInt =
        "INSERT INTO preference (key, int_value, text_value) VALUES ($key, $value, NULL) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = NULL";

    private const string UpsertText =
        "INSERT INTO preference (key, int_value, text_value) VALUES ($key, NULL, $value) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = NULL, text_value = excluded.text_value";

    // A value is a string when Text is set, an integer when neither is set; Odd describes a
    // stored value that is neither a 32-bit integer nor a string.
    private readonly record struct Entry(int Int, string? Text, string? Odd = null);

    private readonly ConcurrentDictionary<string, Entry> _values;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsertInt;
    private readonly SqliteCommand _upsertText;
    private readonly Lock _writeGate = new();
    private readonly DebugLog _log;
    private readonly ConcurrentDictionary<string, bool> _reported = new(StringComparer.Ordinal);
    private volatile bool _disposed;

    private PreferenceStore(string filePath, SqliteConnection connection, ConcurrentDictionary<string, Entry> values, string? setAsideNotice, DebugLog log)
    {
        FilePath = filePath;
        _log = log;
        SetAsideNotice = setAsideNotice;
        _connection = connection;
        _values = values;
        _upsertInt = Prepare(connection, UpsertInt, SqliteType.Integer);
        _upsertText = Prepare(connection, UpsertText, SqliteType.Text);
    }

    public string FilePath { get; }

    /// <summary>Set when a corrupt file was set aside at open: the message told to the player (also logged).</summary>
    public string? SetAsideNotice { get; }

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>, creating the folder if needed.</summary>
    public static PreferenceStore Open(string folder, DebugLog log) => Open(folder, log, new PreferenceStoreOptions());

    internal static PreferenceStore Open(string folder, DebugLog log, PreferenceStoreOptions options)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException($"Cannot create the data folder {Path.GetDirectoryName(path)} for the preferences: {e.Message}", e);
        }

        string? notice = null;
        if (!TryOpen(path, options, out SqliteConnection? connection, out ConcurrentDictionary<string, Entry>? values))
        {
            notice = SetAside(path, options.Clock());
            log.Write(notice);
            if (!TryOpen(path, options, out connection, out values))
                throw new PreferenceStoreException($"Cannot open the preferences file {path}: a new file reads as damaged.");
        }
        try
        {
            return new PreferenceStore(path, connection, values, notice, log);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new PreferenceStoreException($"Cannot open the preferences file {path}: {e.Message}", e);
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ThrowIfDisposed();
        if (!_values.TryGetValue(key, out Entry entry)) return defaultValue;
        if (entry.Text is null && entry.Odd is null) return entry.Int;
        ReportOnce(key, entry, "a 32-bit integer", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ThrowIfDisposed();
        if (!_values.TryGetValue(key, out Entry entry)) return defaultValue;
        if (entry.Text is not null) return entry.Text;
        ReportOnce(key, entry, "text", $"\"{defaultValue}\"");
        return defaultValue;
    }

    private void ReportOnce(string key, Entry entry, string wanted, string defaultShown)
    {
        if (!_reported.TryAdd(key, true)) return;
        string held = entry.Odd ?? (entry.Text is not null ? $"\"{entry.Text}\" (text)" : $"{entry.Int.ToString(CultureInfo.InvariantCulture)} (an integer)");
        _log.Write($"The preference \"{key}\" holds {held}, not {wanted}: reading its default {defaultShown}; the stored value stays until the game writes the key.");
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return _values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Write(_upsertInt, key, value, new Entry(value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(_upsertText, key, value, new Entry(0, value));
    }

    public void Dispose()
    {
        lock (_writeGate)
        {
            if (_disposed) return;
            _disposed = true;
            _upsertInt.Dispose();
            _upsertText.Dispose();
            _connection.Dispose();
        }
    }

    private void Write(SqliteCommand upsert, string key, object value, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_writeGate)
        {
            ThrowIfDisposed();
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = value;
            try
            {
                upsert.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                throw new PreferenceStoreException($"Cannot save \"{key}\" to {FilePath}: {Reason(e)} ({e.Message})", e);
            }
            // Only a committed value reaches memory, so a refused write leaves both as they were.
            _values[key] = entry;
            _reported.TryRemove(key, out _);
        }
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static string Reason(SqliteException e) => e.SqliteErrorCode switch
    {
        SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM => "the file or its folder is read-only",
        SQLitePCL.raw.SQLITE_FULL => "the disk is full",
        SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => "the file is locked by another program",
        SQLitePCL.raw.SQLITE_IOERR => "the disk could not be written",
        SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB => "the file is damaged",
        _ => "SQLite refused the write",
    };

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, SqliteType valueType)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$value", valueType);
        command.Prepare();
        return command;
    }

    /// <summary>
    /// Opens the file and loads every value. False when the file is not a database or fails
    /// the quick check (the connection is closed then); any other failure throws.
    /// </summary>
    private static bool TryOpen(
        string path,
        PreferenceStoreOptions options,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SqliteConnection? connection,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ConcurrentDictionary<string, Entry>? values)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = options.ReadOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // Dispose must really close the file
            DefaultTimeout = BusyWaitSeconds,
        };
        connection = null;
        values = null;
        // Caught before SQLite opens it: on close SQLite may checkpoint or delete the journal beside it.
        if (!HasDatabaseHeader(path)) return false;

        var opened = new SqliteConnection(builder.ToString());
        try
        {
            opened.Open();
            Execute(opened, "PRAGMA journal_mode=WAL");
            Execute(opened, "PRAGMA synchronous=NORMAL");
            if (!QuickCheckPasses(opened))
            {
                opened.Dispose();
                return false;
            }
            Execute(opened, CreateTable);
            if (options.FullDisk) LimitToCurrentSize(opened);
            values = Load(opened);
            connection = opened;
            return true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            opened.Dispose();
            return false;
        }
        catch (SqliteException e)
        {
            opened.Dispose();
            throw new PreferenceStoreException($"Cannot open the preferences file {path}: {e.Message}", e);
        }
    }

    /// <summary>False for a file that cannot be a database: shorter than the 100-byte header or without its magic.</summary>
    private static bool HasDatabaseHeader(string path)
    {
        ReadOnlySpan<byte> magic = "SQLite format 3\0"u8;
        Span<byte> header = stackalloc byte[100];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (file.Length == 0) return true; // SQLite makes an empty file a new database
            return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
                && header[..magic.Length].SequenceEqual(magic);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException($"Cannot read the preferences file {path}: {e.Message}", e);
        }
    }

    private static void LimitToCurrentSize(SqliteConnection connection)
    {
        using SqliteCommand count = connection.CreateCommand();
        count.CommandText = "PRAGMA page_count";
        long pages = (long)count.ExecuteScalar()!;
        Execute(connection, $"PRAGMA max_page_count={pages.ToString(CultureInfo.InvariantCulture)}");
    }

    private static bool QuickCheckPasses(SqliteConnection connection)
    {
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        using SqliteDataReader reader = check.ExecuteReader();
        return reader.Read() && reader.GetString(0) == "ok" && !reader.Read();
    }

    private static ConcurrentDictionary<string, Entry> Load(SqliteConnection connection)
    {
        var values = new ConcurrentDictionary<string, Entry>(StringComparer.Ordinal);
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, int_value, text_value FROM preference";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read()) values[reader.GetString(0)] = Read(reader.GetValue(1), reader.GetValue(2));
        return values;
    }

    /// <summary>The entry for a row's two columns, whatever SQLite holds in them.</summary>
    private static Entry Read(object intValue, object textValue) => (intValue, textValue) switch
    {
        (long n, DBNull) when n is >= int.MinValue and <= int.MaxValue => new Entry((int)n, null),
        (DBNull, string text) => new Entry(0, text),
        (DBNull, DBNull) => new Entry(0, null, "no value"),
        (not DBNull, _) => new Entry(0, null, Describe(intValue)),
        _ => new Entry(0, null, Describe(textValue)),
    };

    private static string Describe(object value) => value switch
    {
        long n => $"{n.ToString(CultureInfo.InvariantCulture)} (an integer outside 32 bits)",
        double d => $"{d.ToString("R", CultureInfo.InvariantCulture)} (a real number)",
        string text => $"\"{text}\" (text)",
        byte[] bytes => $"{bytes.Length.ToString(CultureInfo.InvariantCulture)} bytes of binary data",
        _ => value.ToString() ?? "an unknown value",
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Moves a damaged file and its -wal/-shm beside it to preferences.db.corrupt-YYYYMMDD-HHMMSS
    /// (with -1, -2 ... when taken) and returns the message for the player. Nothing is overwritten.
    /// </summary>
    private static string SetAside(string path, DateTime now)
    {
        string stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 1; Taken(aside); n++) aside = $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}";
        try
        {
            // The journal files go first: a -wal left beside a new file would be replayed into it.
            foreach (string suffix in (ReadOnlySpan<string>)["-wal", "-shm", ""])
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreException($"The preferences file {path} is damaged and cannot be moved aside to {aside}: {e.Message}", e);
        }
        return $"The preferences file {path} was damaged and has been moved to {aside}; starting with new preferences.";

        static bool Taken(string name) => File.Exists(name) || File.Exists(name + "-wal") || File.Exists(name + "-shm") || Directory.Exists(name);
    }
}

/// <summary>A preference that could not be read or saved; the message names the file, and the key for a write.</summary>
public sealed class PreferenceStoreException : Exception
{
    public PreferenceStoreException(string message) : base(message) { }

    public PreferenceStoreException(string message, Exception innerException) : base(message, innerException) { }
}

/// <summary>Test hooks for failures that file permissions cannot produce when running as root.</summary>
internal sealed record PreferenceStoreOptions
{
    /// <summary>Opens the file read-only: every write is refused by SQLite.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Caps the file at its size at open: a write that needs a new page fails as on a full disk.</summary>
    public bool FullDisk { get; init; }

    /// <summary>The time that names a set-aside file.</summary>
    public Func<DateTime> Clock { get; init; } = () => DateTime.Now;
}
