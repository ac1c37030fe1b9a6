/*
 * Checks the gift's delayed reveal: each press of OnClick2 shows four hearts 15 seconds later.
 * Gift builds a scene with the component and its hidden hearts, and a second scene to leave for.
 * The tests press, run the world to given game times and look at the hearts, which they hold by
 * reference and so can still read after the scene has gone.
 */
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class GiftTests
{
    /// <summary>
    /// Hearts start inactive, and the number given in unbound, from 1 to 4, is left out of the
    /// component's fields; 0 binds them all. The caller disposes of the world.
    /// </summary>
    private static (TestWorld World, Present Gift, SceneObject[] Hearts) Gift(int unbound = 0)
    {
        Present gift = null!;
        var hearts = new SceneObject[4];
        var scenes = new SceneCatalog()
            .Add("MAIN", s =>
            {
                var root = s.Root("Gift");
                gift = root.AddComponent<Present>();
                for (int n = 1; n <= 4; n++)
                {
                    hearts[n - 1] = root.CreateChild("hearton" + n);
                    hearts[n - 1].SetActive(false);
                    if (n != unbound) s.SetField(gift, "hearton" + n, hearts[n - 1]);
                }
            })
            .Add("OTHER", s => s.Root("Other"));
        var world = new TestWorld(scenes);
        world.Engine.SceneLoader.Start("MAIN");
        world.Frame();
        return (world, gift, hearts);
    }

    [Fact]
    public void PressesAt0And5ShowTheHeartsAt15AndAgainAt20()
    {
        var (world, gift, hearts) = Gift();
        using var _ = world;
        gift.OnClick2();
        world.RunUntil(5);
        // The second press neither restarts nor cancels the first: the delays from 0 and 5 end at
        // 15 and 20 separately.
        gift.OnClick2();
        world.RunUntil(14.9);
        Assert.All(hearts, h => Assert.False(h.ActiveSelf));
        world.RunUntil(15);
        Assert.All(hearts, h => Assert.True(h.ActiveSelf));

        // Hidden again by hand, since the second reveal could not be seen on hearts already
        // showing.
        foreach (var h in hearts) h.SetActive(false);
        world.RunUntil(19.9);
        Assert.All(hearts, h => Assert.False(h.ActiveSelf));
        world.RunUntil(20);
        Assert.All(hearts, h => Assert.True(h.ActiveSelf));
        Assert.Empty(world.Engine.Delayed.ArmedFor(gift));
    }

    [Fact]
    public void LeavingTheSceneBefore15SecondsShowsNothing()
    {
        var (world, gift, hearts) = Gift();
        using var _ = world;
        gift.OnClick2();
        world.RunUntil(10);
        // Leaves with 5 s still to go. The pending reveal must go with the scene, so running well
        // past 15 s shows no heart and logs nothing.
        world.Engine.SceneLoader.Load("OTHER");
        world.RunUntil(30);
        Assert.Equal("OTHER", world.Engine.SceneName);
        Assert.All(hearts, h => Assert.False(h.ActiveSelf));
        Assert.Empty(world.Log.Lines);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void AnUnboundHeartEndsTheRevealThere(int unbound, int shown)
    {
        var (world, gift, hearts) = Gift(unbound);
        using var _ = world;
        gift.OnClick2();
        world.RunUntil(15);
        // Hearts are shown in order until the unbound one: with 3 unbound the states are true,
        // true, false, false. Heart 4 stays hidden although it is bound.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < shown), hearts.Select(h => h.ActiveSelf));
        Assert.Single(world.Log.Lines, l => l.Contains("presentopen"));
    }
}
