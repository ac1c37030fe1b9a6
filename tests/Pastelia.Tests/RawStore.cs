using Microsoft.Data.Sqlite;
using Pastelia.Platform;

namespace Pastelia.Tests;

/// <summary>A data folder with an empty preference store whose rows a test writes and reads in plain SQL.</summary>
public sealed class RawStore : IDisposable
{
    public RawStore()
    {
        using var log = new DebugLog(toStandardError: false);
        using (PreferenceStore.Open(Folder, log)) { }
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "pastelia-raw-" + Guid.NewGuid().ToString("N"));

    public string Sql(string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, PreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        return command.ExecuteScalar()?.ToString() ?? "";
    }

    /// <summary>Stores a value as written in SQL: a lone value goes in the integer column, "NULL, 'x'" puts text in the text column.</summary>
    public void Put(string key, string stored) =>
        Sql($"INSERT OR REPLACE INTO preference (key, int_value, text_value) VALUES ('{key}', {stored}{(stored.Contains(',') ? "" : ", NULL")})");

    /// <summary>The key's row as SQL quotes it.</summary>
    public string Row(string key) => Sql($"SELECT quote(int_value) || quote(text_value) FROM preference WHERE key = '{key}'");

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
