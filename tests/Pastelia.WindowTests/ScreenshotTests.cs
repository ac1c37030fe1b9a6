namespace Pastelia.WindowTests;

/// <summary>A screenshot that cannot be written is a failure of the run.</summary>
[Collection("window")]
public class ScreenshotTests(XServer x) : IClassFixture<XServer>
{
    [Theory]
    [InlineData("a folder named like the picture", "it is a folder")]
    [InlineData("a file in the way of its folder", "cannot write the screenshot")]
    public void A_screenshot_that_cannot_be_written_exits_1_with_the_reason(string setUp, string said)
    {
        if (!x.Ready(nameof(A_screenshot_that_cannot_be_written_exits_1_with_the_reason))) return;
        using var folder = new RunFolder();
        string shot = Path.Combine(folder.Path, "shot.png");
        if (setUp == "a folder named like the picture") Directory.CreateDirectory(shot);
        else
        {
            File.WriteAllText(Path.Combine(folder.Path, "pictures"), "keep me");
            shot = Path.Combine(folder.Path, "pictures", "shot.png");
        }
        using var game = GameProcess.StartTestHost(x.Display, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "3", "--screenshot", shot);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"pastelia: cannot write the screenshot {shot}", game.Output);
        Assert.Contains(said, game.Output);
        Assert.DoesNotContain("pastelia: screenshot ", game.Output);
    }
}
