using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

/// <summary>Runs authored actions when its object starts, becomes active, becomes inactive or is destroyed.</summary>
public sealed class OnEvent : Component
{
    public UiEvent onStart { get; } = new();
    public UiEvent onEnable { get; } = new();
    public UiEvent onDisable { get; } = new();
    public UiEvent onDestroy { get; } = new();

    protected override void Start() => onStart.Invoke();
    protected override void OnEnable() => onEnable.Invoke();
    protected override void OnDisable() => onDisable.Invoke();
    protected override void OnDestroy() => onDestroy.Invoke();
}
