using System.Globalization;
using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>
/// Every key the game keeps in the <c>PrefStore</c>, with its type. The texts are part of the
/// players' saved progress: never rename one. Flags are integers where 1 means yes. A key whose
/// absent value is not 0 is an <see cref="IntKey"/> carrying it, or is read through the one rule
/// that owns it (the cash's <c>CashAccount</c>). Every key carries its range (a
/// <see cref="KeyRangeAttribute"/>): the store reads a value outside it as the nearest sound one.
/// </summary>
public static class PrefKeys
{
    // Progression

    /// <summary>int: 0-based index of the normal level the progression stands at.</summary>
    [IntRange(0, MaxProgression)]
    public const string LevelNumber = "LevelNumber";
    /// <summary>int: 0-based index of the highest unlocked normal level.</summary>
    [IntRange(0, MaxProgression)]
    public const string UnlockedLevels = "UnlockedLevels";
    /// <summary>int flag: the main menu is entered after a completion or a skip.</summary>
    [Flag]
    public const string LevelCompleted = "LevelCompleted";
    /// <summary>int flag: a gameplay scene has been started once.</summary>
    [Flag]
    public const string firstappopen = "firstappopen";
    /// <summary>int: stored as 0 when absent; nothing reads it.</summary>
    [IntRange(0, MaxProgression)]
    public const string RandomLevelNumber = "RandomLevelNumber";

    // Challenge levels

    /// <summary>int: not 0 while a challenge level is played; reset to 0 at every launch.</summary>
    [IntRange(0, 1)]
    public const string isChallengeMode = "isChallengeMode";
    /// <summary>int flag: an unlocked challenge level waits to be played.</summary>
    [IntRange(0, 1)]
    public const string isChallengeLevel = "isChallengeLevel";
    /// <summary>int: index of the challenge level being played.</summary>
    [IntRange(0, ChallengeLevelCount - 1)]
    public const string ChallengeLevel = "ChallengeLevel";
    /// <summary>int: number of unlocked challenge levels.</summary>
    [IntRange(0, ChallengeLevelCount)]
    public const string UnlockCLevel = "UnlockCLevel";

    // Lives and clocks

    /// <summary>int: lives owned; may hold -1 after a life is taken with none left.</summary>
    [IntRange(-MaxLives, MaxLives)]
    public static readonly IntKey Lives = new("Lives", DefaultLives);
    /// <summary>text: the universal moment from which life regeneration counts (older saves: a local one); absent while lives are full.</summary>
    [TextKey("LivesManager")]
    public const string LastTime = "LastTime";
    /// <summary>text: start of the day countdown, as date-time ticks in decimal.</summary>
    [TextKey("CountdownTimer")]
    public const string LastSessionTime = "LastSessionTime";

    // Currencies and tycoon

    /// <summary>int: the main currency, read and written only through <c>CashAccount</c> (100 when absent).</summary>
    [IntRange(0, MaxCount)]
    public const string Cash = "Cash";
    /// <summary>int: cash of a won level not yet collected on its reward screen; absent while none is owed.</summary>
    [IntRange(0, MaxCount)]
    public const string LevelRewardOwed = "LevelRewardOwed";
    /// <summary>int: a gacha draw decided but not yet revealed (0 cash, 1 reverse, 2 fly, 3 extra tile); absent while none is owed.</summary>
    [IntRange(0, 3)]
    public const string GachaRewardOwed = "GachaRewardOwed";
    /// <summary>int: the cash of an owed gacha cash draw; absent with any other draw.</summary>
    [IntRange(0, MaxCount)]
    public const string GachaCashOwed = "GachaCashOwed";
    /// <summary>float: tycoon money.</summary>
    [FloatRange(0, MaxMoney)]
    public const string Money = "Money";
    /// <summary>int: current tycoon region.</summary>
    [IntRange(0, MaxSmallIndex)]
    public const string area = "area";

    // Power-ups and their tutorials

