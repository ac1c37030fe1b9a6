/*
 * Checks how Browser turns an address into a process start, which opener it picks for each system,
 * and what it does when the start fails. The starting step is a delegate given to the constructor,
 * so the tests pass a list's Add or a throwing lambda and no program is launched.
 */
using System.Diagnostics;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class BrowserTests
{
    [Theory]
    [InlineData("https://example.org/pastelia", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  HTTPS://Example.org/a?b=c#d  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("mailto:?subject=%ED%8C%8C&body=https%3A%2F%2Fexample.org", true)]
    [InlineData("MAILTO:?subject=a", true)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_and_mail_links_are_opened(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        using var log = new DebugLog(toStandardError: false);
        new Browser(log, started.Add).Open(address);
        // Exactly one of the two must happen: a start, or a logged refusal.
        Assert.Equal(opened ? 1 : 0, started.Count);
        Assert.Equal(opened ? 0 : 1, log.Lines.Count(l => l.StartsWith("open link: ignored", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("linux", "xdg-open")]
    [InlineData("macos", "open")]
    [InlineData("windows", "explorer.exe")]
    public void The_address_goes_to_the_systems_opener_as_one_argument_without_a_shell(string system, string opener)
    {
        var uri = Browser.Validate("https://example.org/a b;rm -rf ~ \"$(reboot)\"")!;
        var info = Browser.Opener(uri, system);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // Process.Start rejects a start info that fills both Arguments and ArgumentList, so the
        // address may be in the list only.
        Assert.Equal("", info.Arguments);
        var argument = Assert.Single(info.ArgumentList);
        Assert.Equal(uri.AbsoluteUri, argument);
        // AbsoluteUri escapes the blanks as %20, which keeps the address in one piece even for an
        // opener that splits its input.
        Assert.DoesNotContain(' ', argument);
        Assert.StartsWith("https://example.org/", argument);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_the_game_goes_on()
    {
        using var log = new DebugLog(toStandardError: false);
        // Process.Start throws this exception when the program is missing. Open has to catch it,
        // or the test fails here.
        new Browser(log, _ => throw new System.ComponentModel.Win32Exception("no such program")).Open("https://example.org");
        Assert.Contains(log.Lines, l => l.Contains("cannot start the system's opener"));
    }
}
