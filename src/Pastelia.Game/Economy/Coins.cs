namespace Pastelia.Game.Economy;

/// <summary>Coin arithmetic: every sum and difference of coins is worked out exactly and then
/// held within the range of a balance, so a full purse stays full and a debt never turns into riches.</summary>
public static class Coins
{
    /// <summary>The exact result of a coin sum, saturated at the bounds of a signed 32-bit balance.</summary>
    public static int Saturate(long exact) => (int)Math.Clamp(exact, int.MinValue, int.MaxValue);
}
