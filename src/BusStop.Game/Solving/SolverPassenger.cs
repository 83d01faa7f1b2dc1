namespace BusStop.Game.Solving;

/// <summary>A passenger as the solver sees it: its colour and the tiles it starts on (four for a big one).</summary>
/// <param name="Tunnel">The tunnel it waits in, or −1 for a passenger standing on the board from the start.</param>
public sealed record SolverPassenger(int Id, int Colour, bool Big, int[] Tiles, int Tunnel);
