using Microsoft.Data.Sqlite;
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

/// <summary>The coin controller starting on a store whose values are of the wrong kind plays as if they were missing.</summary>
[Collection(EconomyCollection.Name)]
public sealed class WrongKindTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastelia-kinds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Sql(string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_folder, PreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        return command.ExecuteScalar()?.ToString() ?? "";
    }

    /// <summary>What the player can see and what the controller holds after the first frame.</summary>
    private static string Play(EconomyWorld w)
    {
        w.Frame(0);
        var shown = w.Engine.Roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.ActiveInHierarchy).Select(o => o.Name);
        return $"money {w.Money}, tap {w.Int("m_moneyclick")}, armed {string.Join(",", w.Armed())}, shown {string.Join(",", shown)}";
    }

    [Theory]
    [InlineData("money", "2147483648")]
    [InlineData("money", "NULL, '1000'")]
    [InlineData("money", "12.5")]
    [InlineData("moneyclick", "'five'")]
    [InlineData("farm3", "9999999999")]
    [InlineData("farm3", "'ripe'")]
    [InlineData("hair35shopon1", "1.5")]
    [InlineData("farmsheet2", "NULL, '1'")]
    [InlineData("farmsheet1shop1", "x'01'")]
    public void A_value_of_the_wrong_kind_plays_as_a_missing_one_is_logged_once_and_stays_stored(string key, string stored)
    {
        string expected;
        using (var plain = EconomyWorld.Start("farm1=4;money=30"))
            expected = Play(plain);

        using (var log = new DebugLog(toStandardError: false))
        using (PreferenceStore.Open(_folder, log)) { }
        Sql("INSERT INTO preference VALUES ('farm1', 4, NULL), ('money', 30, NULL)");
        // A lone value goes in the integer column; "NULL, 'x'" puts text in the text column.
        Sql($"INSERT OR REPLACE INTO preference (key, int_value, text_value) VALUES ('{key}', {stored}{(stored.Contains(',') ? "" : ", NULL")})");
        string row = Sql($"SELECT quote(int_value) || quote(text_value) FROM preference WHERE key = '{key}'");

        using (var odd = EconomyWorld.Start(folder: _folder))
        {
            Assert.Equal(expected.Replace("money 30", key == "money" ? "money 0" : "money 30"), Play(odd));
            odd.Frames(3);
            Assert.Single(odd.World.Log.Lines, l => l.Contains($"\"{key}\"") && l.Contains("default"));
        }
        Assert.Equal(row, Sql($"SELECT quote(int_value) || quote(text_value) FROM preference WHERE key = '{key}'"));
    }
}
