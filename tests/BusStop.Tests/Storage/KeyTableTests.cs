/*
 * Guards the link between the key names in PrefKeys and the ranges that KeyTable.Apply gives to a
 * store. The first test walks PrefKeys by reflection, so a key added without a range fails without
 * anyone listing it here. The second writes values outside their ranges and checks what a read
 * answers, what is logged and that nothing is written back.
 */
using System.Reflection;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Tests.Storage;

public sealed class KeyTableTests
{
    [Fact]
    public void Every_key_of_the_key_table_is_declared_with_its_range()
    {
        // Picks the string and IntKey fields and the methods that build a key text; IsSpecialName
        // leaves out property getters, which reflection also lists as methods.
        var members = typeof(PrefKeys).GetMembers(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m is FieldInfo { FieldType: var t } && (t == typeof(string) || t == typeof(IntKey))
                || m is MethodInfo { ReturnType: var r, IsSpecialName: false } && r == typeof(string));
        var prefs = Store();

        foreach (var member in members)
        {
            Assert.True(member.GetCustomAttribute<KeyRangeAttribute>() is not null, $"PrefKeys.{member.Name} has no range");
            if (member is MethodInfo method)
            {
                // A key built from parts exists only once its method is called, so sample
                // arguments are supplied: 12 for each int and "Cafe" for anything else. BusStatus,
                // for example, gives "Bus 12 Status", and looking that text up must lead to the
                // pattern declared on the same method.
                var key = (string)method.Invoke(null, method.GetParameters().Select(p => p.ParameterType == typeof(int) ? (object)12 : "Cafe").ToArray())!;
                Assert.True(prefs.Ranges.Find(key)?.Pattern == method.GetCustomAttribute<KeyRangeAttribute>()!.Pattern, $"{key} from PrefKeys.{method.Name} does not fit its pattern");
            }
        }
    }

    /// <summary>
    /// Each row holds a label, the write, the read, the expected answer and the warning, or null
    /// for none. The correction is not always the nearest bound: Lives 1000 becomes 3, but Sound 7
    /// becomes 0, Bus 42 becomes 0 rather than 8, and NaN gives the default of the read.
    /// </summary>
    public static TheoryData<string, Action<PrefStore>, Func<PrefStore, object>, object, string?> Reads => new()
    {
        { "progression below 0", p => p.SetInt("UnlockedLevels", -5), p => p.GetInt("UnlockedLevels"), 0, "Stored \"UnlockedLevels\" was -5, outside 0 to 1000000; corrected to 0." },
        { "progression in range", p => p.SetInt("UnlockedLevels", 250), p => p.GetInt("UnlockedLevels"), 250, null },
        { "lives far out", p => p.SetInt("Lives", 1000), p => p.GetInt("Lives", 3), 3, "Stored \"Lives\" was 1000, outside -3 to 3; corrected to 3." },
        { "lives taken below none", p => p.SetInt("Lives", -1), p => p.GetInt("Lives", 3), -1, null },
        { "flag 7 is no", p => p.SetInt("Sound", 7), p => p.GetInt("Sound", 1), 0, "Stored \"Sound\" was 7, outside 0 to 1; corrected to 0." },
        { "bus past the garage is bus 0", p => p.SetInt("Bus", 42), p => p.GetInt("Bus"), 0, "Stored \"Bus\" was 42, outside 0 to 8; corrected to 0." },
        { "cash below 0", p => p.SetInt("Cash", int.MinValue), p => p.GetInt("Cash", 100), 0, "Stored \"Cash\" was -2147483648, outside 0 to 2147483647; corrected to 0." },
        { "composite flag", p => p.SetInt("Bus 3 Status", 2), p => p.GetInt("Bus 3 Status"), 0, "Stored \"Bus 3 Status\" was 2, outside 0 to 1; corrected to 0." },
        { "building level below 0", p => p.SetInt("Cafe_level", -4), p => p.GetInt("Cafe_level"), 0, "Stored \"Cafe_level\" was -4, outside 0 to 1000; corrected to 0." },
        { "money not a number", p => p.SetFloat("Money", float.NaN), p => p.GetFloat("Money", 0.5f), 0.5f, "Stored \"Money\" was NaN, outside 0 to 1E+15; corrected to 0.5." },
        { "money infinite", p => p.SetFloat("Cafe_money", float.PositiveInfinity), p => p.GetFloat("Cafe_money"), 1e15f, "Stored \"Cafe_money\" was Infinity, outside 0 to 1E+15; corrected to 1E+15." },
        { "money below 0", p => p.SetFloat("Money", -3f), p => p.GetFloat("Money"), 0f, "Stored \"Money\" was -3, outside 0 to 1E+15; corrected to 0." },
        { "a key of nobody's", p => p.SetInt("Scratch", -9), p => p.GetInt("Scratch"), -9, null },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_stored_value_outside_its_range_reads_as_the_nearest_sound_one_logged_once_and_left_in_the_file(
        string why, Action<PrefStore> store, Func<PrefStore, object> read, object expected, string? warning)
    {
        var log = new Logger();
        var prefs = Store(log);
        store(prefs);
        // Saving first clears the pending change, so the last assertion can show that a corrected
        // read does not schedule a write.
        prefs.Save();

        Assert.Equal(expected, read(prefs));
        // The second read must give the same answer without logging a second warning.
        Assert.Equal(expected, read(prefs));
        Assert.Equal(warning is null ? [] : new[] { warning }, log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
        Assert.False(prefs.HasUnsavedChanges, why);
    }

    private static PrefStore Store(Logger? log = null)
    {
        var prefs = PrefStore.InMemory(log ?? new Logger());
        // Without this call the store would know no ranges and the reads would not be corrected.
        KeyTable.Apply(prefs);
        return prefs;
    }
}
