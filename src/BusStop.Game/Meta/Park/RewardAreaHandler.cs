using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;

namespace BusStop.Game.Meta.Park;

/// <summary>Brings the used reward spots back: every <see cref="RepeatRate"/> seconds it shows them all again.</summary>
public sealed class RewardAreaHandler : Component
{
    public List<GameObject> Objects = new();
    public float RepeatRate = 30f;

    protected override void Start() => StartCoroutine(Repeat());

    public void EnableAllObjects()
    {
        foreach (var spot in Objects) spot.SetActive(true);
    }

    private IEnumerator Repeat()
    {
        // A rate of 0 would show the spots every frame, which is what no rate at all means here.
        if (RepeatRate <= 0f) yield break;
        while (true)
        {
            yield return Wait.Seconds(RepeatRate);
            EnableAllObjects();
        }
    }
}
