using BusStop.Engine.Objects;

namespace BusStop.Game.Scenes.Park;

/// <summary>Shows its followers exactly while the source object is shown.</summary>
public sealed class ShowsWith : Component
{
    public GameObject? source;
    public List<GameObject> followers = new();

    protected override void LateUpdate()
    {
        var shown = source?.activeSelf == true;
        foreach (var f in followers)
            if (f.activeSelf != shown) f.SetActive(shown);
    }
}
