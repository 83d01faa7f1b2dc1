using BusStop.Engine.Rendering;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// One shop of the bus station as authored: its name (also its stored keys' prefix), its economy
/// and its colours.
/// </summary>
/// <param name="Id">Name and key prefix.</param>
/// <param name="InitialMoney">Income of one cycle at level 0.</param>
/// <param name="GenerationTime">Seconds of one cycle.</param>
/// <param name="MoneyFactor">Income growth per level.</param>
/// <param name="Price">Price of buying it (the first shop is free).</param>
/// <param name="UpgradeCost">Cost of the first upgrade.</param>
/// <param name="CostFactor">Cost growth per level.</param>
/// <param name="Wall">Main colour of its walls.</param>
/// <param name="Trim">Colour of its awning, roof and sign.</param>
/// <param name="Prop">What stands on its roof.</param>
public sealed record ShopPlan(
    string Id, float InitialMoney, float GenerationTime, float MoneyFactor, float Price, float UpgradeCost, float CostFactor,
    Color Wall, Color Trim, ShopProp Prop);
