using BusStop.Engine.Rendering;

namespace BusStop.Game.Board;

/// <summary>
/// How a level ends. The full outcome screens (rewards, progression, panels) come with the level
/// screen; for now a win or a loss writes its log line and shows a plain banner.
/// </summary>
public sealed partial class GameManager
{
    public bool levelWon { get; private set; }
    public bool levelLost { get; private set; }

    public void LevelComplete()
    {
        Log.Error("LEVEL COMPLETE!");
        levelWon = true;
        ShowBanner("won", new Color(0.2f, 0.75f, 0.3f, 0.95f));
    }

    public void LevelFail()
    {
        Log.Error("LEVEL FAILED!");
        levelLost = true;
        if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = true;
        ShowBanner("lost", new Color(0.85f, 0.25f, 0.2f, 0.95f));
    }

    /// <summary>Prices and rewards of the economy; set up with the level screen.</summary>
    public void SetEconomy() { }

    /// <summary>The rating prompt, shown once per installation; arrives with the level screen.</summary>
    public void Show_Rateus() { }

    private void ShowBanner(string text, Color color)
    {
        if (OutcomeText != null) OutcomeText.text = text;
        if (OutcomeBanner is null) return;
        if (OutcomeBanner.GetComponent<Engine.UI.Image>() is { } image) image.color = color;
        OutcomeBanner.SetActive(true);
    }
}
