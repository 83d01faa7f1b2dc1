using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Storage;

/// <summary>
/// The persistent key-value store that holds all progress and preferences of the game: text keys
/// (case-sensitive), each holding one integer, float or text. Main thread only.
/// </summary>
/// <remarks>
/// A write is visible to every later read at once. Through <see cref="Tick"/> it reaches the disk
/// about half a second after the first unsaved change, written on a worker thread so that no
/// frame waits for the disk; <see cref="Save"/> writes at once and returns only when the file is
/// on the disk, so explicit saves and the quit save are complete before the game goes on. The
/// file format and the rules for a file that cannot be read are described on
/// <see cref="PrefFile"/>: such a file is kept aside untouched and the store starts empty. A data
/// folder that cannot be used is found when the store opens: the store then keeps its values for
/// this session only and <see cref="SavingProblem"/> says why, once in the log.
/// </remarks>
public sealed class PrefStore
{
    /// <summary>Seconds a change may stay unsaved before <see cref="Tick"/> writes it.</summary>
    public const double SaveDelaySeconds = 0.5;

    /// <summary>Seconds <see cref="Tick"/> waits after a failed save before trying again.</summary>
    public const double RetryDelaySeconds = 5.0;

    private readonly Dictionary<string, PrefValue> values;
    private readonly HashSet<string> mismatchReported = new(StringComparer.Ordinal);
    private readonly HashSet<string> mendReported = new(StringComparer.Ordinal);
    private readonly Logger log;
    private readonly string? filePath;

    /// <summary>The file the store is kept in, or null for a store kept in memory only.</summary>
    public string? FilePath => filePath;
    private readonly PrefWriter? writer;
    private long changeNumber;
    private long savedNumber;
    private string? reportedFailure;
    private bool problemNoticeClaimed;
    private bool unreadableNoticeClaimed;
    private double? lastTick;
    private double? dueAt;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading it now if it exists.</summary>
    public PrefStore(string filePath, Logger log) : this(filePath, log, () => DateTime.Now) { }

    /// <param name="localNow">Local time used to name a file kept aside.</param>
    internal PrefStore(string filePath, Logger log, Func<DateTime> localNow)
    {
        this.log = log;
        var fullPath = Path.GetFullPath(filePath);
        SavingProblem = PrefDisk.FindSavingProblem(fullPath);
        var canSave = SavingProblem is null;
        string? keptAside = null;
        values = SavingProblem is null || File.Exists(fullPath)
            ? PrefDisk.Load(fullPath, log, localNow, out canSave, out keptAside)
            : new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        UnreadableFileKeptAs = keptAside;
        if (SavingProblem is null && !canSave) SavingProblem = "the settings file \"" + fullPath + "\" could not be read nor kept aside";
        if (SavingProblem is not null) log.Error("PrefStore: progress cannot be saved this session: " + SavingProblem);
        if (canSave && SavingProblem is null)
        {
            this.filePath = fullPath;
            writer = new PrefWriter(fullPath);
        }
    }

