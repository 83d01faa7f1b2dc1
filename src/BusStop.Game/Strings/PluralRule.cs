namespace BusStop.Game.Strings;

/// <summary>
/// How a language picks the plural form of a whole count, and which forms its tables must hold.
/// The game only counts whole things (passengers, lives, buses, minutes), so the rules cover
/// whole numbers.
/// </summary>
public sealed class PluralRule
{
    /// <summary>"1 passenger", "2 passengers": one for exactly 1 (English, German, Spanish, Italian, Dutch).</summary>
    public static readonly PluralRule OneOther = new(n => n == 1 ? PluralForm.One : PluralForm.Other, PluralForm.One, PluralForm.Other);

    /// <summary>"0 passager", "1 passager", "2 passagers": one for 0 and 1 (French, Brazilian Portuguese).</summary>
    public static readonly PluralRule ZeroOneOther = new(n => n is 0 or 1 ? PluralForm.One : PluralForm.Other, PluralForm.One, PluralForm.Other);

    /// <summary>"1 pasażer", "2 pasażerów"... Polish: one for 1, few for 2-4 (but not 12-14) in the last digits, many for the rest.</summary>
    public static readonly PluralRule Polish = new(PolishForm, PluralForm.One, PluralForm.Few, PluralForm.Many);

    private readonly Func<long, PluralForm> pick;

    private PluralRule(Func<long, PluralForm> pick, params PluralForm[] forms)
    {
        this.pick = pick;
        Forms = forms;
    }

    /// <summary>The forms this language's tables hold for every counted text.</summary>
    public IReadOnlyList<PluralForm> Forms { get; }

    /// <summary>The form for <paramref name="count"/>; a negative count takes the form of its size.</summary>
    public PluralForm For(long count) => pick(Math.Abs(count));

    private static PluralForm PolishForm(long n)
    {
        if (n == 1) return PluralForm.One;
        var last = n % 10;
        var lastTwo = n % 100;
        return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? PluralForm.Few : PluralForm.Many;
    }
}
