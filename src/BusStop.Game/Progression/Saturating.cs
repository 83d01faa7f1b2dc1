namespace BusStop.Game.Progression;

/// <summary>Integer sums for stored counts (power-ups owned, adverts shown) that stop at the ends instead of wrapping.</summary>
public static class Saturating
{
    /// <summary><paramref name="count"/> + <paramref name="amount"/>, kept within the range of a 32-bit integer.</summary>
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
