using Raylib_cs;

namespace BusStop.Desktop.Audio;

/// <summary>A synthesised clip: its length, whether it loops, and its sound when a device is open.</summary>
public sealed record SoundClip(string Name, float Seconds, bool Loops, Sound? Sound);
