using BusStop.Engine.Objects;

namespace BusStop.Game.FrontEnd;

/// <summary>The main menu. Its class-wide <see cref="levelNo"/> tells a level scene which level to play.</summary>
public sealed class MainMenuManager : Component
{
    /// <summary>0-based index of the level chosen to play.</summary>
    public static int levelNo;
}
