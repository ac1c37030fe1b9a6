/*
 * Checks that a disposed log drops later writes without throwing, whether they come from the same
 * thread or another, that a second Dispose passes quietly, and that the file keeps just the
 * earlier line.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Platform;

public class DebugLogTests
{
    [Fact]
    public async Task ALineWrittenAfterDisposeIsDroppedQuietly()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pastelia-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new DebugLog(folder, toStandardError: false);
            log.Write("before");
            log.Dispose();
            log.Write("after");
            await Task.Run(() => log.Write("from a late thread"));
            log.Dispose();
            Assert.Equal(["before"], File.ReadAllLines(log.FilePath!));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
