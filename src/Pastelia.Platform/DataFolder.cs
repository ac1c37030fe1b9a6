namespace Pastelia.Platform;

/// <summary>Where the game keeps its preferences and log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PASTELIA_DATA_DIR";

    /// <summary>
    /// The --data-dir option wins, then PASTELIA_DATA_DIR, then $XDG_DATA_HOME/pastelia, then
    /// ~/.local/share/pastelia; on Windows and macOS the local application data folder + "Pastelia".
    /// </summary>
    public static string Resolve(string? commandLine) =>
        Resolve(
            commandLine,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
                : null);

    /// <param name="localApplicationData">The platform's folder on Windows and macOS; null where the XDG rules apply.</param>
    internal static string Resolve(string? commandLine, Func<string, string?> variable, string home, string? localApplicationData)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        string? fromEnvironment = variable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        if (localApplicationData is not null) return Path.Combine(localApplicationData, "Pastelia");
        // The XDG rules ignore a relative XDG_DATA_HOME.
        string? dataHome = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, "pastelia");
        return Path.Combine(home, ".local", "share", "pastelia");
    }
}
