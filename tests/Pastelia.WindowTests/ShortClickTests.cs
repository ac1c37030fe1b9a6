using Pastelia.Testbed;

namespace Pastelia.WindowTests;

/// <summary>Clicks shorter than a frame, from real X events, all reach the game.</summary>
[Collection("window")]
public class ShortClickTests(XServer x) : IClassFixture<XServer>
{
    [Theory]
    [InlineData(5, null)]
    [InlineData(10, null)]
    [InlineData(5, 10)]
    [InlineData(10, 10)]
    [InlineData(0, 4)]
    public void Every_short_tap_is_counted_even_at_a_low_frame_rate(int holdMs, int? targetFps)
    {
        if (!x.Ready(nameof(Every_short_tap_is_counted_even_at_a_low_frame_rate))) return;
        using var folder = new RunFolder();
        using var game = GameProcess.StartTestHost(x.Display, targetFps, "--data-dir", folder.Path, "--scene", "TESTBED", "--frames", "100000");
        game.WaitFor("pastelia: running scene");
        string window = x.FindWindow();
        var b = TestbedScene.CountButton;
        x.Run("xdotool", "mousemove", "--window", window, $"{(int)(b.X + b.Width / 2)}", $"{(int)(b.Y + b.Height / 2)}", "sleep", "0.2");
        string hold = (holdMs / 1000.0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var taps = new List<string>();
        for (int i = 0; i < 20; i++) taps.AddRange(["mousedown", "1", "sleep", hold, "mouseup", "1", "sleep", "0.03"]);
        x.Run("xdotool", [.. taps]);
        Thread.Sleep(500);
        x.Close(window);
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(20, folder.ReadStore().Clicks);
    }
}
