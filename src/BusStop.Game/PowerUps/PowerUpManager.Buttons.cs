using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>Whether the power-up buttons can be pressed, board input from the scene's buttons, and the hammer count.</summary>
public sealed partial class PowerUpManager
{
    public void ButtonsOff()
    {
        SetUsable(ReverseBtn, false);
        SetUsable(ExtraTileBtn, false);
        SetUsable(FlyButton, false);
    }

    /// <summary>
    /// Reverse and fly become usable; the extra tile only while its spare pad can still join the
    /// queue, so it is used once per level.
    /// </summary>
    public void ButtonsOnn()
    {
        SetUsable(ReverseBtn, true);
        SetUsable(FlyButton, true);
        SetUsable(ExtraTileBtn, LevelThings.Instance is { } level && SparePad.CanJoin(level));
    }

    /// <summary>Gives the board back to the player (the scene's buttons call it).</summary>
    public void InputOFF() => ReleaseBoard();

    /// <summary>Blocks (true) or releases (false) board taps while a panel is shown.</summary>
    public void RaycastOnPanel(bool Input)
    {
        if (Input) BlockBoard();
        else ReleaseBoard();
        if (AdsManagerWrapper.Instance is not { } ads) return;
        if (Input) ads.HideBanner();
        else ads.ShowBanner(BannerPosition.BottomCenter);
    }

    public void CnvasOn()
    {
        if (canvas is null) return;
        canvas.SetActive(true);
        if (canvas.GetComponent<Canvas>() is { } c) c.enabled = true;
    }

    /// <summary>Takes <paramref name="count"/> hammers; the stock never goes below none.</summary>
    public void HammerPowerUpCount(int count)
    {
        var owned = PrefKeys.HammerPower.Read(Prefs);
        if (owned != 0)
        {
            owned = Math.Max(0, owned - Math.Max(0, count));
            Prefs.SetInt(PrefKeys.HammerPower, owned);
        }
        Show(hammerAdd, owned == 0);
        if (hammerCountText != null) hammerCountText.text = owned.ToString();
    }
}
