using BusStop.Engine.Objects;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>Keeps a queue pad's number out of sight while a block stands on the pad; it shows again once the block is gone.</summary>
public sealed class PadNumberCover : Component
{
    public GameObject? number;

    protected override void OnEnable() => number?.SetActive(false);

    protected override void OnDisable() => number?.SetActive(true);
}