    private PrefStore(Logger log)
    {
        this.log = log;
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    /// <summary>A store that starts empty and never touches the disk.</summary>
    public static PrefStore InMemory(Logger log) => new(log);

    /// <summary>
    /// Why nothing is saved this session (the data folder is a file, cannot be made or written
    /// to, or the settings file could neither be read nor kept aside); null when saving works.
    /// </summary>
    public string? SavingProblem { get; }

    /// <summary>
    /// The saving problem for the one notice the game shows about it: answered on the first call
    /// only, so the notice comes once a session however often a screen asks.
    /// </summary>
    public string? ClaimSavingProblemNotice()
    {
        if (SavingProblem is null || problemNoticeClaimed) return null;
        problemNoticeClaimed = true;
        return SavingProblem;
    }

    /// <summary>
    /// Where the settings file went when it could not be read at the start of this session (the
    /// store then started empty); null when it was read, absent, or could not be moved.
    /// </summary>
    public string? UnreadableFileKeptAs { get; }

    /// <summary>
    /// The kept-aside file for the one notice the game shows about it: a returning player who
    /// finds level 1 again must hear why, once a session however often a screen asks.
    /// </summary>
    public string? ClaimUnreadableFileNotice()
    {
        if (UnreadableFileKeptAs is null || unreadableNoticeClaimed) return null;
        unreadableNoticeClaimed = true;
        return UnreadableFileKeptAs;
    }

    /// <summary>
    /// The sound values of the keys: a stored number outside its key's range is read as the
    /// range's mend says, and logged once per key. The stored value stays until the next write,
    /// so a read never changes the file.
    /// </summary>
    public PrefRanges Ranges { get; } = new();

    /// <summary>The keys present now (a live view, for tests and debugging).</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>True when some change has not reached the disk yet.</summary>
    public bool HasUnsavedChanges => changeNumber != savedNumber;

    /// <summary>
    /// The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is
    /// absent or holds another type (the latter logged once per key; the stored value stays).
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (value.Kind == PrefValueKind.Int) return InRange(key, value.Int);
        ReportMismatch(key, value.Kind, PrefValueKind.Int, PrefValue.Show(defaultValue));
        return defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>; absent or other types answer the default, as <see cref="GetInt"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (value.Kind == PrefValueKind.Float) return InRange(key, value.Float, defaultValue);
        ReportMismatch(key, value.Kind, PrefValueKind.Float, PrefValue.Show(defaultValue));
        return defaultValue;
    }

    /// <summary>The text under <paramref name="key"/>; absent or other types answer the default, as <see cref="GetInt"/>.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (value.Kind == PrefValueKind.Text) return value.Text!;
        ReportMismatch(key, value.Kind, PrefValueKind.Text, PrefValue.Show(defaultValue));
        return defaultValue;
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing whatever value and type it held.</summary>
    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever value and type it held.</summary>
    public void SetFloat(string key, float value) => Put(key, PrefValue.Of(value));

    /// <summary>The value under <paramref name="key"/> as the log shows it, whatever its type ("absent" when there is none).</summary>
    public string Shown(string key)
    {
        if (!values.TryGetValue(key, out var value)) return "absent";
        return value.Kind switch
        {
            PrefValueKind.Int => PrefValue.Show(value.Int),
            PrefValueKind.Float => PrefValue.Describe(value.Kind) + " " + PrefValue.Show(value.Float),
            _ => PrefValue.Describe(value.Kind) + " " + PrefValue.Show(value.Text!),
        };
    }