    /// <summary>int: reverse power-ups owned.</summary>
    [IntRange(0, MaxCount)]
    public const string ReversePowerUp = "ReversePowerUp";
    /// <summary>int: fly power-ups owned.</summary>
    [IntRange(0, MaxCount)]
    public const string FlyPowerUp = "FlyPowerUp";
    /// <summary>int: extra-tile power-ups owned.</summary>
    [IntRange(0, MaxCount)]
    public const string ExtraTilePowerUp = "ExtraTilePowerUp";
    /// <summary>int: hammers owned; stored as <see cref="DefaultHammerPower"/> when absent.</summary>
    [IntRange(0, MaxCount)]
    public static readonly IntKey HammerPower = new("HammerPower", DefaultHammerPower);
    /// <summary>int flag: the reverse power-up was unlocked.</summary>
    [Flag]
    public const string TutorialPlayed = "TutorialPlayed";
    /// <summary>int flag: the extra tile was unlocked.</summary>
    [Flag]
    public const string TutorialPlayed1 = "TutorialPlayed1";
    /// <summary>int flag: the fly power-up was unlocked.</summary>
    [Flag]
    public const string TutorialPlayed2 = "TutorialPlayed2";
    /// <summary>int flag: the hammer's unlock sequence has run; stored as 0 when absent.</summary>
    [Flag]
    public const string FirstTimeUnlock = "FirstTimeUnlock";
    /// <summary>int flag: the reverse tutorial was triggered.</summary>
    [Flag]
    public const string ReversePowerTutorial = "ReversePowerTutorial";
    /// <summary>int flag: a block has been struck with the hammer; stored as 0 when absent.</summary>
    [Flag]
    public const string HammerTutorial = "HammerTutorial";

    // The hint

    /// <summary>int: the level lost last, as <c>HintPrice</c> names levels (a normal level's progression index, a challenge level's index below zero).</summary>
    [IntRange(-ChallengeLevelCount, MaxProgression)]
    public const string HintLostLevel = "HintLostLevel";
    /// <summary>int: how many times in a row that level was lost, counted up to the losses that make the hint free.</summary>
    [IntRange(0, HintFreeAfterLosses)]
    public const string HintLossesInARow = "HintLossesInARow";
    /// <summary>int flag: a hint paid for with a watched rewarded advert whose answer has not shown yet (see <c>OwedHint</c>); absent while none is owed.</summary>
    [Flag]
    public const string HintOwed = "HintOwed";

    // Guides

    /// <summary>int flag: the first level has been completed; the main menu stores 0 when absent.</summary>
    [Flag]
    public const string Lvl1_Tutorial = "Lvl1_Tutorial";
    /// <summary>int flag: the shop guide is over; every gameplay scene stores 1 when it starts.</summary>
    [Flag]
    public const string ShopTutorial = "ShopTutorial";
    /// <summary>int flag: the shop tutorial is running.</summary>
    [Flag]
    public const string ShopTutorialOnGoing = "ShopTutorialOnGoing";
    /// <summary>int: tycoon guide, 1 after the main-menu dialogue, 2 after the tycoon dialogue.</summary>
    [IntRange(0, 2)]
    public const string Dialogues = "Dialogues";

    // Garage

    /// <summary>int: the chosen garage bus.</summary>
    [IntRange(0, GarageBusCount - 1, Mend = PrefMend.ToZero)]
    public const string Bus = "Bus";
    /// <summary>int: the chosen door decal.</summary>
    [IntRange(0, DecalCount - 1, Mend = PrefMend.ToZero)]
    public const string CurrentDecal = "CurrentDecal";

    // Preferences

    /// <summary>int flag: sound on.</summary>
    [Flag]
    public static readonly IntKey Sound = new("Sound", DefaultSound);
    /// <summary>int flag: music heard (under "Sound", which silences everything).</summary>
    [Flag]
    public static readonly IntKey Music = new("Music", DefaultSound);
    /// <summary>int flag: sound effects heard (under "Sound").</summary>
    [Flag]
    public static readonly IntKey SoundEffects = new("SoundEffects", DefaultSound);
    /// <summary>int: the mechanics whose one-line hint was shown, one bit each (see <c>MechanicHints</c>).</summary>
    [IntRange(0, 31, Mend = PrefMend.ToZero)]
    public const string MechanicHintsSeen = "MechanicHintsSeen";
    /// <summary>int flag: the park's hint on how to walk has done its work (the keeper walked).</summary>
    [Flag]
    public const string ParkWalkHintSeen = "ParkWalkHintSeen";
    /// <summary>int flag: haptics on.</summary>
    [Flag]
    public static readonly IntKey Vibration = new("Vibration", DefaultVibration);
    /// <summary>text: the tag of the language the player chose in the settings ("de", "pt-BR"); absent while the system's language is followed.</summary>
    [TextKey("LanguageChoice")]
    public const string Language = "Language";
    /// <summary>int flag: the rating prompt has been shown.</summary>
    [Flag]
    public const string Show_Rateus = "Show_Rateus";

    // Counters

