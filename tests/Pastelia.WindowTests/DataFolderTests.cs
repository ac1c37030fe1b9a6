/*
 * Starts the program on data folders it must refuse, and checks the exit code, the single line
 * printed and that the files are unchanged. The first class sets up permission problems and a
 * read-only mount, and starts the program without a display through RunWithoutOverride. The second
 * runs copies of the test host side by side on one folder, then kills the first to see that the
 * folder can be used again. Both compare Snapshot texts taken before and after. Cases that need
 * rights or tools the machine lacks print a note and return, so they count as passed.
 */
using System.Diagnostics;

namespace Pastelia.WindowTests;

/// <summary>A data folder the game cannot write, and one another copy of the game is using.</summary>
public class DataFolderTests
{
    /// <summary>Every path under <paramref name="root"/> with its size and time, to show nothing was touched.</summary>
    internal static string Snapshot(string root) => string.Join("\n",
        Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => new FileInfo(p) is { Exists: true } f ? $"{p} {f.Length} {f.LastWriteTimeUtc.Ticks}" : $"{p}/"));

    /// <summary>The program's start without a display, as a user without the power to pass over file permissions.</summary>
    private static (int Exit, string Output) RunWithoutOverride(string dataDir)
    {
        bool root = Environment.UserName == "root";
        var info = new ProcessStartInfo(root ? "setpriv" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Root passes over permission bits; without these two capabilities it is held to them like anyone.
        if (root) foreach (var a in new[] { "--bounding-set=-dac_override,-dac_read_search", "dotnet" }) info.ArgumentList.Add(a);
        foreach (var a in new[] { GameProcess.ProgramPath, "--data-dir", dataDir, "--scene", "MAIN", "--frames", "1" }) info.ArgumentList.Add(a);
        // Without a display no window can open, so a single line about the folder also shows that
        // the folder is checked first.
        info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        // Both streams are read while the program runs, because a full pipe would block it and the
        // wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000)) { process.Kill(); throw new TimeoutException("the program did not end"); }
        return (process.ExitCode, output.Result + error.Result);
    }

    [Theory]
    [InlineData("a file in the folder's place", "is a file, not a folder")]
    [InlineData("a folder in the file's place", "a folder where the preferences file should be")]
    [InlineData("a read-only folder", "is read-only: there is no permission to write in it")]
    [InlineData("a folder without permission", "no permission to open the data folder")]
    [InlineData("a read-only file", "is read-only: there is no permission to write it")]
    [InlineData("a read-only parent", "cannot be made: there is no permission to write in")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_cannot_be_written_is_named_in_one_sentence_exits_1_and_is_left_alone(string setUp, string said)
    {
        // Root ignores permission bits, so without setpriv to drop that power the locked cases
        // would prove nothing.
        if (Environment.UserName == "root" && !File.Exists("/usr/bin/setpriv"))
        {
            Console.WriteLine($"not run ({setUp}): as root without setpriv, file permissions do not apply");
            return;
        }
        using var run = new RunFolder();
        string dataDir = Path.Combine(run.Path, "data");
        string db = Path.Combine(dataDir, "preferences.db");
        // The path whose permissions are taken away, or null for the two cases where a wrong kind
        // of entry is obstacle enough.
        string? locked = null;
        switch (setUp)
        {
            case "a file in the folder's place": File.WriteAllText(dataDir, "keep me"); break;
            case "a folder in the file's place": Directory.CreateDirectory(db); File.WriteAllText(Path.Combine(db, "keep.txt"), "keep me"); break;
            case "a read-only folder": Directory.CreateDirectory(dataDir); File.WriteAllText(db, ""); locked = dataDir; break;
            case "a folder without permission": Directory.CreateDirectory(dataDir); locked = dataDir; break;
            case "a read-only file": Directory.CreateDirectory(dataDir); File.WriteAllText(db, ""); locked = db; break;
            // Two levels are missing below the locked folder, so the program would have to create
            // "data" before "profile".
            case "a read-only parent": locked = run.Path; dataDir = Path.Combine(run.Path, "data", "profile"); break;
        }
        // The default mode allows reading and entering but no writing. It covers the read-only
        // folder and the read-only parent, and goes unused when nothing is locked.
        var mode = setUp switch
        {
            "a folder without permission" => UnixFileMode.None,
            "a read-only file" => UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead,
            _ => UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute,
        };
        // Taken before the lock, since a folder without permission could not be listed afterwards.
        // Changing the mode alters neither size nor write time, so the lock itself does not show
        // up in the comparison.
        string before = Snapshot(run.Path);
        if (locked is not null) File.SetUnixFileMode(locked, mode);
        try
        {
            var (exit, output) = RunWithoutOverride(dataDir);
            Assert.Equal(1, exit);
            string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(said, line);
            // The message must name the path at fault, which is the preferences file's path only
            // when a folder stands in its place.
            Assert.Contains(setUp == "a folder in the file's place" ? db : dataDir, line);
        }
        finally
        {
            // Access is given back even when an assertion fails, as the second snapshot and the
            // removal of files below need it.
            if (locked is not null) File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(before, Snapshot(run.Path));
    }

    [Fact]
    public void A_data_folder_on_a_read_only_disk_is_named_exits_1_and_is_left_alone()
    {
        using var run = new RunFolder();
        // The files lie in "source" and the program sees them through "data", where the mount is
        // placed.
        string source = Path.Combine(run.Path, "source"), dataDir = Path.Combine(run.Path, "data");
        Directory.CreateDirectory(source);
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(source, "preferences.db"), "");
        // A read-only bind mount stops root too; it needs the right to mount.
        if (!Tool("mount", "--bind", source, dataDir)) { Console.WriteLine("not run: this user cannot mount a read-only folder"); return; }
        try
        {
            // The read-only flag is applied in a second step to the existing bind mount. A return
            // from here still passes through the finally block, so the mount is undone.
            if (!Tool("mount", "-o", "remount,bind,ro", dataDir)) { Console.WriteLine("not run: this user cannot remount a folder read-only"); return; }
            // The snapshot looks at the source folder, which holds the same files and stays
            // reachable without the mount.
            string before = Snapshot(source);
            var (exit, output) = RunWithoutOverride(dataDir);
            Assert.Equal(1, exit);
            Assert.Contains($"The data folder {dataDir} is on a read-only disk.", Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            Assert.Equal(before, Snapshot(source));
        }
        finally { Tool("umount", dataDir); }
    }

    /// <summary>
    /// Gives true only when the tool ended within ten seconds with exit code 0. A tool that is not
    /// installed makes Process.Start throw Win32Exception, which counts as false, so callers can
    /// skip the test.
    /// </summary>
    private static bool Tool(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info)!;
            process.WaitForExit(10_000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}

/// <summary>Two copies of the game on one data folder.</summary>
[Collection("window")]
public class DataFolderLockTests(XServer x) : IClassFixture<XServer>
{
    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_exits_1_and_touches_nothing_and_a_killed_copy_leaves_no_lock()
    {
        if (!x.Ready(nameof(A_second_copy_on_the_same_folder_says_so_exits_1_and_touches_nothing_and_a_killed_copy_leaves_no_lock))) return;
        using var folder = new RunFolder();
        // The large frame count keeps the first copy running for as long as the test needs it.
        using var first = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "100000");
        first.WaitFor("pastelia: running scene");
        // The first copy still writes its own lines after its first frame (the sound device, say): wait until it is quiet.
        string before = DataFolderTests.Snapshot(folder.Path);
        // Stops as soon as two snapshots half a second apart agree, after ten seconds at the
        // latest. Without this wait, a late write of the first copy would look like the second
        // copy's doing.
        for (int i = 0; i < 20; i++)
        {
            Thread.Sleep(500);
            string now = DataFolderTests.Snapshot(folder.Path);
            if (now == before) break;
            before = now;
        }

        using (var second = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "5"))
        {
            Assert.Equal(1, second.WaitForExit());
            string line = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"already running with the data folder {folder.Path}", line);
        }
        // The first copy is still running here, so its files must be unchanged as well.
        Assert.Equal(before, DataFolderTests.Snapshot(folder.Path));

        // The kill gives the program no chance to clean up, so a lock that needed tidying away
        // would still stand.
        Process.GetProcessById(first.Id).Kill(); // SIGKILL
        first.WaitForExit();
        // Exit code 0 after five frames shows that the third copy got the folder.
        using var third = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "5");
        Assert.Equal(0, third.WaitForExit());
    }
}
