using BusStop.Engine;
using BusStop.Game.Progression;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// The tycoon money while the tycoon runs. It is held and summed as a double, so a small income
/// still counts on a balance of billions; every change is written through to "Money".
/// </summary>
public sealed class TycoonWallet
{
    private readonly World world;

    public TycoonWallet(World world)
    {
        this.world = world;
        Money = TycoonMoney.Read(world);
    }

    public double Money { get; private set; }

    public void Add(double amount)
    {
        if (!double.IsFinite(amount) || amount <= 0) return;
        Set(Money + amount);
    }

    /// <summary>Takes <paramref name="amount"/> when the money covers it; false (nothing taken) otherwise.</summary>
    public bool TrySpend(double amount)
    {
        if (!(Money >= amount)) return false;
        Set(Math.Max(0, Money - amount));
        return true;
    }

    public void Empty() => Set(0);

    private void Set(double money)
    {
        Money = Math.Min(money, float.MaxValue);
        TycoonMoney.Write(world, (float)Money);
    }
}
