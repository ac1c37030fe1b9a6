/*
 * Runs the game's settings targets in a real build to see that a property becomes an exact C#
 * constant, or stops the build with an error naming it. The test writes a tiny project and program
 * into a temporary folder, runs them with the dotnet command and reads the combined output. A good
 * value is checked by what the program prints, a bad one by the exit code and message.
 */
using System.Diagnostics;

namespace Pastelia.Tests.Screens;

/// <summary>The settings that a build supplies, made into constants by the game's build.</summary>
public class BuildSettingsTests
{
    // Each row builds a small program that imports the game's settings targets (%22 is a quote, %3B a semicolon).
    [Theory]
    [InlineData("PasteliaStorePageLink", "https://x.example/a%22+b\\c//%7B0%7D%3B", "https://x.example/a\"+b\\c//{0};", null)]
    [InlineData("PasteliaCommunityPageLink", "ftp://x.example/", null, "PasteliaCommunityPageLink must be an absolute http or https address")]
    [InlineData("PasteliaStorePageLink", "https://x.example/a%20b", null, "PasteliaStorePageLink must be an absolute http or https address")]
    public void ASettingIsWrittenAsAnExactLiteralOrStopsTheBuildNamingIt(string property, string value, string? constant, string? error)
    {
        // Each case gets its own folder, so no earlier build output can hide a failure; the
        // finally block deletes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("pastelia-settings-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "Probe.csproj"), $"""
                <Project Sdk="Microsoft.NET.Sdk">
                  <PropertyGroup><OutputType>Exe</OutputType><TargetFramework>net10.0</TargetFramework></PropertyGroup>
                  <Import Project="{TargetsFile()}" />
                </Project>
                """);
            // Prints one constant a line: store page, community page, banner. Since the constants
            // are compiled, a badly escaped literal already fails the build.
            File.WriteAllText(Path.Combine(folder.FullName, "Program.cs"),
                "System.Console.Out.Write(string.Join(\"\\n\", Pastelia.Game.BuildSettings.StorePageLink, " +
                "Pastelia.Game.BuildSettings.CommunityPageLink, Pastelia.Game.BuildSettings.BannerAdUnitId));");
            // Without build servers no helper process outlives the run and holds files in the
            // folder that is about to be deleted.
            var (exit, output) = Dotnet(folder.FullName, "run", "--disable-build-servers", $"-p:{property}={value}");
            if (error is not null)
            {
                Assert.NotEqual(0, exit);
                Assert.Contains(error, output);
                return;
            }
            Assert.True(exit == 0, output);
            var printed = output.Split('\n');
            // Picks the line by the order in which the program prints: 0 for the store page, 1 for
            // the community page.
            Assert.Equal(constant, printed[property == "PasteliaStorePageLink" ? 0 : 1]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Climbs five levels from the framework folder: configuration, bin, Pastelia.Tests, tests,
    /// root. A different output layout would break this, and the check on the file then says where
    /// it looked.
    /// </summary>
    private static string TargetsFile()
    {
        // The tests run from tests/Pastelia.Tests/bin/<configuration>/<framework>/.
        var root = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Parent!.Parent!.Parent!.Parent!;
        string targets = Path.Combine(root.FullName, "src", "Pastelia.Game", "BuildSettings.targets");
        Assert.True(File.Exists(targets), $"no settings targets at {targets}");
        return targets;
    }

    private static (int Exit, string Output) Dotnet(string folder, params string[] args)
    {
        // The dotnet command sets this variable to its own executable, so the child uses the same
        // one; otherwise the one on the path is taken.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var info = new ProcessStartInfo(string.IsNullOrEmpty(host) ? "dotnet" : host)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The argument list quotes each entry by itself, so quotes and backslashes in a value
        // arrive unchanged.
        foreach (var a in args) info.ArgumentList.Add(a);
        // The test host's own build settings must not leak into the child build.
        foreach (var key in info.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
            info.Environment.Remove(key);
        using var process = Process.Start(info)!;
        // Read in the background while standard output is read here. Reading one after the other
        // could deadlock, once the child fills the pipe nobody is reading.
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Error text comes last, so it can only run into the third printed line; the test compares
        // the first two.
        return (process.ExitCode, output + error.Result);
    }
}
