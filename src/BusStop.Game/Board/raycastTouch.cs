using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine;
using BusStop.Game.Adverts;
using BusStop.Game.Kit;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The tap input of a level: a pointer press becomes a ray from the camera that may hit a
/// passenger, which is handed to the dispatch. Taps are ignored while <see cref="InputCheck"/> is
/// set (only through <see cref="BoardTaps"/>, or the panel gate) and until the board has registered its passengers.
/// </summary>
public sealed class raycastTouch : Component, IPanelGate
{
    public const float MaxDistance = 100f;

    public static raycastTouch? instance { get => ClassWide.Get<raycastTouch?>(typeof(raycastTouch)); set => ClassWide.Set(typeof(raycastTouch), value); }

    public Camera? cam;
    public int mask = 1 << Layers.Character;
    public AudioSource? tapSound;
    public GameObject? LastInputCharacter;

    /// <summary>Screen point of the last press on the board (also one ignored because taps were blocked), or null.</summary>
    public System.Numerics.Vector2? LastBoardPress { get; set; }

    /// <summary>While true, taps on the board are ignored (tutorials, stores, panels, power-ups, a finished level).</summary>
    public bool InputCheck { get; private set; }

    /// <summary>Taps counted in the first level, for its guide.</summary>
    public int x = 1;

    protected override void Awake() => instance = this;

    public void Block() => InputCheck = true;

    /// <summary>Gives the board its taps back, unless the level is over.</summary>
    public void Release()
    {
        if (!BoardTaps.LevelOver) InputCheck = false;
    }

    /// <summary>Whether a tap on the board reaches it now: nothing holds it (a full-screen advert neither) and the passengers stand registered.</summary>
    public bool TakesTaps => !InputCheck && !AdvertCover.Showing && BoardReady();

    /// <summary>An open panel keeps taps off the board, and the banner goes while it covers the screen.</summary>
    public void PanelOpened()
    {
        Block();
        AdsManagerWrapper.Instance?.HideBanner();
    }

    /// <summary>The last panel closed gives the board and the banner back, unless the level is over.</summary>
    public void LastPanelClosed()
    {
        Release();
        if (!BoardTaps.LevelOver) AdsManagerWrapper.Instance?.ShowBanner(BannerPosition.BottomCenter);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => cam = MainCamera(world) ?? cam;

    protected override void Update()
    {
        var input = world.Input;
        if (input.PointerDown && !input.PointerConsumedByUi) LastBoardPress = input.PointerPosition;
        if (!TakesTaps) return;
        if (!input.PointerDown || input.PointerConsumedByUi || cam is null) return;
        // The armed hammer takes a press on a block, even past a passenger standing in front of it.
        if (Powers?.TakesPress(input.PointerPosition) == true) return;
        var ray = cam.ScreenPointToRay(input.PointerPosition, world.ScreenSize);
        if (!world.Physics.Raycast(ray, out var hit, MaxDistance, mask)) return;
        Tap(hit.collider.gameObject);
    }

    /// <summary>
    /// A tap on a passenger from the keyboard or the pad, through the same gate as a tap of the
    /// pointer: nothing happens while the board's taps are held. True when it reached the board.
    /// </summary>
    public bool TapPassenger(character passenger)
    {
        if (!TakesTaps) return false;
        Tap(passenger.gameObject);
        return true;
    }

    private static IBoardPowers? Powers => GameManager.instance?.Powers;

    // A passenger sent before it stands registered on its tile would have that tile reset under
    // it (and a tunnel's spawn tile freed under the next one), so the first frames take no taps.
    private static bool BoardReady() => LevelThings.Instance?.Grid is not { passengersRegistered: false };

    private void Tap(GameObject hitObject)
    {
        // A walker is still on the tappable layer. Sent again, it would be put on its destination
        // at once and stay listed on the tile it was crossing, so it finishes its walk first.
        if (hitObject.GetComponent<character>() is { moving: true }) return;
        Log.Info(hitObject.name);
        tapSound?.Play();
        LastInputCharacter = hitObject;
        if (hitObject.GetComponent<character>() is { } passenger) GameManager.instance?.CheckNMove(passenger);
        Powers?.BoardTapped();
        if (world.Prefs.GetInt(PrefKeys.LevelNumber, 0) != 0) return;
        x += 1;
        TutorialManager.Instance?.FingerPress();
    }

    /// <summary>The active camera tagged "MainCamera".</summary>
    public static Camera? MainCamera(Engine.World world) =>
        world.FindObjectsOfType<Camera>().FirstOrDefault(c => c.gameObject.CompareTag("MainCamera"));
}
