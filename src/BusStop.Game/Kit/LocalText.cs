using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Strings;

namespace BusStop.Game.Kit;

/// <summary>
/// Keeps a label in the player's language: it holds the label's phrase and writes it again when
/// the language is switched (<see cref="LanguageSwitch"/>), so an open screen changes at once.
/// </summary>
public sealed class LocalText : Component
{
    public Text? label;
    public Phrase phrase;

    /// <summary>Writes the phrase into the label in the current language.</summary>
    public void Refresh()
    {
        if (label is not null) label.text = phrase.Read();
    }
}
