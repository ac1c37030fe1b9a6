/*
 * Checks what AndroidShareUsing puts into the share intent, the order in which it calls and
 * releases bridge objects, and what happens when a step fails. Sharing builds a world with the
 * component, installs a RecordingShareBridge and runs one frame. Two tests then call Share
 * directly, so an exception reaches the test itself, while the last one goes through a button,
 * where the error ends up in the log.
 */
using Pastelia.Game;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class ShareTests
{
    /// <summary>
    /// Compared character for character, including the missing space after the first exclamation
    /// mark.
    /// </summary>
    private const string Subject = "파스텔리아는 힐링 옷입히기 게임입니다!나만의 개성 넘치는 캐릭터를 꾸며보세요!";

    /// <summary>
    /// The caller owns the returned world and must dispose it. A null failOn lets each step
    /// succeed.
    /// </summary>
    private static (TestWorld, AndroidShareUsing, RecordingShareBridge) Sharing(string? failOn = null)
    {
        AndroidShareUsing share = null!;
        var world = TestWorld.WithScene(s => share = s.Root("Share").AddComponent<AndroidShareUsing>());
        var bridge = new RecordingShareBridge { FailOn = failOn };
        world.Engine.Services.Share = bridge;
        world.Frame();
        return (world, share, bridge);
    }

    [Fact]
    public void TheIntentCarriesTheSendActionPlainTextTheSentenceAndTheStorePageThroughAChooser()
    {
        var (world, share, bridge) = Sharing();
        // A deconstructed tuple cannot be declared with using, so the world is handed to a second
        // local for disposal.
        using var _ = world;
        share.Share();

        var chooser = Assert.Single(bridge.Started);
        Assert.Equal("Share Via", chooser.Title);
        var intent = Assert.Single(bridge.Intents);
        Assert.Same(intent, chooser.Target);
        Assert.Equal("android.intent.action.SEND", intent.Action);
        Assert.Equal("text/plain", intent.Type);
        Assert.Equal(new Dictionary<string, object?>
        {
            ["android.intent.extra.SUBJECT"] = Subject,
            ["android.intent.extra.TEXT"] = BuildSettings.StorePageLink,
        }, intent.Extras);
        // Fixes the full order: a setter's returned wrapper is released before the next call, and
        // the five longer-lived objects go last, newest first.
        Assert.Equal(
        [
            "wrap class android.content.Intent", "new intent",
            "intent.setAction", "release intent.setAction result",
            "intent.setType", "release intent.setType result",
            "intent.putExtra", "release intent.putExtra result",
            "intent.putExtra", "release intent.putExtra result",
            "holder", "activity", "createChooser", "startActivity",
            "release chooser", "release activity", "release holder", "release intent", "release intent class",
        ], bridge.Log);
        Assert.Empty(world.Log.Lines);
    }

    /// <summary>
    /// Each row names the failing step and the releases that must follow. When createChooser fails
    /// there is no chooser yet, so the list begins with the activity.
    /// </summary>
    [Theory]
    [InlineData("startActivity", "release chooser,release activity,release holder,release intent,release intent class")]
    [InlineData("createChooser", "release activity,release holder,release intent,release intent class")]
    [InlineData("GetStaticObject", "release holder,release intent,release intent class")]
    [InlineData("setType", "release intent,release intent class")]
    [InlineData("NewObject", "release intent class")]
    [InlineData("WrapClass", "")]
    public void AFailedStepEndsTheShareAndReleasesWhatWasMadeInReverseOrder(string failOn, string releases)
    {
        var (world, share, bridge) = Sharing(failOn);
        using var _ = world;
        Assert.Throws<BridgeException>(share.Share);
        Assert.Empty(bridge.Started);
        // Leaves out the setter results, which are released along the way; in the setType row, the
        // one from setAction would otherwise appear.
        var released = bridge.Log.Where(l => l.StartsWith("release", StringComparison.Ordinal) && !l.EndsWith("result", StringComparison.Ordinal));
        // Dropping empty entries turns the "" of the WrapClass row into an empty list instead of a
        // list with one empty string.
        Assert.Equal(releases.Split(',', StringSplitOptions.RemoveEmptyEntries), released);
    }

    [Fact]
    public void AFailureThroughTheButtonIsLoggedAndTheGameGoesOn()
    {
        Button button = null!;
        var world = TestWorld.WithScene(s =>
        {
            var o = s.Root("Share");
            o.AddComponent<AndroidShareUsing>();
            button = o.AddComponent<Button>();
            s.OnClick<AndroidShareUsing>(button, o, nameof(AndroidShareUsing.Share));
        });
        using var _ = world;
        world.Frame();
        button.Press();                     // the host without a share sheet
        world.Frame();
        // Press does not throw: the bridge's error becomes a single log line, and the frame after
        // it still runs.
        Assert.Single(world.Log.Lines, l => l.Contains("BridgeException"));
    }
}
