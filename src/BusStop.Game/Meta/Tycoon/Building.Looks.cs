using BusStop.Game.Progression;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>What the building's panel and look show: the panels, buttons, labels and the look band.</summary>
public sealed partial class Building
{
    public const int SecondLookFromLevel = 50;
    public const int ThirdLookFromLevel = 100;

    /// <summary>The level bar, the upgrade button at the maximum level, and the look.</summary>
    public void CheckLevel()
    {
        if (level < maxLevel)
        {
            if (ui?.levelFill != null) ui.levelFill.fillAmount = (float)level / maxLevel;
        }
        else
        {
            if (ui?.levelFill != null) ui.levelFill.fillAmount = 1f;
            ui?.upgradeButton?.gameObject.SetActive(false);
        }
        SetSprite();
    }

    /// <summary>The buy panel while not bought; the collect and upgrade panels once bought.</summary>
    public void HandleUI()
    {
        ui?.purchasePanel?.SetActive(!isPurchased);
        ui?.upgradePanel?.SetActive(isPurchased);
        ui?.collectPanel?.SetActive(isPurchased);
        ForSale?.SetActive(!isPurchased);
        // A shop for sale has no level to show; once bought its labels are written afresh.
        labelsShow = (double.NaN, float.NaN, -1, -1);
        if (!isPurchased && ui?.levelText != null) ui.levelText.text = ForSaleText;
        SetSprite();
    }

    /// <summary>What a plot for sale says under its name, in the player's language.</summary>
    public static string ForSaleText => GameText.Get("ForSale");

    /// <summary>Shows the look of the building's level band (none while the plot is for sale).</summary>
    public void SetSprite()
    {
        foreach (var look in BuildingSprites) look.SetActive(false);
        if (!isPurchased && ForSale != null) return;
        var band = LookBand(level);
        if (band < BuildingSprites.Count) BuildingSprites[band].SetActive(true);
    }

    /// <summary>0 up to level 49, 1 from 50 to 99, 2 from 100.</summary>
    public static int LookBand(int level) => level >= ThirdLookFromLevel ? 2 : level >= SecondLookFromLevel ? 1 : 0;

    /// <summary>The buttons and labels of a bought building, every frame.</summary>
    public void UpdateUI()
    {
        if (ui is null) return;
        var cost = GetUpgradeCost();
        var money = Money;
        if (ui.collectButton != null) ui.collectButton.interactable = moneyGenerated > 0;
        if (ui.upgradeButton != null) ui.upgradeButton.interactable = money >= cost && level < maxLevel;
        ui.adUpgradeButton?.gameObject.SetActive(money < cost && canShowAd && level < maxLevel);
        UpdateLabels(cost);
    }

    // Each label is written only when what it shows changed, so a cycle's income makes no new
    // level or price text, and a quiet frame none at all.
    private void UpdateLabels(float cost)
    {
        var (money, shownCost, shownLevel, shownMax) = labelsShow;
        labelsShow = (moneyGenerated, cost, level, maxLevel);
        if (money != moneyGenerated) MoneyFormat.Show(ui!.moneyText, (float)moneyGenerated);
        if (shownCost != cost) MoneyFormat.Show(ui!.upgradeText, cost);
        if ((shownLevel != level || shownMax != maxLevel) && ui!.levelText != null) ui.levelText.text = LevelLabel(level, maxLevel);
    }

    private (double money, float cost, int level, int max) labelsShow = (double.NaN, float.NaN, -1, -1);

    /// <summary>"level: 3+1" below the maximum, "MAX LEVEL: 50" at it (a stored level above it shows as the maximum).</summary>
    public static string LevelLabel(int level, int maxLevel) =>
        level < maxLevel ? GameText.Format("ShopLevel", Decimal(level)) : GameText.Format("ShopMaxLevel", Decimal(maxLevel));

    /// <summary>Back to an unbought building at level 0 with nothing to collect (a new region opened).</summary>
    public void ResetBuilding()
    {
        ui?.upgradeButton?.gameObject.SetActive(true);
        moneyGenerated = 0;
        level = 0;
        isPurchased = false;
        timeElapsed = 0;
        if (ui?.levelFill != null) ui.levelFill.fillAmount = 0;
        if (ui?.moneyFill != null) ui.moneyFill.fillAmount = 0;
        HandleUI();
    }
}
