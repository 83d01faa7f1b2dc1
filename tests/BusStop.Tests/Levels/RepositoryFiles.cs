namespace BusStop.Tests.Levels;

/// <summary>Files of the repository that tests read in place, such as the format document.</summary>
internal static class RepositoryFiles
{
    public static string Find(string relativePath)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, relativePath);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"{relativePath} not found above {AppContext.BaseDirectory}");
    }

    /// <summary>The first fenced JSON block after a heading of a markdown file.</summary>
    public static string JsonBlockAfter(string markdownPath, string heading)
    {
        var text = File.ReadAllText(Find(markdownPath));
        var section = text[(text.IndexOf(heading, StringComparison.Ordinal) + heading.Length)..];
        var start = section.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        var end = section.IndexOf("```", start, StringComparison.Ordinal);
        return section[start..end];
    }
}
