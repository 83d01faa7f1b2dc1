using BusStop.Game.Meta.Tycoon;

namespace BusStop.Tests.Meta;

/// <summary>
/// An attentive player with a simple habit: every second they collect every shop, open the next
/// station as soon as they can, and otherwise buy the cheapest offer (a shop or an upgrade) that
/// the money covers and that costs at most a twentieth of the objective.
/// </summary>
public sealed class SimplePlayer
{
    public const float ActEverySeconds = 1f;
    public const float ShareOfObjective = 0.05f;

    private readonly TycoonHost t;

    public SimplePlayer(TycoonHost t) => this.t = t;

    /// <summary>Game seconds from the start at which each objective was met.</summary>
    public List<float> ObjectivesMetAt { get; } = new();

    public float Played { get; private set; }

    public void Play(float seconds)
    {
        for (var s = 0f; s < seconds; s += ActEverySeconds)
        {
            t.Host.Step(ActEverySeconds, 0.1f);
            Played += ActEverySeconds;
            Act();
        }
    }

    private void Act()
    {
        var manager = t.Manager;
        foreach (var shop in Standing()) if (shop.isPurchased && shop.moneyGenerated > 0) shop.Collect();
        if (manager.objectiveButton!.gameObject.activeSelf)
        {
            ObjectivesMetAt.Add(Played);
            manager.ObjectiveComplete();
            return;
        }
        while (Cheapest() is { } offer && offer.cost <= t.Money && offer.cost <= Budget())
        {
            if (offer.shop.isPurchased) offer.shop.Upgrade();
            else offer.shop.Purchase();
        }
    }

    private double Budget() => t.Manager.InLastRegion ? double.MaxValue : t.Manager.ObjectiveMoney[t.Manager.Area] * ShareOfObjective;

    private IEnumerable<Building> Standing() => t.Manager.buildings.Where(b => b.gameObject.activeSelf);

    private (Building shop, double cost)? Cheapest() =>
        Standing()
            .Where(b => !b.isPurchased || b.level < b.maxLevel)
            .Select(b => (shop: b, cost: (double)(b.isPurchased ? b.GetUpgradeCost() : b.purchasePrice)))
            .OrderBy(o => o.cost)
            .Cast<(Building, double)?>()
            .FirstOrDefault();
}
