using System.Collections;
using BusStop.Engine;

namespace BusStop.Game.Services;

/// <summary>
/// Whether a full-screen advert covers the game. Nothing the player earns is shown behind one: a
/// reward reveal, a counting reward and the rating prompt wait with <see cref="UntilClosed"/>.
/// </summary>
public static class AdvertCover
{
    /// <summary>True from the show of a full-screen advert (interstitial, rewarded or app-open) until its close.</summary>
    public static bool Showing { get => ClassWide.Get<bool>(typeof(AdvertCover)); set => ClassWide.Set(typeof(AdvertCover), value); }

    /// <summary>
    /// A routine step that waits, frame by frame, until no full-screen advert covers the game. It
    /// waits one frame at least: an advert asked for in the same step (the interstitial after a
    /// win, an app-open advert at a level's start) is on screen by then.
    /// </summary>
    public static IEnumerator UntilClosed()
    {
        do yield return null;
        while (Showing);
    }
}
