using System.Numerics;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Strings;
using BusStop.Tests.Support;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// In the garage, the guide's words stand on one line off the garage's ribbon and its arrow keeps
/// off the bus's name and every price, even at the top of its pulse, in a small window, a taller
/// one and a wide one, in English and in the longer German.
/// </summary>
public sealed class ShopGuideLayoutTests
{
    private static readonly FontMeasure Font = new();

    [Theory]
    [InlineData("en", 360, 640)]
    [InlineData("de", 360, 640)]
    [InlineData("en", 540, 960)]
    [InlineData("de", 540, 960)]
    [InlineData("de", 1920, 1080)]
    public void The_card_guide_keeps_off_the_ribbon_the_bus_name_and_the_prices(string tag, int width, int height)
    {
        using var menu = MenuHost.Start(h => { h.World.ScreenSize = new Vector2(width, height); h.Prefs.SetInt("Cash", 300); });
        LanguageSwitch.To(menu.Host.World, Languages.WithTag(tag)!);
        menu.Host.Step(0.5f);
        menu.Click(menu.Find("GarageButton"));
        menu.Host.Step(1f);
        Assert.True(ShopTutorial.instance!.busShopIndication!.activeInHierarchy);
        // The arrow at the top of its pulse.
        var pulse = ShopTutorial.instance.busShopIndication.GetComponentInChildren<Game.PowerUps.Panel.Bounce>()!;
        pulse.transform.KillTweens();
        pulse.transform.localScale = new Vector3(pulse.scale, pulse.scale, 1);

        var items = menu.Host.World.Ui.DrawList(menu.Host.World.ScreenSize).ToList();
        var ribbon = Drawn(items, "Ribbon", "Sheet").rect.Normalized();
        var name = Drawn(items, "BusName", "Sheet").rect.Normalized();
        var words = Drawn(items, "Words", "BusShopIndication");
        var arrow = Ink(Drawn(items, "Glyph", "BusShopIndication"));
        var card = Drawn(items, "BusCard" + ShopTutorial.GuidedBus, "Sheet").rect.Normalized();
        var prices = items.Where(i => i.widget.gameObject.name == "PriceTag" && Under(i.widget.transform, "Sheet")).Select(i => i.rect.Normalized()).ToList();

        var text = (Text)words.widget;
        var box = words.rect.Normalized();
        var scale = MathF.Abs(words.scale.Y);
        var (lines, _) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, box.width, box.height, Font.Width);
        Assert.True(lines.Count == 1, $"\"{text.text}\" breaks into {lines.Count} lines and runs onto the ribbon");
        Assert.False(Overlap(box, ribbon), $"the words {box} lie on the ribbon {ribbon}");
        Assert.False(Overlap(arrow, name), $"the arrow {arrow} covers the bus's name {name}");
        Assert.False(Overlap(arrow, ribbon), $"the arrow {arrow} covers the ribbon {ribbon}");
        Assert.DoesNotContain(prices, p => Overlap(arrow, p));
        Assert.False(Overlap(arrow, card), $"the arrow {arrow} covers the card {card} it points at");
        Assert.True(arrow.center.Y > card.yMax && arrow.y - card.yMax < card.height / 2, $"the arrow {arrow} is not just under the card {card}");
    }

    // The arrow's line as the window draws it: as tall as its size, as wide as its letter.
    private static Rect Ink(UiDrawItem item)
    {
        var text = (Text)item.widget;
        var box = item.rect.Normalized();
        var size = text.fontSize * MathF.Abs(item.scale.Y);
        var width = Font.Width(text.text, size);
        return new Rect(box.center.X - width / 2, box.center.Y - size / 2, width, size);
    }

    private static UiDrawItem Drawn(List<UiDrawItem> items, string name, string under) =>
        items.First(i => i.widget.gameObject.name == name && Under(i.widget.transform, under));

    private static bool Under(BusStop.Engine.Objects.Transform? t, string ancestor)
    {
        for (; t is not null; t = t.parent) if (t.gameObject.name == ancestor) return true;
        return false;
    }

    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
