/*
 * Writes malformed rows straight into a store and checks that the controller starts on it as it
 * would without them. RawStore prepares the folder, Play reduces a started world to one line of
 * text, and the test compares that line with one from a plain start. The log and the stored row
 * are examined afterwards.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

/// <summary>The coin controller starting on a store whose values are of the wrong kind plays as if they were missing.</summary>
[Collection(EconomyCollection.Name)]
public sealed class WrongKindTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each data row, so every case has a store of its own.
    /// </summary>
    private readonly RawStore _raw = new();

    public void Dispose() => _raw.Dispose();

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

        // These rows match the plain seed. Put then sets the odd value, which for the key money
        // takes the place of the 30, hence the expected balance of 0.
        _raw.Sql("INSERT INTO preference VALUES ('farm1', 4, NULL), ('money', 30, NULL)");
        _raw.Put(key, stored);
        string row = _raw.Row(key);

        using (var odd = EconomyWorld.Start(folder: _raw.Folder))
        {
            Assert.Equal(expected.Replace("money 30", key == "money" ? "money 0" : "money 30"), Play(odd));
            // Further frames would expose a message that is repeated on each frame.
            odd.Frames(3);
            Assert.Single(odd.World.Log.Lines, l => l.Contains($"\"{key}\"") && l.Contains("default"));
        }
        Assert.Equal(row, _raw.Row(key));
    }
}
