/*
 * Builds a rounded panel as the viewport, then a content rect inside it, which AddChip fills from
 * left to right. The scroll view is attached last and given that content to move sideways only.
 * The three constants fix the layout, so the panel height, content width and chip positions change
 * together.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Desktop.TestScenes;

/// <summary>
/// A sideways scroll view of numbered chips, started part-way along, so the renderer test shows
/// chips cut cleanly at the viewport's edges (the clip rect) and can be dragged or wheeled.
/// </summary>
public static class RendererTestStrip
{
    private const int Chips = 14;
    private const float ChipSize = 130f;
    private const float Gap = 24f;

    public static void Build(Transform canvas)
    {
        var view = UiFactory.CreatePanel(canvas, "Strip", new Vector2(0.06f, 1f), new Vector2(0.94f, 1f), Palette.TestStrip);
        var rect = view.GetComponent<UiRect>()!;
        rect.pivot = new Vector2(0.5f, 1f);
        // The height is 130 + 2 * 24 = 178, which leaves one gap above and one below the chips.
        rect.sizeDelta = new Vector2(0, ChipSize + 2 * Gap);
        rect.anchoredPosition = new Vector2(0, -250);
        view.cornerRadius = 30;
        var content = UiFactory.CreateRect(view.transform, "Chips");
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 0.5f);
        // One gap precedes each chip and one follows the last: 14 * 154 + 24 = 2180. The last chip
        // starts at 24 + 13 * 154 = 2026 and ends at 2156, 24 short of the edge.
        content.sizeDelta = new Vector2(Chips * (ChipSize + Gap) + Gap, ChipSize);
        for (var i = 0; i < Chips; i++) AddChip(content.transform, i);
        var scroll = view.gameObject.AddComponent<ScrollView>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.horizontalNormalizedPosition = 0.3f;
    }

    private static void AddChip(Transform content, int i)
    {
        var chip = UiFactory.CreateRect(content, "Chip " + (i + 1));
        chip.anchorMin = chip.anchorMax = new Vector2(0, 0.5f);
        chip.pivot = new Vector2(0, 0.5f);
        chip.anchoredPosition = new Vector2(Gap + i * (ChipSize + Gap), 0);
        chip.sizeDelta = new Vector2(ChipSize, ChipSize);
        var image = chip.gameObject.AddComponent<Image>();
        // The remainder keeps the index in range, so colours repeat when chips outnumber the
        // palette.
        image.color = Palette.Animal[i % Palette.Animal.Length];
        image.cornerRadius = 26;
        image.outlineWidth = 5;
        image.outlineColor = Palette.Ink.WithAlpha(0.6f);
        image.raycastTarget = false; // drags go to the scroll view behind
        var label = UiFactory.CreateText(chip.transform, "Number", (i + 1).ToString(), 60, Color.white);
        label.outline = true;
        label.outlineColor = Palette.Ink;
    }
}
