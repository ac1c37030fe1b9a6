using System.Globalization;
using Pastelia.Platform;

namespace Pastelia.Hosting;

/// <summary>
/// The photo gallery on disk: an album is a folder under the pictures folder, each photo a PNG
/// named after the album's pattern with the lowest free number from 1. A file already there is
/// never overwritten. A folder that cannot be made or written answers Denied.
/// </summary>
public sealed class PngGallery : Gallery
{
    private const int MostNumbers = 100_000;
    private readonly DebugLog? _log;

    public PngGallery(string picturesFolder, DebugLog? log = null)
    {
        Root = Path.GetFullPath(picturesFolder);
        _log = log;
    }

    /// <summary>The pictures folder that albums are made in.</summary>
    public string Root { get; }

    /// <summary>The file written by the last granted save.</summary>
    public string? LastSaved { get; private set; }

    public override GalleryPermission Save(RgbImage picture, string album, string fileNamePattern)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (!IsPlainName(album)) return Deny($"\"{album}\" is not an album name");
        if (!fileNamePattern.Contains("{0}", StringComparison.Ordinal) || !IsPlainName(fileNamePattern.Replace("{0}", "1")))
            throw new ArgumentException($"the file-name pattern \"{fileNamePattern}\" needs one {{0}} and no folders", nameof(fileNamePattern));
        byte[] png = PngFile.Encode(picture);
        string folder = Path.Combine(Root, album);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Deny($"cannot make the album folder {folder}: {e.Message}");
        }
        for (int n = 1; n <= MostNumbers; n++)
        {
            string path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, fileNamePattern, n));
            if (File.Exists(path) || Directory.Exists(path)) continue;
            bool created = false;
            try
            {
                using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    created = true;
                    file.Write(png);
                }
                LastSaved = path;
                return GalleryPermission.Granted;
            }
            catch (IOException) when (!created && File.Exists(path))
            {
                // Taken between the check and the create: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (created) TryDelete(path);
                return Deny($"cannot write {path}: {e.Message}");
            }
        }
        return Deny($"album {folder} has no free file number");
    }

    private GalleryPermission Deny(string why)
    {
        _log?.Write($"gallery: {why}");
        return GalleryPermission.Denied;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    internal static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name is not "." and not ".." &&
        name.IndexOfAny(['/', '\\', '\0']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}

/// <summary>Where the player's pictures folder is.</summary>
public static class PicturesFolder
{
    /// <summary>
    /// Under --data-dir when one is given (tests and profiles keep their photos apart); then
    /// $XDG_PICTURES_DIR; then XDG_PICTURES_DIR from ~/.config/user-dirs.dirs; then the system's
    /// pictures folder on Windows and macOS; then ~/Pictures.
    /// </summary>
    public static string Resolve(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
                ? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify)
                : null);

    public static string Resolve(string? dataDir, Func<string, string?> variable, string home, string? systemPictures)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.Combine(Path.GetFullPath(dataDir), "Pictures");
        string? fromEnvironment = variable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnvironment) && Path.IsPathRooted(fromEnvironment)) return fromEnvironment;
        if (!string.IsNullOrEmpty(systemPictures)) return systemPictures;
        string? configHome = variable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(configHome) || !Path.IsPathRooted(configHome)) configHome = Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(configHome, "user-dirs.dirs"), home) is { } configured) return configured;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>XDG_PICTURES_DIR="$HOME/..." from a user-dirs.dirs file; null when absent or not absolute.</summary>
    internal static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            else if (value.StartsWith("${HOME}", StringComparison.Ordinal)) value = home + value["${HOME}".Length..];
            // A folder equal to home means "not set" in the freedesktop rules.
            if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(home)) return value;
            return null;
        }
        return null;
    }
}
