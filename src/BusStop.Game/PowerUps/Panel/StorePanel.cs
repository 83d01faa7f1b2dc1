using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>A store panel: its root (hidden until opened) and its claim buttons.</summary>
public sealed record StorePanel(GameObject Root, Button? CoinClaim, Button VideoClaim, Button Close);
