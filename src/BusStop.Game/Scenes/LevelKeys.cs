using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Hints;
using BusStop.Game.PowerUps;

namespace BusStop.Game.Scenes;

/// <summary>
/// A level's keys and pad buttons for its header and power-up bar: 1 to 4 (or the pad's
/// shoulders and triggers) press the power-ups in the bar's order, H (or the pad's Y) the hint.
/// A key presses its button only where a tap would reach it, so a panel over the bar holds them too.
/// </summary>
public sealed class LevelKeys : Component
{
    /// <summary>The hint button in the header.</summary>
    public Button? Hint;

    protected override void Update()
    {
        var input = world.Input;
        var powerUps = PowerUpManager.Instance;
        PressOn(input, Key.D1, PadButton.LeftShoulder, powerUps?.ReverseBtn);
        PressOn(input, Key.D2, PadButton.RightShoulder, powerUps?.FlyButton);
        PressOn(input, Key.D3, PadButton.LeftTrigger, powerUps?.ExtraTileBtn);
        PressOn(input, Key.D4, PadButton.RightTrigger, powerUps?.hammerBtn);
        if (PressOn(input, Key.H, PadButton.Y, Hint) && LevelHint.instance is { } hint) hint.AskedByKeys = true;
    }

    private bool PressOn(InputState input, Key key, PadButton pad, Button? button)
    {
        if (!input.GetKeyDown(key) && !input.GetPadDown(pad)) return false;
        if (button is null || !Reachable(button)) return false;
        button.onClick.Invoke();
        return true;
    }

    // Apart from the frame's key checks, which must make no garbage.
    private bool Reachable(Button button) => world.Ui.Focus.Reachable().Any(r => r.Button == button);
}
