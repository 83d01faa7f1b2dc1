using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

/// <summary>Hides every text label below its object at start, inactive ones included, when asked to.</summary>
public sealed class ComponentsManagement : Component
{
    public bool AllTextComponents;

    protected override void Start()
    {
        if (!AllTextComponents) return;
        foreach (var text in gameObject.GetComponentsInChildren<Text>(true)) text.enabled = false;
    }
}
