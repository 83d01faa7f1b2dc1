/*
 * Builds the test scene's interface on one canvas: a panel along the bottom with a title, a bar
 * and a dial, then a button and the strip from RendererTestStrip. Build makes the panel first
 * because the bar and dial are parented to it, while the button and strip hang from the canvas
 * itself. The button reaches the 3D part of the scene only by an object name, looked up when it is
 * pressed.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Desktop.TestScenes;

/// <summary>
/// The interface part of the renderer test: a title panel with symbols, a bar fill, a radial fill
/// that sweeps round, and a chunky button that pops sparkles with a sound.
/// </summary>
public static class RendererTestPanel
{
    public static void Build(World world)
    {
        var canvas = UiFactory.CreateCanvas(world, "Test canvas");
        var panel = UiFactory.CreatePanel(canvas.transform, "Panel", new Vector2(0, 0), new Vector2(1, 0), Palette.TestPanel);
        var rect = panel.GetComponent<UiRect>()!;
        rect.pivot = new Vector2(0.5f, 0);
        // The anchors span the canvas width at its bottom edge, so the -40 narrows the panel from
        // that width while 260 is its height.
        rect.sizeDelta = new Vector2(-40, 260);
        rect.anchoredPosition = new Vector2(0, 24);
        panel.cornerRadius = 40;
        panel.shadow = true;
        panel.outlineWidth = 6;
        panel.outlineColor = Palette.PadRim;
        var title = UiFactory.CreateText(panel.transform, "Title", "Renderer test ★ ♥ ✓ ×", 64, Color.white, TextAlign.Top);
        title.outline = true;
        title.outlineWidth = 5;
        title.outlineColor = Palette.Ink;
        title.GetComponent<UiRect>()!.sizeDelta = new Vector2(-40, -30);
        AddBar(panel.transform);
        AddDial(panel.transform);
        AddButton(world, canvas.transform);
        RendererTestStrip.Build(canvas.transform);
    }

    private static void AddBar(Engine.Objects.Transform panel)
    {
        var back = UiFactory.CreatePanel(panel, "Bar back", new Vector2(0.05f, 0.6f), new Vector2(0.7f, 0.82f), Palette.DialTrack);
        back.cornerRadius = 24;
        var fill = UiFactory.CreatePanel(back.transform, "Bar fill", Vector2.Zero, Vector2.One, Palette.Fly);
        fill.cornerRadius = 24;
        // The caption below is fixed text, so changing this amount means changing its 65% as well.
        fill.fillAmount = 0.65f;
        UiFactory.CreateText(back.transform, "Bar text", "65% of the way", 40, Palette.Ink);
    }

    private static void AddDial(Engine.Objects.Transform panel)
    {
        var rect = UiFactory.CreateRect(panel, "Dial");
        // Both anchors sit on one point, so sizeDelta is the dial's whole size; the corner radius
        // of 60 is half of 120 and rounds the square into a circle.
        rect.anchorMin = rect.anchorMax = new Vector2(0.86f, 0.68f);
        rect.sizeDelta = new Vector2(120, 120);
        var back = rect.gameObject.AddComponent<Image>();
        back.color = Palette.DialTrack;
        back.cornerRadius = 60;
        var sweep = UiFactory.CreatePanel(rect.transform, "Sweep", Vector2.Zero, Vector2.One, Palette.Door);
        sweep.cornerRadius = 60;
        sweep.fillMethod = FillMethod.Radial360;
        sweep.fillOrigin = FillOrigin.Top;
        sweep.gameObject.AddComponent<Sweep>();
    }

    private static void AddButton(World world, Engine.Objects.Transform canvas)
    {
        var pop = world.CreateObject("Pop sound").AddComponent<AudioSource>();
        pop.clip = "pop";
        // The handler keeps the audio source but finds the sparkles by name at each press, so
        // renaming the object in RendererTestScene would leave only the sound. A missing object or
        // effect is passed over.
        var button = UiFactory.CreateButton(canvas, "Pop button", "Pop!", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(360, 120), () =>
        {
            pop.Play();
            world.Find("Sparkles")?.GetComponent<ParticleEffect>()?.Play();
        });
        button.GetComponent<Image>()!.color = Palette.Animal[0];
    }
}
