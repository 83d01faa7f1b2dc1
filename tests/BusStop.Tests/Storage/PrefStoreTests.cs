/*
 * Tests `PrefStore`, the typed key and value store behind settings.json, along with the key texts
 * and the choice of data folder. Most tests write through one store and read through a second one
 * opened on the same path, so the answer comes from the file and not from memory. Time enters only
 * through the numbers given to `Tick`; a save that falls due there is written by a background
 * writer, so a test calls `WaitForWriter` before it looks at the disk. `Save` returns only after
 * the data is written. Pipes and small Unix programs stand in for slow disks and foreign readers.
 */
using System.Text;
using System.Text.Json;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Tests.Storage;

/// <summary>
/// The file format, the half-second delay and the log texts are written out here, so a change to
/// one of them in the store needs the same change in these tests.
/// </summary>
public sealed class PrefStoreTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test case, so each has a folder and a log of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the stores that one test opens, so a count of lines also covers those reopened for
    /// checking.
    /// </summary>
    private readonly Logger log = new();

    public PrefStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SettingsPath => Path.Combine(folder, "settings.json");

    private PrefStore Open(string? path = null) => new(path ?? SettingsPath, log);

    private IEnumerable<LogLine> Lines(LogLevel level) => log.Lines.Where(l => l.Level == level);

    // Round trips through the file

    public static readonly float[] Floats =
    [
        0.1f, float.MaxValue, float.MinValue, float.Epsilon, -0f, 0f, 16777216f, -1.5e-30f, 2.5f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    /// <summary>
    /// Besides quotes, control characters and emoji, the list has markup that JSON writers often
    /// escape, a text of 10,000 characters, and texts that look like a number or a date and must
    /// still come back as texts.
    /// </summary>
    public static readonly string[] Texts =
    [
        "", "plain", "say \"hi\" \\ back\\slash", "line one\nline two\r\n\ttab", "\u0001\u001f control",
        "Zoë, Ærø, 東京, עברית, 😀🚌", "</script><!-- & -->", new string('x', 10_000),
        "638512345678901234", "3/14/2025 5:06:07 PM",
    ];

    [Fact]
    public void Every_type_survives_a_save_and_a_reopen_exactly()
    {
        // Neither folder exists yet, so the store has to make both.
        var path = Path.Combine(folder, "nested", "deeper", "settings.json");
        var store = Open(path);
        int[] ints = [0, 1, -1, int.MaxValue, int.MinValue, 100];
        for (var i = 0; i < ints.Length; i++) store.SetInt("int " + i, ints[i]);
        for (var i = 0; i < Floats.Length; i++) store.SetFloat("float " + i, Floats[i]);
        for (var i = 0; i < Texts.Length; i++) store.SetString("text " + i, Texts[i]);
        // Two keys that differ only in case must stay two entries.
        store.SetInt("cash", 1);
        store.SetInt("Cash", 2);
        store.SetString("Clé \"odd\"\nkey 🚌", "odd keys too");
        store.Save();

        var reopened = Open(path);

        // The default 7 is not among the stored values, so a lost key cannot pass for a stored 0.
        for (var i = 0; i < ints.Length; i++) Assert.Equal(ints[i], reopened.GetInt("int " + i, 7));
        // The bits are compared because -0 and 0 count as equal in an ordinary comparison, which
        // would hide a lost sign.
        for (var i = 0; i < Floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("float " + i, 7f)));
        for (var i = 0; i < Texts.Length; i++) Assert.Equal(Texts[i], reopened.GetString("text " + i, "default"));
        Assert.Equal(1, reopened.GetInt("cash"));
        Assert.Equal(2, reopened.GetInt("Cash"));
        Assert.Equal("odd keys too", reopened.GetString("Clé \"odd\"\nkey 🚌"));
        // Both sides are sorted, so the order of the keys is not part of what is promised.
        Assert.Equal(store.Keys.Order(StringComparer.Ordinal), reopened.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(Lines(LogLevel.Error));
        Assert.Empty(Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_lone_surrogate_is_saved_as_the_replacement_character()
    {
        var store = Open();
        // Half of a surrogate pair has no UTF-8 form, so the file gets U+FFFD in its place, in
        // keys as well as in values. The save must not fail over it.
        store.SetString("Name", "a\ud800b");
        store.SetInt("Key \udc00", 1);
        store.Save();

        var reopened = Open();
        Assert.Equal("a\ufffdb", reopened.GetString("Name"));
        Assert.Equal(1, reopened.GetInt("Key \ufffd"));
    }

    [Fact]
    public void The_file_is_one_readable_json_object_with_typed_entries()
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.SetFloat("Money", 2.5f);
        store.SetString("LastTime", "say \"hi\" Zoë");
        store.Save();

        var text = File.ReadAllText(SettingsPath);
        // The expected shape is {"version":1,"values":{"Cash":{"int":100}}}, where the inner
        // member's name carries the type.
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        var values = root.GetProperty("values");
        Assert.Equal(100, values.GetProperty("Cash").GetProperty("int").GetInt32());
        Assert.Equal(2.5f, values.GetProperty("Money").GetProperty("float").GetSingle());
        Assert.Equal("say \"hi\" Zoë", values.GetProperty("LastTime").GetProperty("text").GetString());
        // The raw text is searched, because a parser would also accept an escaped form that people
        // cannot read.
        Assert.Contains("Zoë", text);
        // The end is trimmed so that a final newline does not count: the line break must lie
        // inside the object.
        Assert.Contains('\n', text.TrimEnd());
    }

    [Fact]
    public void Writing_replaces_the_type_and_deletions_reach_the_file()
    {
        var store = Open();
        store.SetInt("Kept", 5);
        store.SetInt("Changed", 1);
        store.SetString("Changed", "now a text");
        store.SetInt("Deleted", 9);
        // The first save puts "Deleted" into the file, so the second has to count the deletion as
        // a change and write again.
        store.Save();
        store.DeleteKey("Deleted");
        store.Save();

        var reopened = Open();
        Assert.Equal("now a text", reopened.GetString("Changed"));
        Assert.False(reopened.HasKey("Deleted"));
        Assert.Equal(5, reopened.GetInt("Kept"));

        reopened.DeleteAll();
        reopened.Save();
        Assert.Empty(Open().Keys);
    }

    [Fact]
    public void Absent_keys_answer_the_default_of_the_read()
    {
        var store = Open();
        store.SetInt("Other", 1);
        store.SetInt("Gone", 4);
        store.DeleteKey("Gone");

        Assert.Equal(0, store.GetInt("Cash"));
        Assert.Equal(100, store.GetInt("Cash", 100));
        Assert.Equal(0f, store.GetFloat("Money"));
        Assert.Equal(1.25f, store.GetFloat("Money", 1.25f));
        Assert.Equal("", store.GetString("LastTime"));
        Assert.Equal("none", store.GetString("LastTime", "none"));
        Assert.Equal(3, store.GetInt("Gone", 3));
        Assert.False(store.HasKey("Cash"));
        Assert.False(store.HasKey("gone"));
        // An absent key is a normal case and no type mismatch, so it stays out of the log.
        Assert.Empty(Lines(LogLevel.Warning));
    }

    // Reads of another type

    public static readonly TheoryData<Action<PrefStore>, Func<PrefStore, object>, object, string> Mismatches = new()
    {
        { s => s.SetString("Lives", "3"), s => s.GetInt("Lives", 3), 3, "PrefStore: \"Lives\" holds a text, read as an integer; using the default 3" },
        { s => s.SetInt("Money", 7), s => s.GetFloat("Money", 0.5f), 0.5f, "PrefStore: \"Money\" holds an integer, read as a float; using the default 0.5" },
        { s => s.SetFloat("LastTime", 1.5f), s => s.GetString("LastTime", "x"), "x", "PrefStore: \"LastTime\" holds a float, read as a text; using the default \"x\"" },
        { s => s.SetFloat("Cash", 100f), s => s.GetInt("Cash"), 0, "PrefStore: \"Cash\" holds a float, read as an integer; using the default 0" },
    };

    /// <summary>
    /// Nothing is converted: a stored float of 100 read as an integer answers 0. The second read
    /// must not warn again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_read_of_another_type_answers_the_default_warns_once_and_keeps_the_value(
        Action<PrefStore> write, Func<PrefStore, object> read, object expected, string warning)
    {
        var store = Open();
        write(store);
        store.Save();
        var bytesBefore = File.ReadAllBytes(SettingsPath);

        Assert.Equal(expected, read(store));
        Assert.Equal(expected, read(store));
        // Both ticks and the save come long after the half second, so a read that wrongly marked
        // the store as changed would rewrite the file here.
        store.Tick(100);
        store.Tick(200);
        store.Save();

        Assert.Equal(warning, Assert.Single(Lines(LogLevel.Warning)).Text);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(bytesBefore, File.ReadAllBytes(SettingsPath));
    }

    /// <summary>
    /// The last column is what comes back even when the read fails, namely 0. Numeric text may have
    /// a leading space and an exponent, so " 1.5e2" gives 150, while NaN and infinity count as
    /// unreadable. The 299.6f is widened to a double in the table just as it is in the store, so
    /// the two match exactly.
    /// </summary>
    public static readonly TheoryData<Action<PrefStore>, bool, double> Numbers = new()
    {
        { s => s.SetInt("k", -7), true, -7 },
        { s => s.SetFloat("k", 299.6f), true, 299.6f },
        { s => s.SetString("k", " 1.5e2"), true, 150 },
        { s => s.SetString("k", "lots"), false, 0 },
        { s => s.SetFloat("k", float.NaN), false, 0 },
        { s => s.SetString("k", "Infinity"), false, 0 },
        { _ => { }, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_value_of_any_type_is_read_as_a_number_without_a_warning(Action<PrefStore> write, bool readable, double expected)
    {
        var store = Open();
        write(store);

        Assert.Equal(readable, store.TryReadNumber("k", out var number));
        Assert.Equal(expected, number);
        Assert.Empty(Lines(LogLevel.Warning));
    }

    [Fact]
    public void Each_key_read_with_the_wrong_type_gets_its_own_warning()
    {
        var store = PrefStore.InMemory(log);
        store.SetString("A", "a");
        store.SetString("B", "b");

        store.GetInt("A");
        store.GetFloat("A");
        store.GetInt("B");

        // "A" is read with two wrong types but warns once, and "B" once, which makes two. The
        // warning goes by key and not by key and type.
        Assert.Equal(2, Lines(LogLevel.Warning).Count());
        Assert.Equal("a", store.GetString("A"));
    }

    // When changes reach the disk

    [Fact]
    public void Tick_saves_once_the_first_unsaved_change_is_half_a_second_old()
    {
        var store = Open();
        // The change that follows takes 10.0 as its time, the latest tick known to the store.
        store.Tick(10.0);
        store.SetInt("Cash", 1);
        store.Tick(10.2);
        // A second change must not restart the delay: counted from 10.2 the save would fall due at
        // 10.7 and the check after 10.5 would fail.
        store.SetInt("Cash", 2);
        store.Tick(10.49);
        Assert.False(File.Exists(SettingsPath));

        store.Tick(10.5);
        // The tick only hands the save to the writer, so the file may not be there until the
        // writer is done.
        store.WaitForWriter();
        Assert.Equal(2, Open().GetInt("Cash"));
        Assert.False(store.HasUnsavedChanges);

        store.Tick(20.0);
        store.SetInt("Cash", 3);
        // Only 0.4 s have passed since the tick at 20.0, so the file must still hold 2.
        store.Tick(20.4);
        Assert.Equal(2, Open().GetInt("Cash"));
        store.Tick(20.6);
        store.WaitForWriter();
        Assert.Equal(3, Open().GetInt("Cash"));
    }

    [Fact]
    public void SaveSoon_has_the_next_tick_write_without_the_half_second()
    {
        var store = Open();
        store.Tick(10.0);
        store.SaveSoon();
        store.SetInt("Cash", 1);
        store.Tick(10.1);
        Assert.False(File.Exists(SettingsPath)); // asked for before the change: nothing was pending then

        store.SaveSoon();
        Assert.False(File.Exists(SettingsPath)); // it never waits for the disk itself
        // The change is just 0.2 s old by the ticks, so this write comes from the request and not
        // from the delay.
        store.Tick(10.2);
        store.WaitForWriter();
        Assert.Equal(1, Open().GetInt("Cash"));
    }

    [Fact]
    public void A_change_before_the_first_tick_counts_from_that_tick()
    {
        var store = Open();
        store.SetInt("Cash", 1);

        // Before the first tick the store knows no time. If the change were dated 0, this tick at
        // 1000.0 would already write it.
        store.Tick(1000.0);
        store.Tick(1000.4);
        Assert.False(File.Exists(SettingsPath));
        store.Tick(1000.5);
        store.WaitForWriter();
        Assert.True(File.Exists(SettingsPath));
    }

    [Fact]
    public void Save_writes_at_once_and_nothing_is_written_without_a_change()
    {
        var store = Open();
        store.Tick(5.0);
        store.Tick(50.0);
        // Even an explicit save makes no file while nothing has changed.
        store.Save();
        Assert.False(File.Exists(SettingsPath));

        store.SetFloat("Money", 2.5f);
        store.Save();
        Assert.Equal(2.5f, Open().GetFloat("Money"));

        // Setting the value already held and deleting an absent key both leave the store
        // unchanged.
        store.SetFloat("Money", 2.5f);
        store.DeleteKey("Absent");
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_save_that_fails_during_play_is_logged_once_kept_pending_and_retried_after_a_pause()
    {
        var sub = Path.Combine(folder, "sub");
        var path = Path.Combine(sub, "settings.json");
        var store = Open(path);
        // The folder was usable when the store opened and breaks only afterwards. That makes this
        // a failure during play, which keeps the change pending, and not a folder given up at the
        // start.
        Directory.Delete(sub, recursive: true);
        File.WriteAllText(sub, "a file where the folder was");

        store.Tick(0.0);
        store.SetInt("Cash", 5);
        store.Tick(0.5);
        store.WaitForWriter();
        Assert.Contains(path, Assert.Single(Lines(LogLevel.Error)).Text);
        Assert.True(store.HasUnsavedChanges);
        // The ticks run up to 27.75 s with the path still blocked, and the log must not gain a
        // second error.
        for (var t = 1.0; t < 28; t += 0.25)
        {
            store.Tick(t);
            store.WaitForWriter();
        }
        Assert.Single(Lines(LogLevel.Error));

        // Only the blocking file goes away; the store has to make the folder again itself.
        File.Delete(sub);
        // The path could be written by now, but the retry is not due: the first attempt came at
        // 0.5 s and the next one looked for here comes at 30.5 s. The missing file shows that the
        // store does not try on every tick.
        store.Tick(30.4);
        store.WaitForWriter();
        Assert.False(File.Exists(path));
        store.Tick(30.5);
        store.WaitForWriter();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(5, Open(path).GetInt("Cash"));
        Assert.Single(Lines(LogLevel.Error));
        Assert.Contains(Lines(LogLevel.Info), l => l.Text.Contains("works again"));
    }

    [Fact]
    public void A_save_due_at_a_tick_is_written_while_the_frames_go_on_and_an_explicit_save_waits_for_it()
    {
        var store = Open();
        var temporary = SettingsPath + ".tmp";
        // A pipe in place of the temporary file stalls the write until someone reads it, as a
        // disk that stopped answering would: a write on the frame thread would hang the tick.
        MakePipe(temporary);
        var rescued = false;
        // If the ticks hang on the pipe, this thread reads it after 20 s and so frees them. The
        // test then fails on `rescued` instead of hanging for good.
        var rescue = new Thread(() =>
        {
            if (ticked.Wait(TimeSpan.FromSeconds(20))) return;
            rescued = true;
            ReadPipe(temporary);
        }) { IsBackground = true };
        rescue.Start();

        store.Tick(0.0);
        store.SetInt("Cash", 9);
        store.Tick(0.5);
        // Changed after the save at 0.5 began, so it must be missing from the data in the pipe and
        // still be pending afterwards.
        store.SetInt("Lives", 2);
        store.Tick(0.6);
        ticked.Set();

        Assert.False(rescued);
        Assert.True(store.HasUnsavedChanges);
        // Reading the pipe is also what lets the stalled write finish, so it must come before the
        // explicit save below.
        using var written = JsonDocument.Parse(ReadPipe(temporary));
        Assert.Equal(9, written.RootElement.GetProperty("values").GetProperty("Cash").GetProperty("int").GetInt32());
        Assert.False(written.RootElement.GetProperty("values").TryGetProperty("Lives", out _));

        // Has to wait for the earlier write and then store "Lives" too; returning early or writing
        // first could lose one of the two values.
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        var saved = Open();
        Assert.Equal((9, 2), (saved.GetInt("Cash"), saved.GetInt("Lives")));
    }

    /// <summary>
    /// Set once the ticks have returned; the rescue thread waits on it to tell a running frame
    /// thread from a stalled one.
    /// </summary>
    private readonly ManualResetEventSlim ticked = new();

    private static void MakePipe(string path)
    {
        using var make = System.Diagnostics.Process.Start("mkfifo", [path]);
        make.WaitForExit();
        Assert.Equal(0, make.ExitCode);
    }

    // Read by another program: the store's own exclusive lock on the file would refuse this process
    // a second handle. Within 20 s: a store that never writes the temporary file fails the test
    // instead of holding the run until its time runs out.
    private static byte[] ReadPipe(string path)
    {
        using var cat = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("cat", [path]) { RedirectStandardOutput = true })!;
        using var copy = new MemoryStream();
        // The copy ends when `cat` exits, which happens once the writer closes the pipe, so the
        // bytes are one complete write. It runs as a task so that the wait can have a limit.
        var reading = cat.StandardOutput.BaseStream.CopyToAsync(copy);
        if (!reading.Wait(TimeSpan.FromSeconds(20)))
        {
            cat.Kill();
            Assert.Fail($"nothing was written to {Path.GetFileName(path)} within 20 s");
        }
        cat.WaitForExit();
        return copy.ToArray();
    }

    [Fact]
    public void A_save_replaces_the_file_whole_so_a_reader_of_the_old_file_keeps_all_of_it()
    {
        var store = Open();
        store.SetString("Name", new string('a', 5000));
        store.Save();
        var old = File.ReadAllBytes(SettingsPath);
        // The reader must have the file open before the second save, or it would simply open the
        // new one.
        using var reader = HoldOpen(SettingsPath);

        store.SetString("Name", "b");
        store.Save();

        // A rename gives the path a new file and leaves the open one as it was; a write in place
        // would cut or overwrite what the reader still has to read.
        Assert.Equal(old, ReadHeld(reader));
        Assert.Equal("b", Open().GetString("Name"));
    }

    // Another program opens the file and reads it only when told: this process's own handle would
    // lock the file, and the lock, not the way the file is replaced, would then decide the test.
    private static System.Diagnostics.Process HoldOpen(string path)
    {
        // The shell takes the path as $0, opens it on descriptor 3 and says "open". It then blocks
        // until it gets a line, and only after that does `cat` copy the descriptor, not the path.
        var start = new System.Diagnostics.ProcessStartInfo("sh", ["-c", "exec 3<\"$0\"; echo open; read -r go; cat <&3", path])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var holder = System.Diagnostics.Process.Start(start)!;
        var opened = holder.StandardOutput.ReadLineAsync();
        // Waiting for the word proves that the file is open before the test goes on to replace it.
        Assert.True(opened.Wait(TimeSpan.FromSeconds(20)) && opened.Result == "open", "the reader did not open the file within 20 s");
        return holder;
    }

    private static byte[] ReadHeld(System.Diagnostics.Process holder)
    {
        // This line ends the shell's `read`; the output then runs to the end of the held file.
        holder.StandardInput.WriteLine("go");
        holder.StandardInput.Close();
        using var copy = new MemoryStream();
        Assert.True(holder.StandardOutput.BaseStream.CopyToAsync(copy).Wait(TimeSpan.FromSeconds(20)), "the reader did not finish within 20 s");
        holder.WaitForExit();
        return copy.ToArray();
    }

    // Data folders that cannot be used

    public static readonly TheoryData<string, string, string> UnusableFolders = new()
    {
        { "the data folder is a file", "data", "is a file, not a folder" },
        { "the settings file is a folder", "settings.json", "is a folder, not a settings file" },
        { "the data folder cannot be made", "data/below", "cannot be written to" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_used_is_said_once_and_play_goes_on_in_memory(string why, string blocked, string reason)
    {
        // Only the first part of the path is blocked. For "data/below" a file named "data" is
        // made, so the folder below it cannot be created.
        var blocker = Path.Combine(folder, blocked.Split('/')[0]);
        if (blocked == "settings.json") Directory.CreateDirectory(blocker);
        else File.WriteAllText(blocker, "in the way");
        var path = blocked == "settings.json" ? SettingsPath : Path.Combine(folder, blocked.Replace('/', Path.DirectorySeparatorChar), "settings.json");

        var store = Open(path);
        store.SetInt("Cash", 5);
        for (var t = 0.0; t < 20; t += 0.25) store.Tick(t);
        store.Save();

        Assert.Contains(reason, store.SavingProblem);
        var error = Assert.Single(Lines(LogLevel.Error)).Text;
        Assert.Contains("progress cannot be saved", error);
        Assert.Contains(reason, error);
        Assert.Equal(5, store.GetInt("Cash"));
        // With nowhere to save, changes do not stay pending, unlike after a save that fails during
        // play.
        Assert.False(store.HasUnsavedChanges, why);
        // The notice can be claimed once; the second claim gets null, so the player is told a
        // single time.
        Assert.Equal(store.SavingProblem, store.ClaimSavingProblemNotice());
        Assert.Null(store.ClaimSavingProblemNotice());
        // The store must leave what blocks it in place: a folder stays a folder and a file stays a
        // file.
        Assert.Equal(blocked == "settings.json", Directory.Exists(blocker));
    }

    [Fact]
    public void A_usable_folder_has_no_saving_problem_to_tell()
    {
        var store = Open(Path.Combine(folder, "fresh", "settings.json"));

        Assert.Null(store.SavingProblem);
        Assert.Null(store.ClaimSavingProblemNotice());
        Assert.True(Directory.Exists(Path.Combine(folder, "fresh")));
        // Opening makes the folder, but any trial of whether it can be written to must leave no
        // file behind.
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "fresh")));
    }

    // Files that cannot be read

    public static readonly TheoryData<string, byte[]> BrokenFiles = new()
    {
        { "garbage bytes", [0xFF, 0xFE, 0x00, 0x13, 0x80, 0x7B, 0x22] },
        { "empty file", [] },
        { "torn write", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":1") },
        { "trailing comma", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":1},}}") },
        { "top level array", Utf8("[1,2,3]") },
        { "flat object", Utf8("{\"Cash\":100}") },
        { "no version", Utf8("{\"values\":{}}") },
        { "newer version", Utf8("{\"version\":2,\"values\":{}}") },
        { "unknown member", Utf8("{\"version\":1,\"values\":{},\"extra\":0}") },
        { "bare value", Utf8("{\"version\":1,\"values\":{\"Cash\":100}}") },
        { "unknown type", Utf8("{\"version\":1,\"values\":{\"Sound\":{\"bool\":true}}}") },
        { "two types", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":1,\"text\":\"1\"}}}") },
        { "int as text", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":\"100\"}}}") },
        { "fractional int", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":1.5}}}") },
        { "int out of range", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":4294967296}}}") },
        { "float out of range", Utf8("{\"version\":1,\"values\":{\"Money\":{\"float\":1e40}}}") },
        { "text as number", Utf8("{\"version\":1,\"values\":{\"LastTime\":{\"text\":5}}}") },
        { "duplicate key", Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":1},\"Cash\":{\"int\":2}}}") },
        { "not UTF-8 inside a text", [.. Utf8("{\"version\":1,\"values\":{\"T\":{\"text\":\""), 0xC3, 0x28, .. Utf8("\"}}}")] },
    };

    /// <summary>
    /// A file is taken whole or not at all: the torn one holds a "Cash" entry, yet the store starts
    /// without keys. Numbers out of range are refused and not wrapped or rounded, such as
    /// 4294967296, which is 2^32, for an int, or 1e40 for a float, whose limit is near 3.4e38. A
    /// repeated key and a newer version are refused too.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void An_unreadable_file_is_kept_aside_intact_and_the_store_starts_empty(string why, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        var store = Open();

        Assert.Empty(store.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.json.broken-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SettingsPath), why);
        var error = Assert.Single(Lines(LogLevel.Error)).Text;
        Assert.Contains(SettingsPath, error);
        Assert.Contains(aside, error);

        // A save after the failure must make a new settings file and leave the one kept aside
        // untouched.
        store.SetInt("Cash", 7);
        store.Save();
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal(7, Open().GetInt("Cash"));
    }

    [Fact]
    public void A_file_kept_aside_is_named_after_the_local_time_with_a_counter_when_taken()
    {
        var moment = new DateTime(2025, 1, 2, 3, 4, 5);
        var first = SettingsPath + ".broken-20250102-030405";

        File.WriteAllText(SettingsPath, "first");
        // Opening alone moves the unreadable file aside. The fixed clock gives both openings the
        // stamp 20250102-030405, so the second needs the ending "-1" to avoid overwriting the
        // first.
        _ = new PrefStore(SettingsPath, log, () => moment);
        File.WriteAllText(SettingsPath, "second");
        _ = new PrefStore(SettingsPath, log, () => moment);

        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(first + "-1"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads_normally()
    {
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. Utf8("{\"version\":1,\"values\":{\"Cash\":{\"int\":42}}}")]);

        Assert.Equal(42, Open().GetInt("Cash"));
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_temporary_file_left_by_a_crash_does_not_disturb_loading_or_saving(bool withSettingsFile)
    {
        if (withSettingsFile) File.WriteAllText(SettingsPath, "{\"version\":1,\"values\":{\"Cash\":{\"int\":42}}}");
        // The torn temporary file is never a source of values: with no settings file beside it
        // "Cash" reads as 0, and it is neither reported nor kept aside as broken.
        File.WriteAllText(SettingsPath + ".tmp", "{\"version\":1,\"values\":{\"Ca");

        var store = Open();
        Assert.Equal(withSettingsFile ? 42 : 0, store.GetInt("Cash"));
        Assert.Empty(Lines(LogLevel.Error));

        store.SetInt("Lives", 2);
        store.Save();
        // The save takes over the leftover name and leaves no temporary file behind.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
        Assert.Equal(2, Open().GetInt("Lives"));
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
    }

    // Key texts

    public static readonly TheoryData<string, string> CompositeKeys = new()
    {
        { PrefKeys.DecalUnlock(3, 1), "DecalUnlock31" },
        { PrefKeys.DecalUnlock(12, 3), "DecalUnlock123" },
        { PrefKeys.DecalUnlock(0, 0), "DecalUnlock00" },
        { PrefKeys.BusStatus(0), "Bus 0 Status" },
        { PrefKeys.BusStatus(12), "Bus 12 Status" },
        { PrefKeys.EnvStatus(2), "Env 2 Status" },
        { PrefKeys.BuildingMoney("Cafe"), "Cafe_money" },
        { PrefKeys.BuildingLevel("Cafe"), "Cafe_level" },
        { PrefKeys.BuildingPurchased("Cafe"), "Cafe_purchased" },
        { PrefKeys.EnclosureProgress("DeerCage"), "DeerCageUnlockedPogress" },
        { PrefKeys.EnclosureIndex("DeerCage"), "DeerCageUnlockedIndex" },
    };

    /// <summary>
    /// These texts are the names under which progress is stored, so a changed letter or space would
    /// leave saved values under a key that is no longer read. The numbers are joined with nothing
    /// between them: 12 and 3 give "123".
    /// </summary>
    [Theory]
    [MemberData(nameof(CompositeKeys))]
    public void Composite_keys_are_plain_concatenations(string built, string expected) => Assert.Equal(expected, built);

    // Where the data lives

    public static readonly TheoryData<string?, string?, string> Folders = new()
    {
        { "/ci/run-1", "/data", "/ci/run-1" },
        { "/ci/run-1", null, "/ci/run-1" },
        { "", "/data", "/data/busstop" },
        { null, "/data", "/data/busstop" },
        { null, "relative/data", "/home/player/.local/share/busstop" },
        { null, "", "/home/player/.local/share/busstop" },
        { null, null, "/home/player/.local/share/busstop" },
    };

    /// <summary>
    /// The override is used just as it is, while "busstop" is added to the other two. An empty
    /// variable counts as unset, and a relative XDG path is passed over in favour of the home
    /// folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void The_data_folder_follows_the_override_then_xdg_then_home(string? overrideDir, string? xdgDataHome, string expected)
    {
        // The variables are handed over through a lookup function, so the environment of the test
        // process is neither read nor changed.
        var env = new Dictionary<string, string?>
        {
            ["BUSSTOP_DATA_DIR"] = overrideDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = "/home/player",
        };

        Assert.Equal(expected, DataFolder.Resolve(name => env.GetValueOrDefault(name)));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
