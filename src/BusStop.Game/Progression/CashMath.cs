namespace BusStop.Game.Progression;

/// <summary>Arithmetic on the "Cash" balance.</summary>
public static class CashMath
{
    /// <summary>
    /// The cash a player has before any was stored: the 100 the menu shows a new player. Every
    /// site that reads and writes the balance starts from it, so a first payment adds to the 100
    /// shown instead of replacing it.
    /// </summary>
    public const int NewPlayerCash = 100;

    /// <summary>
    /// <paramref name="cash"/> + <paramref name="amount"/>, saturating instead of overflowing: a
    /// sum beyond a 32-bit integer stays at <see cref="int.MaxValue"/> (and, for a negative
    /// amount, at <see cref="int.MinValue"/>). A wrapped sum would turn a rich player's balance
    /// negative, which no one could ever pay back; a full balance is only lost reward.
    /// </summary>
    public static int Add(int cash, int amount) => (int)Math.Clamp((long)cash + amount, int.MinValue, int.MaxValue);
}
