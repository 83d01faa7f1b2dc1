using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using BusStop.Engine;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;

namespace BusStop.Desktop.Probing;

/// <summary>
/// Every quarter second writes what a script needs to play the game for real: the active scene,
/// where the tappable passengers are on screen (every active object on the "Character" layer with
/// a collider, at its collider's centre as the engine's camera projects it, while a tap there
/// would reach the board: it takes taps and no interface covers the point), every button that a
/// click at its centre would press (not one under an open panel) with its label, and every visible
/// text, at their centres (a button with its size too, so a script can tell from a screenshot
/// whether it is drawn); in a level, whether the board is at rest; and what the keyboard's focus
/// ring is on (a button's or a passenger's name, or "" while it is hidden). One entry per line, passengers
/// with an id that stays the same for the object's life, so a script can follow them without a
/// JSON parser.
/// </summary>
public sealed class ProbeWriter(string path, Logger log)
{
    public const double IntervalSeconds = 0.25;

    private readonly ConditionalWeakTable<GameObject, object> ids = new();
    private int nextId = 1;
    private double lastWrite = double.NegativeInfinity;
    private bool failureReported;

    public void Tick(World world, Camera? camera, Vector2 screenSize, Vector2 windowPosition, double now)
    {
        if (now - lastWrite < IntervalSeconds) return;
        lastWrite = now;
        try { Write(Compose(world, camera, screenSize, windowPosition)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The probe is a tool for scripts; a bad path must not stop the game.
            if (!failureReported) log.Warning($"Could not write the probe file {path}: {e.Message}");
            failureReported = true;
        }
    }

    private void Write(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true); // readers see the old file or the new one, never half of one
    }

    private string Compose(World world, Camera? camera, Vector2 screenSize, Vector2 windowPosition)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{{\n  \"window\": {{ \"x\": {(int)windowPosition.X}, \"y\": {(int)windowPosition.Y}, \"width\": {(int)screenSize.X}, \"height\": {(int)screenSize.Y} }},\n");
        s.Append(CultureInfo.InvariantCulture, $"  \"frame\": {world.Time.frameCount},\n  \"scene\": {JsonSerializer.Serialize(world.Scenes.activeScene.name)},\n");
        if (BoardState(world) is { } board) s.Append("  \"board\": ").Append(JsonSerializer.Serialize(board)).Append(",\n");
        s.Append(CultureInfo.InvariantCulture, $"  \"focus\": {JsonSerializer.Serialize(FocusOf(world))},\n  \"characters\": [");
        var first = true;
        foreach (var (go, point) in Characters(world, camera, screenSize))
        {
            s.Append(first ? "\n" : ",\n");
            first = false;
            s.Append(CultureInfo.InvariantCulture,
                $"    {{ \"id\": {IdOf(go)}, \"name\": {JsonSerializer.Serialize(go.name)}, \"x\": {(int)MathF.Round(point.X)}, \"y\": {(int)MathF.Round(point.Y)} }}");
        }
        s.Append(first ? "],\n" : "\n  ],\n");
        AppendInterface(s, world, screenSize);
        return s.ToString();
    }

    // In a level: "at rest" once every walk, bus change, queue call and tunnel's next passenger has
    // come to an end (a script's next tap then meets the board the solver planned for), else "busy".
    private static string? BoardState(World world) =>
        GameManager.instance is { } manager && LevelThings.Instance is { } level
            ? BoardSnapshot.AtRest(world, manager, level) ? "at rest" : "busy"
            : null;

    // Buttons and texts in drawing order (topmost last), each with the centre of its rect; buttons
    // with the rect's size as well.
    private static void AppendInterface(StringBuilder s, World world, Vector2 screenSize)
    {
        var buttons = new List<string>();
        var texts = new List<string>();
        foreach (var item in world.Ui.DrawList(screenSize))
        {
            var centre = item.rect.position + item.rect.size / 2;
            var at = string.Create(CultureInfo.InvariantCulture, $"\"x\": {(int)MathF.Round(centre.X)}, \"y\": {(int)MathF.Round(centre.Y)}");
            var go = item.widget.gameObject;
            if (item.widget is Text text && item.alpha > 0.05f)
                texts.Add($"    {{ \"name\": {JsonSerializer.Serialize(go.name)}, \"text\": {JsonSerializer.Serialize(text.text)}, {at} }}");
            if (go.GetComponent<Button>() is { } button && button.IsInteractable() && item.alpha > 0.05f && world.Ui.ButtonAt(centre) == button)
                buttons.Add($"    {{ \"name\": {JsonSerializer.Serialize(go.name)}, \"label\": {JsonSerializer.Serialize(LabelOf(go))}, {at}, {SizeOf(item.rect)} }}");
        }
        s.Append("  \"buttons\": [").Append(List(buttons)).Append("],\n");
        s.Append("  \"texts\": [").Append(List(texts)).Append("]\n}\n");
    }

    private static string FocusOf(World world)
    {
        if (world.Ui.Focus is { Shown: true, Current: { } button }) return button.gameObject.name;
        return world.FindObjectOfType<BoardFocus>()?.Current?.gameObject.name ?? "";
    }

    private static string SizeOf(Rect rect) =>
        string.Create(CultureInfo.InvariantCulture, $"\"w\": {(int)MathF.Round(rect.width)}, \"h\": {(int)MathF.Round(rect.height)}");

    private static string List(List<string> entries) => entries.Count == 0 ? "" : "\n" + string.Join(",\n", entries) + "\n  ";

    private static string LabelOf(GameObject button) =>
        button.GetComponentsInChildren<Text>().FirstOrDefault(t => t.gameObject.activeInHierarchy)?.text ?? "";

    // Only passengers a tap would reach: none while the board's tap gate is shut (a panel open, a
    // finished level, the first frames) and none under the interface (a press there goes to the
    // panel). A walker stays listed, so a script can follow it; "board" says when all stand.
    private static IEnumerable<(GameObject go, Vector2 point)> Characters(World world, Camera? camera, Vector2 screenSize)
    {
        if (camera is null || raycastTouch.instance is not { TakesTaps: true }) yield break;
        foreach (var go in world.AllObjects())
        {
            if (go.layer != Layers.Character || !go.activeInHierarchy) continue;
            if (go.GetComponents<Collider>().FirstOrDefault(c => c.enabled) is not { } collider) continue;
            var (point, inFront) = camera.WorldToScreenPoint(collider.bounds.center, screenSize);
            if (inFront && world.Ui.Hit(point) is null) yield return (go, point);
        }
    }

    private int IdOf(GameObject go) => (int)ids.GetValue(go, _ => nextId++);
}
