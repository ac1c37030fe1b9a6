using System.Diagnostics;
using Pastelia.Platform;

namespace Pastelia.Hosting;

/// <summary>
/// Opens web addresses with the system's opener (xdg-open, open, explorer). Only absolute http and
/// https addresses and mailto links (a mail draft) are opened; each goes to the opener as one argument, never through a shell.
/// Anything else is logged and ignored.
/// </summary>
public sealed class Browser
{
    private readonly DebugLog _log;
    private readonly Action<ProcessStartInfo> _start;

    /// <param name="start">Starts the opener; tests pass a recorder.</param>
    public Browser(DebugLog log, Action<ProcessStartInfo>? start = null)
    {
        _log = log;
        _start = start ?? StartDetached;
    }

    /// <summary>The address as an absolute http or https URI or a mailto link, or null.</summary>
    public static Uri? Validate(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme == Uri.UriSchemeMailto) return uri;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>How the system's opener is started for <paramref name="uri"/> on this operating system.</summary>
    public static ProcessStartInfo Opener(Uri uri) =>
        Opener(uri, OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux");

    /// <param name="system">"windows", "macos" or anything else for the freedesktop opener.</param>
    public static ProcessStartInfo Opener(Uri uri, string system)
    {
        var info = new ProcessStartInfo(system switch
        {
            "windows" => "explorer.exe",
            "macos" => "open",
            _ => "xdg-open",
        })
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>Opens the address, or logs why it was not opened.</summary>
    public void Open(string address)
    {
        var uri = Validate(address);
        if (uri is null)
        {
            _log.Write($"open link: ignored \"{address}\" (only http, https and mailto addresses are opened)");
            return;
        }
        try { _start(Opener(uri)); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Write($"open link: cannot start the system's opener for {uri.AbsoluteUri}: {e.Message}");
        }
    }

    private static void StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
