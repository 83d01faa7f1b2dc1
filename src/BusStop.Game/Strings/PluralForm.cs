namespace BusStop.Game.Strings;

/// <summary>
/// The plural categories a count can fall into. Each language uses some of them: English needs
/// <see cref="One"/> and <see cref="Other"/>, Polish <see cref="One"/>, <see cref="Few"/> and
/// <see cref="Many"/>. A table key with plural forms ends in the category's suffix ("Passengers_few").
/// </summary>
public enum PluralForm
{
    One,
    Few,
    Many,
    Other,
}
