using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The level list's buttons are made the first time it opens; each time it opens it scrolls the
/// level to play next into the middle of the view.
/// </summary>
public sealed class LevelListView : Component
{
    public ScrollView? view;
    public GridArranger? grid;

    /// <summary>Makes the list's buttons; run once, when the list first opens.</summary>
    public Action? fill;

    protected override void OnEnable()
    {
        Fill();
        ScrollToCurrent();
    }

    private void Fill()
    {
        var buttons = fill;
        fill = null;
        buttons?.Invoke();
    }

    public void ScrollToCurrent()
    {
        if (view?.content is not { } content || grid is null) return;
        grid.Arrange();
        var current = world.Prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        var row = Math.Max(0, current) / Math.Max(1, grid.constraintCount);
        var rowTop = grid.padding.Y + row * (grid.cellSize.Y + grid.spacing.Y);
        var viewHeight = view.gameObject.GetComponent<UiRect>()!.sizeDelta.Y;
        content.anchoredPosition = new Vector2(0, -(rowTop + grid.cellSize.Y / 2 - viewHeight / 2));
        view.ScrollBy(Vector2.Zero);
    }
}
