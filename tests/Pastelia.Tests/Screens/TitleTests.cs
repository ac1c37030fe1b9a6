/*
 * Runs the title component startmain and the relay component stopmain in small scenes on a stepped
 * clock, so each frame has a chosen length. The nested Title builds the title scene, and the tests
 * call the component's operations directly, then read images, objects, the private timer and the
 * scene name between frames. The first frame runs at time 0, so tests that measure time run it
 * before they start counting.
 */
using System.Reflection;
using Pastelia.Game;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class TitleTests
{
    /// <summary>
    /// Differs from what a fade step writes in the colour channels too (1 against 255), so an
    /// untouched image cannot pass for a faded one.
    /// </summary>
    private static readonly Color4 SceneColour = new(1, 1, 1, 0);

    /// <summary>The title's five images, sound and panels; "STOP" counts its builds.</summary>
    private sealed class Title : IDisposable
    {
        /// <summary>
        /// With keepTitle the root object survives the change to "STOP", and so does a wait still
        /// running on its component.
        /// </summary>
        public Title(bool keepTitle = false)
        {
            var scenes = new SceneCatalog()
                .Add("TITLE", s =>
                {
                    var root = s.Root("Title");
                    if (keepTitle) root.KeepAlive();
                    Component = root.AddComponent<startmain>();
                    for (int i = 0; i < 5; i++)
                    {
                        Images[i] = root.CreateChild("fade" + (i + 1)).AddComponent(new Image { Color = SceneColour });
                        // The first field has no number while its object does: object fade1 goes
                        // into field fade, fade2 into fade2.
                        s.SetField(Component, i == 0 ? "fade" : "fade" + (i + 1), Images[i]);
                    }
                    Sound = root.CreateChild("mainsound");
                    Panel = root.CreateChild("panal");
                    Panel2 = root.CreateChild("panal2");
                    // The panels start hidden and the sound object active, so the end of the wait
                    // is visible as a change in all three.
                    Panel.SetActive(false);
                    Panel2.SetActive(false);
                    s.SetField(Component, "mainsound", Sound);
                    s.SetField(Component, "panal", Panel);
                    s.SetField(Component, "panal2", Panel2);
                })
                .Add("STOP", s => { StopBuilds++; s.Root("Loading"); });
            World = new TestWorld(scenes);
            World.Engine.SceneLoader.Start("TITLE");
        }

        public TestWorld World { get; }
        /// <summary>
        /// Filled in by the "TITLE" builder, which runs inside SceneLoader.Start, so it is set once
        /// the constructor returns.
        /// </summary>
        public startmain Component { get; private set; } = null!;
        public Image[] Images { get; } = new Image[5];
        public SceneObject Sound { get; private set; } = null!;
        public SceneObject Panel { get; private set; } = null!;
        public SceneObject Panel2 { get; private set; } = null!;
        public int StopBuilds { get; private set; }

        /// <summary>
        /// Reads a private float of the component by its exact name; renaming that field makes the
        /// tests fail here, not at compile time.
        /// </summary>
        public float Field(string name) =>
            (float)typeof(startmain).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Component)!;

        public void Dispose() => World.Dispose();
    }

    // Sums of 0.15f in floats: the third is one step above 0.45f, the sixth is 0.89999998 and the last 1.0499999.
    private static readonly float[] Alphas = [0.15f, 0.3f, 0.45000002f, 0.6f, 0.75f, 0.9f, 1.05f];

    [Theory]
    [InlineData(0.25, 1)]   // one step a frame, never two
    [InlineData(0.05, 2)]   // two frames sum to exactly 0.1, which is enough
    [InlineData(0.04, 3)]   // 0.12 s: the 0.02 s beyond the step is dropped
    public void TheFadeTakesSevenStepsOfAtMostOneAFrameAndEndsAtOnePointZeroFive(double frame, int framesPerStep)
    {
        using var t = new Title();
        t.World.Frame();
        Assert.All(t.Images, i => Assert.Equal(SceneColour, i.Color));
        foreach (float alpha in Alphas)
        {
            // One frame short of the step the alpha must not have moved yet; with 0.04 s frames,
            // 0.08 s have passed here and the next frame makes 0.12 s.
            t.World.Frames(framesPerStep - 1, frame);
            Assert.NotEqual(alpha, t.Images[0].Color.A);
            t.World.Frame(frame);
            Assert.All(t.Images, i => Assert.Equal(new Color4(255f, 255f, 255f, alpha), i.Color));
            // The timer restarts from zero instead of keeping the rest. Carrying over 0.02 s would
            // bring the next step after two frames of 0.04 s instead of three.
            Assert.Equal(0f, t.Field("time"));
        }
        // 1.05 stops the fade for good.
        for (int i = 0; i < 10; i++)
        {
            t.World.Frame(frame);
            Assert.Equal(1.05f, t.Images[4].Color.A);
            Assert.Equal(0f, t.Field("time"));
        }
    }

    [Theory]
    [InlineData(false, 1)]  // the scene change removes the title and the second run with it
    [InlineData(true, 2)]   // a title that outlives the change runs the second wait out too
    public void TwoStartPressesHalfASecondApartRunTwoWaits(bool keepTitle, int stopRequests)
    {
        using var t = new Title(keepTitle);
        t.World.Frame();
        t.Component.GotoNextmain();
        t.World.Frame(0.25);
        t.World.Frame(0.25);
        t.Component.GotoNextmain();                       // at 0.5 s
        t.World.Frame(0.25);
        Assert.True(t.Sound.ActiveSelf);
        Assert.False(t.Panel.ActiveSelf);

        t.World.Frame(0.25);                              // 1.0 s after the first press
        Assert.False(t.Sound.ActiveSelf);
        Assert.True(t.Panel.ActiveSelf);
        Assert.True(t.Panel2.ActiveSelf);
        // The change has been asked for but takes effect only in the next frame, at 1.25 s.
        Assert.Equal("TITLE", t.World.Engine.SceneName);

        t.World.Frame(0.25);
        Assert.Equal("STOP", t.World.Engine.SceneName);
        // Undoes by hand what the first run did, so that a second run finishing its wait can be
        // told from the first.
        t.Sound.SetActive(true);
        t.Panel.SetActive(false);
        t.Panel2.SetActive(false);
        // These frames end at 1.5, 1.75, 2.0 and 2.25 s. The second wait is over at 1.5 s, which
        // leaves time for its scene change to build "STOP" again.
        t.World.Frames(4, 0.25);                          // past 1.0 s after the second press
        Assert.Equal(stopRequests, t.StopBuilds);
        Assert.Equal(keepTitle, !t.Sound.ActiveSelf && t.Panel.ActiveSelf && t.Panel2.ActiveSelf);
        Assert.Empty(t.World.Log.Lines);
    }

    [Fact]
    public void ThePressWaitsGameTimeAndLeavesTheFadeGoing()
    {
        using var t = new Title();
        // At half speed a wait on real time would be over after two of the 0.5 s frames, while one
        // on game time needs four.
        t.World.Engine.Time.TimeScale = 0.5f;
        t.World.Frame();
        t.Component.GotoNextmain();
        t.World.Frames(3, 0.5);                           // 1.5 s real, 0.75 s of game time
        Assert.True(t.Sound.ActiveSelf);
        // Three frames have each brought one fade step, so the running wait does not hold the fade
        // up.
        Assert.Equal(Alphas[2], t.Images[0].Color.A);
        t.World.Frame(0.5);
        Assert.False(t.Sound.ActiveSelf);
    }

    [Fact]
    public void TheLinkButtonOpensTheCommunityPageAndQuitAsksTheHostToQuit()
    {
        using var t = new Title();
        var opened = new List<string>();
        // Replaces the host's link opener with a list, so the test records the link and no browser
        // is involved.
        t.World.Engine.Services.OpenLink = opened.Add;
        t.Component.GotoNextsite();
        Assert.Equal([BuildSettings.CommunityPageLink], opened);
        Assert.False(t.World.Engine.QuitRequested);
        t.Component.Quit();
        Assert.True(t.World.Engine.QuitRequested);
    }

    [Fact]
    public void TheRelayAsksForMainBeforeItsFirstFrameIsDrawn()
    {
        var drawnIn = new List<string?>();
        var scenes = new SceneCatalog()
            .Add("RELAY", s => s.Root("Relay").AddComponent<stopmain>())
            .Add("MAIN", s => s.Root("Main"));
        using var world = new TestWorld(scenes);
        // Records the scene name at each draw, which shows the order of drawing and changing
        // scenes that the final state would hide.
        world.Engine.Draw = e => drawnIn.Add(e.SceneName);
        world.Engine.SceneLoader.Start("RELAY");
        world.Frame();
        world.Frame();
        world.Frame();
        // The relay's own frame is drawn once, with the change already asked for; then only the main scene.
        Assert.Equal(["RELAY", "MAIN", "MAIN"], drawnIn);
        Assert.NotNull(world.Engine.Find("Main"));
    }
}
