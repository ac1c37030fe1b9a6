/*
 * Runs the program as a separate process and judges it by its exit code and printed text, in cases
 * where it must stop before a window opens. Exit code 2 stands for a bad option and 1 for a
 * missing display or an unusable data folder. Each test works in a RunFolder of its own.
 */
namespace Pastelia.WindowTests;

/// <summary>What the program says about its command line and its data folder, before any window opens.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--scene")]
    [InlineData("--scene", "NOWHERE")]
    [InlineData("--screenshot", "last.jpg")]
    [InlineData("--screenshot", "last")]
    [InlineData("--scene", "TESTBED")] // the test scenes are only in the test program
    public void A_bad_option_gets_a_one_line_usage_error_and_exit_code_2(params string[] args)
    {
        using var folder = new RunFolder();
        // The data folder goes last, so a bare "--scene" is followed by another option, not by a
        // value.
        using var game = GameProcess.Start(null, [.. args, "--data-dir", folder.Path]);
        Assert.Equal(2, game.WaitForExit());
        var lines = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("usage:", lines[0]);
        // With no preferences file made, the options were refused before the store was opened.
        Assert.False(File.Exists(Path.Combine(folder.Path, "preferences.db")));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_1()
    {
        using var folder = new RunFolder();
        using var game = GameProcess.StartTestHost(null, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "1");
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("pastelia: cannot open a window: no display can be opened", game.Output);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_exits_with_1_and_deletes_nothing()
    {
        using var folder = new RunFolder();
        // An ordinary file takes the path where the folder should go, and its text shows later
        // whether it was replaced.
        string blocker = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "keep me");
        using var game = GameProcess.StartTestHost(null, "--data-dir", blocker, "--scene", "TESTBED", "--frames", "1");
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"The data folder {blocker} is a file, not a folder.", game.Output);
        Assert.Equal("keep me", File.ReadAllText(blocker));
    }
}
