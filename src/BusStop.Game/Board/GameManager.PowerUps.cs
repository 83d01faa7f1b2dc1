using BusStop.Game.Adverts;
using BusStop.Game.PowerUps;

namespace BusStop.Game.Board;

/// <summary>The level screen's ways into the power-up store panels and out of the reward panel.</summary>
public sealed partial class GameManager
{
    public const int FlyStorePanel = 0;
    public const int ReverseStorePanel = 1;
    public const int ExtraTileStorePanel = 2;
    public const int HammerStorePanel = 3;

    /// <summary>
    /// Opens the store panel of power-up <paramref name="x"/>: 0 fly, 1 reverse, 2 extra tile,
    /// 3 hammer; other numbers open nothing. The board is not blocked here: the panel covers it.
    /// </summary>
    public void BoosterPanel(int x)
    {
        if (PowerUpManager.Instance is not { } p) return;
        switch (x)
        {
            case FlyStorePanel: p.ShowStore(p.FlyStore, p.ClaimBtnFly); break;
            case ReverseStorePanel: p.ShowStore(p.Store, p.ClaimBtn); break;
            case ExtraTileStorePanel: p.ShowStore(p.ExtraTileStore, p.ClaimBtnExtra); break;
            case HammerStorePanel: p.ShowStore(p.HammerVideoPanel, null); break;
        }
    }

    public void RewardPanelOff()
    {
        AdsManagerWrapper.Instance?.ShowBanner(BannerPosition.BottomCenter);
        PowerUpManager.Instance?.PowerRewardPanel?.SetActive(false);
    }
}
