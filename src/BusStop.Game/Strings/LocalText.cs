using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Strings;

/// <summary>
/// Keeps a label in the player's language: it holds the label's phrase and writes it again when
/// the language is switched, so an open screen (or an advert showing over it) changes at once.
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

    /// <summary>
    /// Writes <paramref name="phrase"/> into <paramref name="label"/>; a phrase from the tables is
    /// written again when the player switches language.
    /// </summary>
    public static void Bind(Text label, Phrase phrase)
    {
        label.text = phrase.Read();
        var local = label.gameObject.GetComponent<LocalText>();
        if (!phrase.FollowsLanguage)
        {
            if (local is not null) local.phrase = phrase; // a fixed text replaces what followed the language
            return;
        }
        local ??= label.gameObject.AddComponent<LocalText>();
        local.label = label;
        local.phrase = phrase;
    }
}
