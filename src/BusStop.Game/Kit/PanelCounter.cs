using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.Kit;

/// <summary>
/// Makes a number label tick to each new value the game writes into it instead of jumping. The
/// game keeps writing exact values; the label shows the count for <see cref="TickSeconds"/> and
/// then the exact value again.
/// </summary>
public sealed class PanelCounter : Component
{
    public const float TickSeconds = 0.7f;

    public Text? label;

    /// <summary>Counts up from 0 each time the label's panel opens (rewards); otherwise the first value shows at once (cash).</summary>
    public bool countFromZero;

    private string written = "";
    private string target = "";

    /// <summary>The exact value the game wrote last: what the count is heading to.</summary>
    public string Target => label is null || label.text == written ? target : label.text;
    private long shown;
    private bool seen;

    protected override void OnEnable()
    {
        if (!countFromZero) return;
        shown = 0;
        seen = true;
        written = "";
    }

    protected override void LateUpdate()
    {
        // A reward counts up once the advert over it has closed, where the player sees it.
        if (label is null || label.text == written || AdvertCover.Showing) return;
        if (!long.TryParse(label.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var target) || !seen)
        {
            seen = true;
            written = this.target = label.text;
            long.TryParse(written, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out shown);
            return;
        }
        this.target = label.text;
        TickTo(target);
    }

    private void TickTo(long target)
    {
        transform.KillTweens();
        var from = shown;
        Show(from);
        world.Tweens.Value(0f, 1f, TickSeconds, t => Show(from + (long)Math.Round((target - from) * (double)t)))
            .SetEase(Ease.OutQuad).SetTarget(transform);
    }

    private void Show(long value)
    {
        shown = value;
        written = label!.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
