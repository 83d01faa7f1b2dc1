using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The hammer: armed by its button, it points at every breakable block, and the next block
/// pressed is struck, its tile freed so that passengers can route through it. One hammer per
/// strike. It sits on the same object as the board's tap input.
/// </summary>
public sealed partial class HammerMechanics : Component
{
    public const float RayLength = 200f;

    public static HammerMechanics? instance { get => ClassWide.Get<HammerMechanics?>(typeof(HammerMechanics)); set => ClassWide.Set(typeof(HammerMechanics), value); }

    public raycastTouch? raycastScript;
    public Camera? mainCam;

    /// <summary>Seconds the strike animation lasts once the block has broken.</summary>
    public float hammerAnim = 0.3f;

    /// <summary>The level's power-up buttons: not pressable while the hammer is armed or striking.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Layers the hammer's ray can hit; the blocks' colliders are on the tiles' layer.</summary>
    public int ignoreLayers = 1 << Layers.Tile;

    /// <summary>The hammer is armed.</summary>
    public bool hammerUsed;

    /// <summary>A strike is under way.</summary>
    public bool isTileDetected;

    /// <summary>The block being struck.</summary>
    public BreakableTilesReferences? tileRef;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        raycastScript = GetComponent<raycastTouch>();
        mainCam = raycastTouch.MainCamera(world);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The hammer button: arms the hammer, or offers the hammer's store when none is owned.</summary>
    public void UseHammer()
    {
        if (GameManager.instance is { levelWon: true } or { levelLost: true } || isTileDetected) return;
        if (HammersOwned != 0)
        {
            if (canvasGroup != null) canvasGroup.interactable = false;
            hammerUsed = true;
            HammerTutorial.instance?.powerupFinger?.SetActive(false);
            LevelThings.Instance?.HandIndications(1);
            return;
        }
        PowerUpManager.Instance?.BoosterPanel(PowerUpManager.HammerStorePanel);
        HammerTutorial.instance?.powerupFinger?.SetActive(false);
    }

    /// <summary>Disarms the hammer (a tap on a passenger does).</summary>
    public void DisableIndication()
    {
        if (canvasGroup != null) canvasGroup.interactable = true;
        hammerUsed = false;
        LevelThings.Instance?.HandIndications(0);
    }

    private int HammersOwned => PrefKeys.HammerPower.Read(world.Prefs);
}
