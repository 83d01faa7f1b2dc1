using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The settings' language row: the current language in its own name between two arrows. A press
/// on an arrow or the name steps to the next language, and the open screens change at once.
/// </summary>
public static class LanguageRow
{
    private static readonly Vector2 NameSize = new(420, 130);
    private static readonly Vector2 ArrowSize = new(130, 130);
    private const float ArrowOffset = 290;

    /// <summary>Builds the row centred <paramref name="y"/> below the top of <paramref name="card"/>, its caption above it.</summary>
    public static void Build(Transform card, float y)
    {
        UiKit.Label(card, "LanguageCaption", GameText.Phrase("Language"), Placement.Top(new Vector2(0, y - 90), new Vector2(640, 50)), 40, Palette.Muted, bold: true);
        var world = card.gameObject.world;
        UiKit.Button(card, "LanguagePrevious", "◀", Placement.Top(new Vector2(-ArrowOffset, y), ArrowSize), Palette.ButtonCalm, () => Step(world, -1), ChunkyLook.Round);
        UiKit.Button(card, "Language", Phrase.Of(() => GameText.Current.Name), Placement.Top(new Vector2(0, y), NameSize), Palette.ButtonCalm, () => Step(world, 1));
        UiKit.Button(card, "LanguageNext", "▶", Placement.Top(new Vector2(ArrowOffset, y), ArrowSize), Palette.ButtonCalm, () => Step(world, 1), ChunkyLook.Round);
    }

    private static void Step(Engine.World world, int steps) => LanguageSwitch.To(world, LanguageChoice.Beside(steps));
}
