/*
 * Exercises a key-value preference store kept in one SQLite file, mostly by writing through one
 * open store, closing it and reading through a second, so that the asserted values come from disk.
 * A test case works in a temporary folder of its own and shares one log among the stores it opens.
 * Damage, foreign rows and competing writers are made behind the store's back, with raw bytes,
 * direct SQL connections and a separate process that gets killed. The data folder tests near the
 * end resolve paths and open no store.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pastelia.Platform;

namespace Pastelia.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the random name keeps cases
    /// and parallel runs out of one another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastelia-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The stores of one test all write to this log, which lets a test count lines across a close
    /// and a reopen.
    /// </summary>
    private readonly DebugLog _log = new(toStandardError: false);

    public PreferenceStoreTests() => Directory.CreateDirectory(_folder);

    private string StorePath => Path.Combine(_folder, PreferenceStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        // The test method has ended by now, so its using declarations have closed their stores
        // before the folder goes.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private PreferenceStore Open(PreferenceStoreOptions? options = null) =>
        PreferenceStore.Open(_folder, _log, options ?? new PreferenceStoreOptions());

    /// <summary>
    /// The extremes check that the full int range fits, and zero that a stored 0 is not confused
    /// with a missing key.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(-250_000)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntSurvivesReopen(int value)
    {
        using (PreferenceStore store = Open())
        {
            // This first write turns the next one into an overwrite, so the test covers replacing
            // a row and not just adding one.
            store.SetInt("money", 7);
            store.SetInt("money", value);
            // 99 is none of the tested values, so a lost write shows up as 99 instead of passing
            // by luck.
            Assert.Equal(value, store.GetInt("money", 99));
        }
        using PreferenceStore reopened = Open();
        Assert.Equal(value, reopened.GetInt("money", 99));
        Assert.Null(reopened.SetAsideNotice);
    }

    /// <summary>
    /// The cases cover characters outside ASCII, among them a surrogate pair, quotes and SQL text
    /// that must stay plain data, and an embedded NUL that must not cut the string short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("미나")]
    [InlineData("루비 🎀 ribbon")]
    [InlineData("it's \"quoted\"; DROP TABLE preference; --")]
    [InlineData("line one\nline two\0after a nul")]
    public void StringSurvivesReopen(string value)
    {
        using (PreferenceStore store = Open())
        {
            store.SetString("name7", "old");
            store.SetString("name7", value);
            Assert.Equal(value, store.GetString("name7", "default"));
        }
        using PreferenceStore reopened = Open();
        Assert.Equal(value, reopened.GetString("name7", "default"));
        Assert.True(reopened.HasKey("name7"));
    }

    [Fact]
    public void MissingKeysReadTheGivenDefault()
    {
        using PreferenceStore store = Open();
        // With another key present the table has a row, so the lookups below miss by key and not
        // because the store is empty.
        store.SetInt("body", 3);
        Assert.False(store.HasKey("hair_main12"));
        Assert.Equal(0, store.GetInt("hair_main12"));
        Assert.Equal(-5, store.GetInt("hair_main12", -5));
        Assert.Equal("", store.GetString("name7"));
        Assert.Equal("Mina", store.GetString("name7", "Mina"));
    }

    [Fact]
    public void IntAndStringKindsStayApart()
    {
        using (PreferenceStore store = Open())
        {
            store.SetString("name7", "12");
            store.SetInt("farm3", 12);
            // The text "12" is not parsed into a number: the kind of the stored value decides, so
            // the default comes back.
            Assert.Equal(-1, store.GetInt("name7", -1));
            Assert.Equal("none", store.GetString("farm3", "none"));

            // One key holds one value: writing the other kind replaces it.
            store.SetInt("name7", 4);
            store.SetString("farm3", "four");
            Assert.Equal("none", store.GetString("name7", "none"));
            Assert.Equal(-1, store.GetInt("farm3", -1));
        }
        using PreferenceStore reopened = Open();
        // The same four reads again, now from disk: the kind that was replaced must not come back
        // with the row.
        Assert.Equal(4, reopened.GetInt("name7", -1));
        Assert.Equal("none", reopened.GetString("name7", "none"));
        Assert.Equal("four", reopened.GetString("farm3", "none"));
        Assert.Equal(-1, reopened.GetInt("farm3", -1));
    }

    /// <summary>Writes a row as another program might have, past the store's own kinds.</summary>
    private void WriteRaw(string key, string intValueSql, string textValueSql)
    {
        using (Open()) { } // the table
        // Without pooling, Dispose closes the file at once. A pooled connection could keep it open
        // while the store reopens it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The two values are pasted in as SQL literals so that a case can choose the storage type
        // itself: 2.5 is a real, x'00ff' a blob, and 'lots' is text in the integer column. The
        // key, being plain data, goes in as a parameter.
        command.CommandText = $"INSERT OR REPLACE INTO preference (key, int_value, text_value) VALUES ($key, {intValueSql}, {textValueSql})";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    private string RawRow(string key)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // quote() renders a value as a SQL literal, which shows its type along with its content:
        // the text 12 gives '12' and the number gives 12. A silent conversion would therefore
        // change the string that the test compares.
        command.CommandText = "SELECT quote(int_value) || ' ' || quote(text_value) FROM preference WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return (string)command.ExecuteScalar()!;
    }

    // A key read as one kind whose stored value is another: the default, one log line naming
    // the key and the value, and the row untouched until the game writes the key.
    [Theory]
    [InlineData("money", "2147483648", "NULL", true, "2147483648")]
    [InlineData("money", "-2147483649", "NULL", true, "-2147483649")]
    [InlineData("money", "NULL", "'1000'", true, "\"1000\"")]
    [InlineData("moneyclick", "'lots'", "NULL", true, "\"lots\"")]
    [InlineData("farm3", "2.5", "NULL", true, "2.5")]
    [InlineData("shirt0", "x'00ff'", "NULL", true, "2 bytes")]
    [InlineData("bagshopon1", "99999999999", "NULL", true, "99999999999")]
    [InlineData("name7", "12", "NULL", false, "12")]
    [InlineData("name7", "1.5", "NULL", false, "1.5")]
    public void AStoredValueOfTheWrongKindReadsTheDefaultAndIsLoggedOnce(string key, string intValueSql, string textValueSql, bool readAsInt, string shown)
    {
        WriteRaw(key, intValueSql, textValueSql);
        string row = RawRow(key);
        using (PreferenceStore store = Open())
        {
            // Reading three times gives the single-line check below its meaning, since a line per
            // read would make three.
            for (int i = 0; i < 3; i++)
            {
                if (readAsInt) Assert.Equal(7, store.GetInt(key, 7));
                else Assert.Equal("Mina", store.GetString(key, "Mina"));
            }
            string line = Assert.Single(_log.Lines, l => l.Contains($"\"{key}\""));
            Assert.Contains(shown, line);
            // The key counts as present although reads of it yield the default, so callers cannot
            // take a default for proof that the key is missing.
            Assert.True(store.HasKey(key));
        }
        Assert.Equal(row, RawRow(key));

        using (PreferenceStore store = Open())
        {
            if (readAsInt) store.SetInt(key, 5);
            else store.SetString(key, "Rin");
        }
        using PreferenceStore reopened = Open();
        if (readAsInt) Assert.Equal(5, reopened.GetInt(key, 7));
        else Assert.Equal("Rin", reopened.GetString(key, "Mina"));
        // Still the one line from the first store: the second wrote the key without reading it,
        // and the third read a value of the right kind.
        Assert.Single(_log.Lines, l => l.Contains($"\"{key}\""));
    }

    [Fact]
    public async Task KilledWriterLosesNoCommittedWrite()
    {
        // Gives outfit0=-7, outfit1=993 and so on up to outfit30=29993. The values all differ, so
        // a lost or swapped write is visible.
        string[] writes = Enumerable.Range(0, 31).Select(i => $"outfit{i}={i * 1000 - 7}").ToArray();
        // Both streams are needed: a line on standard output signals that the writes are done, and
        // standard error explains a failure.
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The dotnet host takes the assembly to run as its first argument and hands the rest, the
        // folder and the key=value pairs, to the probe.
        start.ArgumentList.Add(ProbeAssembly());
        start.ArgumentList.Add(_folder);
        foreach (string write in writes) start.ArgumentList.Add(write);

        using (Process probe = Process.Start(start)!)
        {
            string? line;
            try
            {
                // The wait guards against a probe that hangs; it measures nothing.
                line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
            }
            finally
            {
                // Being in the finally block, the kill also happens after a timeout, so a hanging
                // probe does not outlive the test with the store open.
                probe.Kill(); // SIGKILL: no close, no checkpoint
                // Kill returns before the process has ended; waiting makes sure that its file
                // handles and locks are gone before the store is reopened.
                await probe.WaitForExitAsync();
            }
            // The line is null if the probe ended without printing anything, and the message then
            // carries its error output.
            Assert.True(line == "written", $"the probe said {line}: {await probe.StandardError.ReadToEndAsync()}");
        }
        // Checks the premise of the test. A clean close would have merged the -wal file into the
        // main file and removed it, so its presence shows that the reopen below must recover the
        // writes.
        Assert.True(File.Exists(StorePath + "-wal"), "the writes should still be in the journal of the killed writer");

        using PreferenceStore reopened = Open();
        for (int i = 0; i < 31; i++) Assert.Equal(i * 1000 - 7, reopened.GetInt($"outfit{i}", int.MinValue));
    }

    /// <summary>
    /// ReadOnly and FullDisk are brought about by store options, while Locked sets neither and
    /// relies on a second connection that holds the write lock.
    /// </summary>
    public enum Refusal { ReadOnly, FullDisk, Locked }

    [Theory]
    [InlineData(Refusal.ReadOnly, "read-only")]
    [InlineData(Refusal.FullDisk, "disk is full")]
    [InlineData(Refusal.Locked, "locked")]
    public void RefusedWriteRaisesAndKeepsTheOldValue(Refusal refusal, string reason)
    {
        // The old values are written with default options first, because the refusing store opened
        // next could not write them.
        using (PreferenceStore store = Open())
        {
            store.SetInt("money", 100);
            store.SetString("name7", "Mina");
        }
        PreferenceStoreOptions options = new() { ReadOnly = refusal == Refusal.ReadOnly, FullDisk = refusal == Refusal.FullDisk };
        using (PreferenceStore store = Open(options))
        {
            using SqliteConnection? other = refusal == Refusal.Locked ? HoldWriteLock() : null;

            // Long enough to need new pages, so the capped file refuses it too.
            string longName = new('루', 20_000);
            // At three UTF-8 bytes per character the name comes to 60,000 bytes, many times a
            // 4,096-byte page.
            var error = Assert.Throws<PreferenceStoreException>(() => store.SetString("name7", longName));
            Assert.Contains(StorePath, error.Message);
            Assert.Contains("\"name7\"", error.Message);
            Assert.Contains(reason, error.Message);
            // Read through the store that has just failed: the refused name must not show up even
            // before a reopen.
            Assert.Equal("Mina", store.GetString("name7"));
            Assert.Equal(100, store.GetInt("money"));

            // Disposing the connection rolls back its open transaction and so frees the lock. The
            // using declaration disposes it once more at the end of the block, which does no harm.
            if (other is not null)
            {
                // Once the other writer lets go, the same open store writes again.
                other.Dispose();
                store.SetInt("money", 101);
                Assert.Equal(101, store.GetInt("money"));
            }
        }

        using PreferenceStore reopened = Open();
        Assert.Equal("Mina", reopened.GetString("name7"));
        // The Locked case wrote 101 after the lock was freed; in the other two cases the original
        // 100 is the last write that succeeded.
        Assert.Equal(refusal == Refusal.Locked ? 101 : 100, reopened.GetInt("money"));
    }

    [Fact]
    public void RefusedWriteOfANewKeyLeavesItMissing()
    {
        using (PreferenceStore store = Open()) store.SetInt("money", 100);
        using (PreferenceStore store = Open(new PreferenceStoreOptions { ReadOnly = true }))
        {
            Assert.Throws<PreferenceStoreException>(() => store.SetInt("farm3", 5));
            // A write of the other kind would replace the stored int, so its refusal must leave
            // 100 readable as an int.
            Assert.Throws<PreferenceStoreException>(() => store.SetString("money", "five"));
            Assert.False(store.HasKey("farm3"));
            Assert.Equal(100, store.GetInt("money"));
        }
        using PreferenceStore reopened = Open();
        Assert.False(reopened.HasKey("farm3"));
        Assert.Equal(100, reopened.GetInt("money"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("text")]
    [InlineData("truncated header")]
    [InlineData("scribbled header")]
    [InlineData("damaged table page")]
    [InlineData("page never used")]
    public void DamagedFileIsSetAsideAndAFreshStoreStarts(string damage)
    {
        byte[] damaged = DamagedFile(damage);
        // The file is put in place before any store has opened this path, so the damage is met on
        // first opening.
        File.WriteAllBytes(StorePath, damaged);

        string aside;
        using (PreferenceStore store = Open())
        {
            Assert.False(store.HasKey("money"));
            Assert.NotNull(store.SetAsideNotice);
            // Assert.Single demands that there is exactly one set-aside file and also returns its
            // path.
            aside = Assert.Single(Directory.GetFiles(_folder, PreferenceStore.FileName + ".corrupt-*"));
            // Eight digits of date and six of time must end the name: the counter added when a
            // name is taken is not expected here.
            Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", aside);
            // The damaged bytes are kept exactly as they were, so that nothing still recoverable
            // in them is lost.
            Assert.Equal(damaged, File.ReadAllBytes(aside));
            Assert.Contains(aside, store.SetAsideNotice);
            Assert.True(_log.Contains(store.SetAsideNotice));
            store.SetInt("money", 5);
        }
        using PreferenceStore reopened = Open();
        // The notice belongs to the opening that moved the file. The fresh store left behind is
        // healthy, so the next opening has none.
        Assert.Null(reopened.SetAsideNotice);
        Assert.Equal(5, reopened.GetInt("money"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void SetAsideTakesTheJournalFilesAlong()
    {
        byte[] garbage = DamagedFile("garbage");
        byte[] journal = "a journal that belongs to the damaged file"u8.ToArray();
        File.WriteAllBytes(StorePath, garbage);
        File.WriteAllBytes(StorePath + "-wal", journal);

        using PreferenceStore store = Open(new PreferenceStoreOptions { Clock = () => new DateTime(2025, 1, 2, 3, 4, 5) });
        // The fixed clock makes the suffix predictable, so the exact path can be asserted.
        string aside = StorePath + ".corrupt-20250102-030405";
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        // The journal keeps the -wal ending after the new name and so still pairs with its file.
        // Left in place, it would carry the name SQLite uses for the fresh store's own journal.
        Assert.Equal(journal, File.ReadAllBytes(aside + "-wal"));
        Assert.False(store.HasKey("money"));
    }

    [Fact]
    public void SetAsideNeverOverwritesAnEarlierOne()
    {
        var clock = new PreferenceStoreOptions { Clock = () => new DateTime(2025, 1, 2, 3, 4, 5) };
        string first = StorePath + ".corrupt-20250102-030405";
        File.WriteAllText(first, "an earlier damaged file");

        // The clock stands still, so both rounds want the same name. The first finds it taken and
        // moves on to -1, the second finds both taken and uses -2.
        foreach (string expected in new[] { first + "-1", first + "-2" })
        {
            // In the second round this overwrites the fresh store that the first one created,
            // which was closed at the end of the loop body.
            File.WriteAllText(StorePath, "not a database, again and again");
            using PreferenceStore store = Open(clock);
            Assert.Contains(expected, store.SetAsideNotice);
            Assert.Equal("not a database, again and again", File.ReadAllText(expected));
        }
        Assert.Equal("an earlier damaged file", File.ReadAllText(first));
    }

    [Fact]
    public void EmptyFileIsAFreshStoreNotADamagedOne()
    {
        // SQLite treats a file of zero length as an empty database, so there is nothing to rescue
        // and no notice is due.
        File.WriteAllBytes(StorePath, []);
        using PreferenceStore store = Open();
        Assert.Null(store.SetAsideNotice);
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void OpenCreatesMissingFolders()
    {
        string nested = Path.Combine(_folder, "profiles", "mina");
        using PreferenceStore store = PreferenceStore.Open(nested, _log);
        store.SetInt("body", 2);
        Assert.Equal(Path.Combine(nested, PreferenceStore.FileName), store.FilePath);
        Assert.True(File.Exists(store.FilePath));
    }

    [Fact]
    public void FolderThatCannotBeCreatedRaises()
    {
        string blocker = Path.Combine(_folder, "saves");
        // A plain file in the parent's place stops folder creation even for an administrator, whom
        // missing permissions might not stop.
        File.WriteAllText(blocker, "a file where the folder should be");

        var error = Assert.Throws<PreferenceStoreException>(() => PreferenceStore.Open(Path.Combine(blocker, "profile"), _log));
        Assert.Contains(blocker, error.Message);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void FileThatCannotBeOpenedRaisesAndIsLeftAlone()
    {
        // A folder in the file's place: SQLite cannot open it, and it is not damage to set aside.
        string inside = Path.Combine(StorePath, "keep.txt");
        Directory.CreateDirectory(StorePath);
        File.WriteAllText(inside, "keep me");

        var error = Assert.Throws<PreferenceStoreException>(() => Open());
        Assert.Contains(StorePath, error.Message);
        Assert.Equal("keep me", File.ReadAllText(inside));
        // GetFileSystemEntries lists folders too. GetFiles would miss a set-aside here, because
        // the thing in the way is itself a folder.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.corrupt-*"));
    }

    /// <summary>
    /// The expected order is command line, environment variable, local application data,
    /// XDG_DATA_HOME, then .local/share under the home folder. The first two are used as they
    /// stand; the others get an application subfolder, capitalised under local application data and
    /// lower case elsewhere. A relative XDG_DATA_HOME is passed over in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", null, "/cli")]
    [InlineData(null, "/env", "/xdg", null, "/env")]
    [InlineData("", "/env", "/xdg", null, "/env")]
    [InlineData(null, null, "/xdg", null, "/xdg/pastelia")]
    [InlineData(null, "", "/xdg", null, "/xdg/pastelia")]
    [InlineData(null, null, "relative/xdg", null, "/home/mina/.local/share/pastelia")]
    [InlineData(null, null, null, null, "/home/mina/.local/share/pastelia")]
    [InlineData(null, "/env", null, "/Users/mina/Library/Application Support", "/env")]
    [InlineData(null, null, "/xdg", "/Users/mina/Library/Application Support", "/Users/mina/Library/Application Support/Pastelia")]
    public void DataFolderPrecedence(string? commandLine, string? environment, string? xdgDataHome, string? localApplicationData, string expected)
    {
        // Handing Resolve a lookup function keeps the real environment of the test machine out of
        // the result.
        string? Variable(string name) => name switch
        {
            DataFolder.EnvironmentVariable => environment,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        };
        Assert.Equal(expected, DataFolder.Resolve(commandLine, Variable, "/home/mina", localApplicationData));
    }

    [Fact]
    public void RelativeDataFolderOptionBecomesAFullPath()
    {
        // A relative command line folder is accepted and resolved against the current directory,
        // unlike the relative XDG_DATA_HOME in the table above, which is skipped.
        Assert.Equal(Path.GetFullPath("profiles/a"), DataFolder.Resolve("profiles/a", _ => "/env", "/home/mina", null));
    }

    /// <summary>The bytes of a preferences file damaged the given way.</summary>
    private byte[] DamagedFile(string damage)
    {
        // The pattern is fixed, so a failure repeats: the bytes run 0, 138, 25 and so on for the
        // length of two 4,096-byte pages, without the SQLite magic at the start.
        if (damage == "garbage") return Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251)).ToArray();
        if (damage == "text") return "money=100\nname7=Mina\n"u8.ToArray();

        // The healthy store is built in a subfolder and removed again, so the real store path
        // stays untouched until the test writes the damaged bytes there.
        string healthy = Path.Combine(_folder, "healthy");
        using (PreferenceStore store = PreferenceStore.Open(healthy, _log))
        {
            for (int i = 0; i < 50; i++) store.SetInt($"farm{i}", i);
            store.SetInt("money", 100);
        }
        // Read after the store has closed, since until then recent writes may be in the -wal file
        // alone.
        byte[] bytes = File.ReadAllBytes(Path.Combine(healthy, PreferenceStore.FileName));
        Directory.Delete(healthy, recursive: true);
        // The damage below reaches into the second 4,096-byte page, so the file needs at least
        // two.
        Assert.True(bytes.Length >= 8192, "the closed store should hold its values in the main file");
        // A SQLite header is 100 bytes long, so 60 bytes end in the middle of it.
        if (damage == "truncated header") return bytes[..60];
        // The magic takes up bytes 0 to 15; filling 84 bytes from there reaches the end of the
        // header at byte 100.
        if (damage == "scribbled header")
        {
            // The magic stays, the page size and the rest of the header do not.
            Array.Fill(bytes, (byte)0xA5, 16, 84);
            return bytes;
        }
        if (damage == "page never used")
        {
            // Every value still reads, but the file claims a page that nothing uses.
            byte[] longer = new byte[bytes.Length + 4096];
            bytes.CopyTo(longer, 0);
            // Offset 28 of the header holds the file size in pages, big-endian. Raising it along
            // with the length keeps the two in agreement, so a two-page file becomes 12,288 bytes
            // and claims three pages.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(longer.AsSpan(28), longer.Length / 4096);
            return longer;
        }
        // The second page is the table's root: scribble over its header and cells.
        Array.Fill(bytes, (byte)0xA5, 4096, 1024);
        return bytes;
    }

    /// <summary>Another connection in the middle of a write: the store's own writes cannot commit.</summary>
    private SqliteConnection HoldWriteLock()
    {
        var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using SqliteCommand begin = other.CreateCommand();
        // IMMEDIATE takes the write lock now, where a plain BEGIN would wait for the first write.
        // The transaction stays open until the caller disposes the returned connection.
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return other;
    }

    private static string ProbeAssembly()
    {
        // The probe is built beside the tests: tests/Pastelia.StoreProbe/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // Framework and configuration come from the running tests' own output path, so a Debug run
        // looks for a Debug probe.
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        // The four steps up from the framework folder lead to the configuration, bin, the test
        // project and then the folder that holds both projects.
        string testsFolder = output.Parent!.Parent!.Parent!.Parent!.FullName;
        string probe = Path.Combine(testsFolder, "Pastelia.StoreProbe", "bin", configuration, framework, "Pastelia.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"the store probe is not built at {probe}");
        return probe;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // The host named by the environment is preferred if it exists, then the current process if
        // that is dotnet itself, and last a search of the PATH. The name check matters because
        // tests can run inside another executable, which could not start the probe's dll.
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
