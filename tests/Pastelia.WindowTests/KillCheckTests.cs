/*
 * Kills the running game at varied moments and checks that no change already committed is lost.
 * Each round prepares the store, starts the game, lets a Reader thread poll the database while
 * xdotool taps in the window, then kills the process and reopens the store. What the Reader saw
 * last is the measure for what must still be there. All rounds share one folder, so each game also
 * starts on the store the previous kill left behind. A final count makes sure the Reader saw
 * enough changes for the checks to mean something.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pastelia.Platform;

namespace Pastelia.WindowTests;

/// <summary>
/// The real program killed with SIGKILL twenty times while it stores changes (taps, purchases, a
/// slot save). After each kill the store opens valid and holds every change a reader beside the
/// program had already seen committed.
/// </summary>
[Collection("window")]
public class KillCheckTests(XServer x, MainScenePlaces places) : IClassFixture<XServer>, IClassFixture<MainScenePlaces>
{
    private const int Kills = 20;
    private static readonly string[] ForSale = ["body21", "body22", "body23"];

    private enum Burst { Taps, Purchases, SlotSave }

    [Fact]
    public void Twenty_kills_during_stored_changes_leave_a_valid_store_with_every_change_already_seen()
    {
        if (!x.Ready(nameof(Twenty_kills_during_stored_changes_leave_a_valid_store_with_every_change_already_seen))) return;
        using var folder = new RunFolder();
        var changed = new Dictionary<Burst, int>();
        for (int i = 0; i < Kills; i++)
        {
            // Remainders 0 and 1 give taps, so twenty rounds make ten of taps, five of purchases
            // and five of slot saves.
            var burst = (i % 4) switch { 2 => Burst.Purchases, 3 => Burst.SlotSave, _ => Burst.Taps };
            Prepare(folder, burst);
            using var game = GameProcess.Start(x.Display, "--data-dir", folder.Path, "--scene", "MAIN", "--frames", "100000", "--size", "1280x720");
            game.WaitFor("pastelia: running scene", 120);
            Assert.DoesNotContain("has been moved to", game.Output);
            string window = x.FindWindow();

            using var reader = new Reader(Path.Combine(folder.Path, PreferenceStore.FileName));
            // Slot saves fall on i = 3, 7, 11, 15 and 19, which gives slots 1 to 5. Each save thus
            // goes to a slot not yet used, and its keys are new.
            using var driver = Drive(window, burst, slot: 1 + i / 4 % 5);
            // The multiplication spreads the kills over different moments: round 1 waits 387 ms
            // and round 9 waits 583 ms. Slot saves wait at least 900 ms, because the burst first
            // opens the slots and pauses for 0.4 s.
            Thread.Sleep(burst == Burst.SlotSave ? 900 + i * 37 % 700 : 250 + i * 137 % 900);
            Process.GetProcessById(game.Id).Kill(); // SIGKILL
            game.WaitForExit();
            var seen = reader.Stop();
            // Tells whether the Reader caught this burst's own change: more money, an item marked
            // as bought, or keys that were not in the first state.
            bool saw = burst switch
            {
                Burst.Taps => seen.GetValueOrDefault("money") > reader.First.GetValueOrDefault("money"),
                Burst.Purchases => ForSale.Any(item => seen.GetValueOrDefault(item + "shopon1") == 1),
                _ => seen.Keys.Except(reader.First.Keys).Any(),
            };
            changed[burst] = changed.GetValueOrDefault(burst) + (saw ? 1 : 0);

            using var log = new DebugLog(toStandardError: false);
            using (var store = PreferenceStore.Open(folder.Path, log))
            {
                // A notice here would mean the store was put aside rather than opened as it stood.
                Assert.Null(store.SetAsideNotice);
                Assert.Equal("ok", Scalar(folder, "PRAGMA integrity_check"));
                foreach (var (key, value) in seen)
                {
                    Assert.True(store.HasKey(key), $"kill {i} ({burst}): \"{key}\" was seen stored and is gone");
                    int now = store.GetInt(key, int.MinValue);
                    // The game may commit more after the Reader's last look, so money is held to a
                    // direction and other keys to equality. In a taps round with 500 seen, 505
                    // passes and 495 fails. In a purchases round a higher balance counts as a lost
                    // purchase.
                    if (key != "money") Assert.True(now == value, $"kill {i} ({burst}): \"{key}\" was seen as {value}, now {now}");
                    else if (burst == Burst.Purchases) Assert.True(now <= value, $"kill {i}: a purchase seen stored is lost ({value} coins seen, {now} now)");
                    else Assert.True(now >= value, $"kill {i}: taps seen stored are lost ({value} coins seen, {now} now)");
                }
            }
        }
        // The reader did see the bursts' changes stored before the kills, so the checks above had something to hold.
        Assert.True(changed.GetValueOrDefault(Burst.Taps) >= 5 && changed.GetValueOrDefault(Burst.Purchases) >= 2 && changed.GetValueOrDefault(Burst.SlotSave) >= 2,
            $"changes seen before the kills: {string.Join(", ", changed)}");
    }

    /// <summary>Coins enough for every purchase, and the items for sale not yet bought.</summary>
    private static void Prepare(RunFolder folder, Burst burst)
    {
        using var log = new DebugLog(toStandardError: false);
        using var store = PreferenceStore.Open(folder.Path, log);
        // Money is topped up only when it runs low, as it carries over from round to round.
        if (store.GetInt("money") < 1000) store.SetInt("money", 100_000);
        // Marks from an earlier purchases round are cleared, or they would pass for purchases seen
        // in this one.
        if (burst == Burst.Purchases) foreach (var item in ForSale) store.SetInt(item + "shopon1", 0);
    }

    /// <summary>Starts xdotool on the burst; disposing it stops what is left.</summary>
    private Driver Drive(string window, Burst burst, int slot)
    {
        // All steps go into one xdotool command line, so a single process plays the burst and can
        // be stopped as a whole.
        var args = new List<string>();
        void Tap(string path, int times, string hold = "0.01")
        {
            var r = places.Of(path);
            args.AddRange(["mousemove", "--window", window, $"{(int)(r.X + r.Width / 2)}", $"{(int)(r.Y + r.Height / 2)}", "sleep", "0.05"]);
            for (int t = 0; t < times; t++) args.AddRange(["mousedown", "1", "sleep", hold, "mouseup", "1", "sleep", "0.02"]);
        }
        const string Centre = "Wardrobe/Wardrobecentre";
        switch (burst)
        {
            case Burst.Purchases:
                // For "body21", item[4..] is "21", which leads to
                // ChangeBody21/body21main/body21shop.
                foreach (var item in ForSale) Tap($"{Centre}/Pagebody/ChangeBody{item[4..]}/{item}main/{item}shop", 1);
                break;
            case Burst.SlotSave:
                Tap("Cardcentre", 1);
                Tap($"{Centre}/OpenSlots", 1);
                args.AddRange(["sleep", "0.4"]);
                Tap($"{Centre}/Slotscentre/Grid/Slot{slot}/Save", 1);
                break;
        }
        // Every burst ends with coin taps. At 0.03 s or more each, 200 of them last at least 6 s,
        // longer than any wait before the kill, so input is still arriving when it comes.
        Tap("TopBar/coin", 200);
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = x.Display;
        return new Driver(Process.Start(info)!);
    }

    private sealed class Driver(Process process) : IDisposable
    {
        public void Dispose()
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    private static string Scalar(RunFolder folder, string sql)
    {
        // Without pooling, disposing the connection really closes the file instead of keeping it
        // open for reuse.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.Path, PreferenceStore.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString() ?? "";
    }

    /// <summary>A reader beside the running program: the integer rows of the last committed state it read.</summary>
    private sealed class Reader : IDisposable
    {
        private readonly Thread _thread;
        private readonly string _path;
        private volatile bool _stop;
        /// <summary>
        /// Written by the polling thread and handed out only after Join, so it needs no lock.
        /// </summary>
        private Dictionary<string, int> _last = [];

        /// <summary>The first state read, before the burst had stored anything.</summary>
        public Dictionary<string, int> First { get; private set; } = [];

        public Reader(string path)
        {
            _path = path;
            _thread = new Thread(Poll) { IsBackground = true };
            _thread.Start();
        }

        public Dictionary<string, int> Stop()
        {
            _stop = true;
            _thread.Join();
            return _last;
        }

        private void Poll()
        {
            // A locked database is retried for about a second before the command fails, which
            // keeps Stop from waiting long.
            using var connection = new SqliteConnection($"Data Source={_path};Mode=ReadOnly;Pooling=False;Default Timeout=1");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, int_value FROM preference WHERE int_value IS NOT NULL";
            while (!_stop)
            {
                // A fresh dictionary per pass means a read that fails halfway leaves the last
                // complete state in place.
                var rows = new Dictionary<string, int>(StringComparer.Ordinal);
                try
                {
                    using var reader = command.ExecuteReader();
                    while (reader.Read()) rows[reader.GetString(0)] = (int)reader.GetInt64(1);
                    // While the states read are empty, First keeps being replaced, so it ends as
                    // the first state that has rows.
                    if (_last.Count == 0) First = rows;
                    _last = rows;
                }
                catch (SqliteException) { /* busy for a moment: read again */ }
                Thread.Sleep(5);
            }
        }

        public void Dispose()
        {
            if (!_stop) Stop();
        }
    }
}
