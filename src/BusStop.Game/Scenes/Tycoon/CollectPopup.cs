/*
 * Shows a rising, fading amount whenever the building raises Collected. Awake subscribes and hides
 * the label, Show starts one tween that drives Place, and OnDestroy unsubscribes.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.Progression;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>A collect makes "+amount" rise from the collect button and fade, so the player sees what came in.</summary>
public sealed class CollectPopup : Component
{
    public const float Seconds = 0.8f;
    public const float Rise = 110f;

    public Building? building;
    public Text? label;
    public Vector2 from;

    private UiRect? rect;

    /// <summary>
    /// Building and label are read once here, so they must be set before Awake runs.
    /// </summary>
    protected override void Awake()
    {
        rect = label?.GetComponent<UiRect>();
        label?.gameObject.SetActive(false);
        if (building != null) building.Collected += Show;
    }

    protected override void OnDestroy()
    {
        if (building != null) building.Collected -= Show;
    }

    private void Show(double amount)
    {
        if (label is null || rect is null) return;
        // A second collect during the 0.8 seconds restarts the rise; without this the older tween
        // would also move the label and hide it early.
        world.Tweens.KillTweensOf(this);
        label.text = "+" + MoneyFormat.Short((float)amount);
        label.gameObject.SetActive(true);
        world.Tweens.Value(0f, 1f, Seconds, Place).SetEase(Ease.OutQuad).SetTarget(this)
            .OnComplete(() => label.gameObject.SetActive(false));
    }

    /// <summary>
    /// Subtracting from Y moves the label up. At t = 0.5 it has risen 55 and its alpha is still
    /// 0.75, so most of the fade comes late.
    /// </summary>
    private void Place(float t)
    {
        rect!.anchoredPosition = from - new Vector2(0, Rise * t);
        label!.color = label.color with { a = 1f - t * t };
    }
}
