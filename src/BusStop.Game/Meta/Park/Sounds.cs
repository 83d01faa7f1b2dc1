using BusStop.Engine.Audio;
using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>The park map's sounds, kept together for the screens that play them.</summary>
public sealed class Sounds : Component
{
    public AudioSource? ButtonSound;
    public AudioSource? UnlockSound;
    public AudioSource? BGSound;
    public AudioSource? TweenSound;
    public AudioSource? CoinsSound;
}
