using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>The panel of one tycoon building: its buy, collect and upgrade controls and labels.</summary>
public sealed class UI_Building : Component
{
    public GameObject? collectPanel;
    public GameObject? upgradePanel;
    public GameObject? purchasePanel;
    public Button? collectButton;
    public Button? upgradeButton;
    public Button? purchaseButton;
    public Button? adUpgradeButton;

    /// <summary>Progress of the current income cycle.</summary>
    public Image? moneyFill;

    /// <summary>Progress towards the region's maximum level.</summary>
    public Image? levelFill;

    public Text? nameText;
    public Text? levelText;
    public Text? moneyText;
    public Text? upgradeText;
    public Text? purchaseText;
}
