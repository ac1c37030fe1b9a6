using System.Reflection;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class LoadingScreenTests
{
    /// <summary>The loading screen over a main scene whose build stops half way until the gate opens.</summary>
    private sealed class Loading : IDisposable
    {
        public Loading()
        {
            var scenes = new SceneCatalog()
                .Add("STOP", s =>
                {
                    var root = s.Root("Loading");
                    Screen = root.AddComponent<loading_between_scenes>();
                    Bar = root.CreateChild("Bar").AddComponent<ProgressBar>();
                    s.SetField(Screen, "slider", Bar);
                })
                .Add("MAIN", s =>
                {
                    s.Expect(4);
                    s.Root("M1"); s.Made();
                    s.Root("M2"); s.Made();
                    Gate.Wait();
                    s.Root("M3"); s.Made();
                    s.Root("M4"); s.Made();
                });
            World = new TestWorld(scenes);
            World.Engine.SceneLoader.Start("STOP");
        }

        public ManualResetEventSlim Gate { get; } = new(false);
        public TestWorld World { get; }
        public loading_between_scenes Screen { get; private set; } = null!;
        public ProgressBar Bar { get; private set; } = null!;

        public BackgroundLoad? Load => (BackgroundLoad?)typeof(loading_between_scenes)
            .GetField("async_operation", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Screen);

        public void Dispose()
        {
            Gate.Set();
            if (Load?.Task is { } task) SpinWait.SpinUntil(() => task.IsCompleted, 5000);
            World.Dispose();
            Gate.Dispose();
        }
    }

    [Theory]
    [InlineData(0.5, 5.5)]   // built within a second: let in the frame after five seconds
    [InlineData(8.0, 8.0)]   // built after eight: let in since five, it comes once built
    public void TheBarEndsEachFrameAtTheLoadsProgressUntilItIsBuiltThenAtTheSeconds(double builtAt, double mainAt)
    {
        using var l = new Loading();
        Assert.Null(l.Load);
        l.World.Frame();
        var load = l.Load!;
        Assert.False(load.AllowActivation);
        Assert.True(SpinWait.SpinUntil(() => load.Progress > 0, 5000));
        float held = load.Progress;
        Assert.InRange(held, 0.1f, 0.85f);
        Assert.Equal(0f, l.Bar.Value);                // the first frame ends at the seconds

        double t = 0;
        bool built = false;
        while (l.World.Engine.SceneName == "STOP" && t < 20)
        {
            t += 0.5;
            if (!built && t >= builtAt)
            {
                l.Gate.Set();
                Assert.True(SpinWait.SpinUntil(() => load.Task!.IsCompleted, 5000));
                built = true;
            }
            l.World.Frame(0.5);
            if (l.World.Engine.SceneName != "STOP") break;
            Assert.Equal(built ? Math.Min((float)t, l.Bar.MaxValue) : held, l.Bar.Value);
            Assert.Equal(t >= 5, load.AllowActivation);
        }
        Assert.Equal(mainAt, t);
        Assert.Equal("MAIN", l.World.Engine.SceneName);
        Assert.NotNull(l.World.Engine.Find("M4"));
        Assert.Null(l.World.Engine.Find("Loading"));
        Assert.Empty(l.World.Log.Lines);
    }
}
