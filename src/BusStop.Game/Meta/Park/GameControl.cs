using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;
using BusStop.Game.Strings;
using System.Numerics;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The park's keys beyond walking. The back key (Escape, or a gamepad's B) leaves the park for the
/// main menu, as every other screen's way out does, rather than closing the game. Tab (the pad's
/// X) switches the free camera on and off for looking round; while it is on, W, S, A and D (the
/// pad's left stick) fly and turn it instead of walking the character. Switching it off gives the view back to the trailing camera: the
/// turn it had before, and the keeper's way, which it glides back to.
/// </summary>
public sealed class GameControl : Component
{
    /// <summary>The free camera's help, in the player's language: its keys, and the way back (no mouse button is needed).</summary>
    public static string Help => GameText.Get("FreeCameraHelp");

    public Text? infoUI;
    public GameObject? onMobileOnly;
    public CameraScript? freeCamera;
    public CameraFollow? follow;
    public ParkJoystick? joystick;

    public bool FreeCameraOn => freeCamera is { enabled: true };

    private Quaternion followView;

    protected override void Update()
    {
        var input = world.Input;
        // A full-screen advert over the park has the keys; its close button takes the back key.
        if (AdvertCover.Showing) return;
        if (input.GetKeyDown(Key.Escape) || input.GetPadDown(PadButton.B))
        {
            MetaGameManager.Instance?.BackToMainMenu();
            return;
        }
        if (input.GetKeyDown(Key.Tab) || input.GetPadDown(PadButton.X)) SwitchFreeCamera(!FreeCameraOn);
        if (FreeCameraOn) SteerFreeCamera(input);
    }

    /// <summary>Writes the free camera's help into <see cref="infoUI"/>.</summary>
    public void info()
    {
        if (infoUI != null) infoUI.text = Help;
    }

    public void SwitchFreeCamera(bool on)
    {
        if (freeCamera is null || on == FreeCameraOn) return;
        var view = freeCamera.transform;
        if (on)
        {
            followView = view.rotation;
            freeCamera.TakeRotation();
        }
        else view.rotation = followView;
        freeCamera.enabled = on;
        freeCamera.BtnStop();
        if (follow != null) follow.enabled = !on;
        if (joystick != null) joystick.enabled = !on;
        infoUI?.gameObject.SetActive(on);
        if (on) info();
    }

    private void SteerFreeCamera(InputState input)
    {
        var cam = freeCamera!;
        var stick = input.LeftStick;
        if (input.GetKey(Key.W) || stick.Y < -InputState.StickStep) cam.OnBtnForwDown();
        else if (input.GetKey(Key.S) || stick.Y > InputState.StickStep) cam.OnBtnBackDown();
        else if (input.GetKey(Key.A) || stick.X < -InputState.StickStep) cam.OnBtnLeftDown();
        else if (input.GetKey(Key.D) || stick.X > InputState.StickStep) cam.OnBtnRightDown();
        else cam.BtnStop();
    }
}