    /// <summary>int: interstitial adverts shown.</summary>
    [IntRange(0, MaxCount)]
    public const string InterCount = "InterCount";
    /// <summary>int: rewarded adverts shown.</summary>
    [IntRange(0, MaxCount)]
    public const string RewardedAdCount = "RewardedAdCount";
    /// <summary>int: power-up uses reported.</summary>
    [IntRange(0, MaxCount)]
    public const string PowerUpUsed = "PowerUpUsed";

    // Spinners

    /// <summary>text: moment of the last spin, a packed date-time value in decimal; absent before the first.</summary>
    [TextKey("the daily spinner")]
    public const string DailySpinner = "DailySpinner";
    /// <summary>int flag: the first free spin has been taken; read for presence.</summary>
    [Flag]
    public const string DailySpinnerFirstTime = "DailySpinnerFirstTime";
    /// <summary>int: the segment a spin has stopped on but not yet paid; absent while none is owed.</summary>
    [IntRange(0, 6)]
    public const string DailySpinnerOwed = "DailySpinnerOwed";
    /// <summary>int flag: the small spinner's start moment has been taken.</summary>
    [Flag]
    public const string SpinnerUsed = "SpinnerUsed";
    /// <summary>text: start moment of the small spinner, a packed date-time value in decimal.</summary>
    [TextKey("no reader")]
    public const string Timer = "Timer";

    // The bounds of the ranges above

    /// <summary>Highest progression index kept: far past the shipped levels, which repeat from level 91 on.</summary>
    public const int MaxProgression = 1_000_000;
    /// <summary>Highest count of cash, power-ups or adverts: the adding sites saturate there instead of wrapping.</summary>
    public const int MaxCount = int.MaxValue;
    public const float MaxMoney = 1e15f;
    /// <summary>Highest region, building level or enclosure option.</summary>
    public const int MaxSmallIndex = 1000;
    public const int ChallengeLevelCount = 10;
    public const int MaxLives = 3;
    public const int GarageBusCount = 9;
    public const int DecalCount = 4;
    /// <summary>Losses of the same level in a row after which its hints cost nothing.</summary>
    public const int HintFreeAfterLosses = 2;

    // The absent values the typed keys above carry

    public const int DefaultLives = 3;
    public const int DefaultSound = 1;
    public const int DefaultVibration = 1;
    public const int DefaultHammerPower = 2;

    // Composite keys: plain concatenation, numbers in decimal without leading zeros.

    /// <summary>int flag: garage bus <paramref name="bus"/> is owned (bus 0 is stored as owned).</summary>
    [Flag(Pattern = "Bus * Status")]
    public static string BusStatus(int bus) => "Bus " + Number(bus) + " Status";

    /// <summary>int flag: environment <paramref name="environment"/> is owned (0 is stored as owned); nothing reads it.</summary>
    [Flag(Pattern = "Env * Status")]
    public static string EnvStatus(int environment) => "Env " + Number(environment) + " Status";

    /// <summary>
    /// int flag: that decal is unlocked for that garage bus. The numbers run together, so bus 12
    /// decal 3 and bus 1 decal 23 share "DecalUnlock123"; the saved progress depends on it staying so.
    /// </summary>
    [Flag(Pattern = "DecalUnlock*")]
    public static string DecalUnlock(int bus, int decal) => "DecalUnlock" + Number(bus) + Number(decal);

    /// <summary>float: income piled up in one tycoon building.</summary>
    [FloatRange(0, MaxMoney, Pattern = "*_money")]
    public static string BuildingMoney(string buildingId) => buildingId + "_money";

    /// <summary>int: level of one tycoon building.</summary>
    [IntRange(0, MaxSmallIndex, Pattern = "*_level")]
    public static string BuildingLevel(string buildingId) => buildingId + "_level";

    /// <summary>int flag: that tycoon building is bought.</summary>
    [Flag(Pattern = "*_purchased")]
    public static string BuildingPurchased(string buildingId) => buildingId + "_purchased";

    /// <summary>int: cash paid so far into one meta-map enclosure. "Pogress" is the saved spelling.</summary>
    [IntRange(0, MaxCount, Pattern = "*UnlockedPogress")]
    public static string EnclosureProgress(string enclosure) => enclosure + "UnlockedPogress";

    /// <summary>int: chosen option of one meta-map enclosure.</summary>
    [IntRange(0, MaxSmallIndex, Pattern = "*UnlockedIndex")]
    public static string EnclosureIndex(string enclosure) => enclosure + "UnlockedIndex";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
