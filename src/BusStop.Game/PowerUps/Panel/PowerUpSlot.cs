using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>The objects of one power-up button on the level screen, as the power-up manager uses them.</summary>
public sealed record PowerUpSlot(
    PowerUpKind Kind,
    Button Button,
    Text Count,
    GameObject Plus,
    GameObject Intact,
    GameObject Cracked,
    GameObject? LockTag,
    GameObject Lock,
    GameObject Opened);
