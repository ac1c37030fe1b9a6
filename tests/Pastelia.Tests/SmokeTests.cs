/*
 * Checks that a line written to the debug log can be found in it.
 */
namespace Pastelia.Tests;

public class SmokeTests
{
    [Fact]
    public void DebugLogKeepsLines()
    {
        using var log = new Pastelia.Platform.DebugLog(toStandardError: false);
        log.Write("hello");
        Assert.True(log.Contains("hello"));
    }
}
