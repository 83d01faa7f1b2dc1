using System.Globalization;

namespace BusStop.LevelTool.Commands;

/// <summary>Takes <c>--name value</c> options and <c>--flag</c>s out of a command's arguments; what remains are paths.</summary>
public sealed class OptionReader(IEnumerable<string> args)
{
    private readonly List<string> rest = [.. args];

    public int? Int(string name)
    {
        var text = Text(name);
        if (text is null)
        {
            return null;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"{name} needs a whole number, not '{text}'");
    }

    public string? Text(string name)
    {
        var at = rest.IndexOf(name);
        if (at < 0)
        {
            return null;
        }

        if (at + 1 >= rest.Count || rest[at + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new UsageException($"{name} needs a value");
        }

        var value = rest[at + 1];
        rest.RemoveRange(at, 2);
        return value;
    }

    public bool Flag(string name) => rest.Remove(name);

    /// <summary>The arguments left once every known option is taken; an option left over is unknown.</summary>
    public IReadOnlyList<string> Finish()
    {
        var unknown = rest.FirstOrDefault(a => a.StartsWith("--", StringComparison.Ordinal));
        return unknown is null ? rest : throw new UsageException($"unknown option '{unknown}'");
    }
}
