namespace BusStop.Engine.Scenes;

/// <summary>Single replaces every loaded scene (but kept objects); additive adds to them.</summary>
public enum LoadSceneMode { Single, Additive }
