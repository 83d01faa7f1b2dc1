namespace BusStop.Tests.Stress;

/// <summary>What a random player does next; <see cref="A"/> and <see cref="B"/> pick the target (an index, a point).</summary>
public readonly record struct PlayAction(PlayKind Kind, int A, int B)
{
    /// <summary>Reads a list as <see cref="ToString"/> writes it, comma-separated: a failure's actions, kept as a test.</summary>
    public static List<PlayAction> ParseList(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"tap passenger #(\d+)|tap point \((\d+), (\d+)\)|press button #(\d+)|hammer on block #(\d+)|restart|wait (\d+) frames")
            .Select(m => m.Groups switch
            {
                var g when g[1].Success => new PlayAction(PlayKind.TapPassenger, int.Parse(g[1].Value), 0),
                var g when g[2].Success => new PlayAction(PlayKind.TapPoint, int.Parse(g[2].Value), int.Parse(g[3].Value)),
                var g when g[4].Success => new PlayAction(PlayKind.PressButton, int.Parse(g[4].Value), 0),
                var g when g[5].Success => new PlayAction(PlayKind.Hammer, int.Parse(g[5].Value), 0),
                var g when g[6].Success => new PlayAction(PlayKind.Wait, int.Parse(g[6].Value), 0),
                _ => new PlayAction(PlayKind.Restart, 0, 0),
            })
            .ToList();

    public override string ToString() => Kind switch
    {
        PlayKind.TapPassenger => $"tap passenger #{A}",
        PlayKind.TapPoint => $"tap point ({A}, {B})",
        PlayKind.PressButton => $"press button #{A}",
        PlayKind.Hammer => $"hammer on block #{A}",
        PlayKind.Restart => "restart",
        _ => $"wait {A % 120} frames",
    };
}
