namespace BusStop.Engine.Platform;

/// <summary>Short vibration patterns: a light "pop" for a good move and a refusal buzz.</summary>
public interface IHaptics
{
    void Pop();
    void Refuse();
}
