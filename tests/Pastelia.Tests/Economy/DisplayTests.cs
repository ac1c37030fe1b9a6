/*
 * Reads the balance label of a started test scene: the text it shows, the frame in which a change
 * reaches it, and where coin and balance lie.
 */
using System.Globalization;
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

[Collection(EconomyCollection.Name)]
public class DisplayTests
{
    [Theory]
    [InlineData(12345, "12345")]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    [InlineData(int.MaxValue, "2147483647")]
    public void TheBalanceIsShownAsPlainDigits(int balance, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // The seed string is formatted in the current culture but parsed in the invariant one,
            // so the culture is set before the world starts; the minus sign of -7 could otherwise
            // differ.
            using var w = EconomyWorld.Start($"money={balance}");
            w.Frame();
            Assert.Equal(text, w.Parts.TopBar.Label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ATapShowsInTheNextFrame()
    {
        using var w = EconomyWorld.Start("money=10");
        w.Frame();
        w.Engine.Input.Click(360, 32);
        w.Frame();                         // input comes before the per-frame display
        Assert.Equal("15", w.Parts.TopBar.Label.Text);
        // Called directly, the tap raises the balance to 20 at once, while the label keeps 15
        // until the next frame refreshes it.
        w.Coins.OnClick();                 // after this frame's display
        Assert.Equal("15", w.Parts.TopBar.Label.Text);
        w.Frame();
        Assert.Equal("20", w.Parts.TopBar.Label.Text);
    }

    [Fact]
    public void TheCoinAndTheBalanceLieInTheMiddleLeftOfTheTopBar()
    {
        using var w = EconomyWorld.Start();
        foreach (var o in new[] { w.Parts.TopBar.Coin, w.Parts.TopBar.Balance })
        {
            var (rect, _) = HitTesting.Place(o);
            Assert.InRange(rect.X, 330, 640);
            Assert.InRange(rect.Right, 330, 640);
            Assert.InRange(rect.Y, 0, 64);
            Assert.InRange(rect.Bottom, 0, 64);
        }
    }
}
