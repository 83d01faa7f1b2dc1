namespace BusStop.Engine.Storage;

/// <summary>Where the game keeps the files that outlive a session (settings, service logs).</summary>
public static class DataFolder
{
    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>Folder name under the user's data home.</summary>
    public const string AppFolderName = "busstop";

    /// <summary>The data folder for the environment of this process.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The data folder: <c>BUSSTOP_DATA_DIR</c> when set and not empty (tests and CI point it at a
    /// fresh folder); else <c>$XDG_DATA_HOME/busstop</c> when that is an absolute path (a relative
    /// one is invalid by the XDG rules and ignored); else <c>~/.local/share/busstop</c>. Nothing is
    /// created here; the settings store makes the folder when it opens.
    /// </summary>
    /// <param name="getEnv">Reads an environment variable; null when it is not set.</param>
    public static string Resolve(Func<string, string?> getEnv)
    {
        var overridden = getEnv("BUSSTOP_DATA_DIR");
        if (!string.IsNullOrEmpty(overridden)) return Path.GetFullPath(overridden);
        var dataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome)) return Path.Combine(dataHome, AppFolderName);
        return Path.Combine(Home(getEnv), ".local", "share", AppFolderName);
    }

    /// <summary>The settings file inside <paramref name="dataFolder"/>.</summary>
    public static string SettingsFile(string dataFolder) => Path.Combine(dataFolder, SettingsFileName);

    private static string Home(Func<string, string?> getEnv)
    {
        var home = getEnv("HOME");
        if (!string.IsNullOrEmpty(home)) return home;
        // Without HOME (some service launchers) the account database still knows the home folder.
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return profile.Length > 0 ? profile : Directory.GetCurrentDirectory();
    }
}