    /// <summary>
    /// Stores a text under <paramref name="key"/>, replacing whatever value and type it held. A lone
    /// surrogate cannot be written as UTF-8 and is saved as U+FFFD.
    /// </summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, PrefValue.Of(value));
    }

    /// <summary>The type <paramref name="key"/> was written with, or null when it is absent.</summary>
    public PrefValueKind? KindOf(string key) => values.TryGetValue(key, out var value) ? value.Kind : null;

    /// <summary>
    /// The value under <paramref name="key"/> as a number, whatever type it was written with: an
    /// integer or a float as stored, a text when it reads as an invariant-culture number. False
    /// (and 0) when the key is absent or its text is not a finite number. Nothing is logged: the
    /// caller that mends a value of the wrong type says what it did.
    /// </summary>
    public bool TryReadNumber(string key, out double number)
    {
        number = 0;
        if (!values.TryGetValue(key, out var value)) return false;
        var read = value.Kind switch
        {
            PrefValueKind.Int => value.Int,
            PrefValueKind.Float => value.Float,
            _ => double.TryParse(value.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : double.NaN,
        };
        if (!double.IsFinite(read)) return false;
        number = read;
        return true;
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/>; later reads answer their defaults.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkChanged();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Writes pending changes to the disk now and returns once they are there (does nothing when
    /// there are none). A failure is logged and the changes stay pending, to be tried again by
    /// <see cref="Tick"/>.
    /// </summary>
    public void Save()
    {
        if (!HasUnsavedChanges) return;
        if (writer is null)
        {
            savedNumber = changeNumber;
            return;
        }
        // A write the worker is doing now ends first: the writer takes one snapshot at a time.
        Settle(writer.WaitUntilIdle());
        if (!HasUnsavedChanges) return;
        SubmitSnapshot();
        Settle(writer.WaitUntilIdle());
    }

    /// <summary>
    /// Called once per frame with the monotonic real time in seconds. Takes in the outcome of a
    /// write that finished, and hands the values to the writer once the first unsaved change is
    /// <see cref="SaveDelaySeconds"/> old, counted from the last tick before the change (or from
    /// this tick when the change came before any tick). Never waits for the disk.
    /// </summary>
    public void Tick(double realSeconds)
    {
        lastTick = realSeconds;
        if (writer is null)
        {
            savedNumber = changeNumber;
            return;
        }
        Settle(writer.TakeOutcome());
        if (!HasUnsavedChanges || writer.Busy) return;
        dueAt ??= realSeconds + SaveDelaySeconds;
        if (realSeconds >= dueAt) SubmitSnapshot();
    }

    /// <summary>
    /// Has the next <see cref="Tick"/> hand the pending changes to the writer, without the usual
    /// <see cref="SaveDelaySeconds"/> and without waiting for the disk: for a change that must not
    /// be undone by a kill a moment later, made in a frame that must not wait.
    /// </summary>
    public void SaveSoon()
    {
        if (HasUnsavedChanges) dueAt = double.NegativeInfinity;
    }

    /// <summary>Waits for a write the worker is doing now, and takes in its outcome (tests and tools).</summary>
    public void WaitForWriter()
    {
        if (writer is not null) Settle(writer.WaitUntilIdle());
    }

    private void SubmitSnapshot()
    {
        writer!.Submit(values, changeNumber);
        dueAt = null;
    }

    private void Settle(PrefWriteOutcome? outcome)
    {
        if (outcome is not { } done) return;
        if (done.Failure is null) Saved(done.Number);
        else Failed(done.Failure);
    }

    private void Saved(long number)
    {
        savedNumber = Math.Max(savedNumber, number);
        if (reportedFailure is null) return;
        reportedFailure = null;
        log.Info("PrefStore: saving \"" + filePath + "\" works again");
    }

    // The same failure again is not news: it is logged once, and once more when saving recovers.
    private void Failed(string failure)
    {
        dueAt = (lastTick ?? 0) + RetryDelaySeconds;
        if (failure == reportedFailure) return;
        reportedFailure = failure;
        log.Error("PrefStore: could not save \"" + filePath + "\" (" + failure + "); trying again every " + RetryDelaySeconds + " s");
    }

    private void Put(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (!HasUnsavedChanges) dueAt = lastTick + SaveDelaySeconds;
        changeNumber++;
    }

    private int InRange(string key, int stored)
    {
        if (Ranges.Find(key) is not { Type: PrefValueType.Int } range) return stored;
        var sound = range.Mended(stored);
        if (sound != stored) ReportMend(key, PrefValue.Show(stored), range, PrefValue.Show(sound));
        return sound;
    }

    private float InRange(string key, float stored, float defaultValue)
    {
        if (Ranges.Find(key) is not { Type: PrefValueType.Float } range) return stored;
        var sound = range.Mended(stored, defaultValue);
        if (BitConverter.SingleToInt32Bits(sound) != BitConverter.SingleToInt32Bits(stored)) ReportMend(key, PrefValue.Show(stored), range, PrefValue.Show(sound));
        return sound;
    }

    private void ReportMend(string key, string stored, PrefRange range, string sound)
    {
        if (!mendReported.Add(key)) return;
        log.Warning("Stored \"" + key + "\" was " + stored + ", outside " + range.Describe() + "; corrected to " + sound + ".");
    }

    private void ReportMismatch(string key, PrefValueKind stored, PrefValueKind asked, string shownDefault)
    {
        if (!mismatchReported.Add(key)) return;
        log.Warning("PrefStore: \"" + key + "\" holds " + PrefValue.Describe(stored) + ", read as "
            + PrefValue.Describe(asked) + "; using the default " + shownDefault);
    }
}
