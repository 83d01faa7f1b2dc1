namespace BusStop.Tests.Stress;

/// <summary>The kinds of input the random player gives.</summary>
public enum PlayKind { TapPassenger, TapPoint, PressButton, Hammer, Restart, Wait }
