using BusStop.Game.Board;

namespace BusStop.Tests.Board;

/// <summary>The waiting bus's seats: who gets one, when the bus leaves, and the stages of a bus change.</summary>
public sealed class WaitingBusTests
{
    // Steps: 'o' a Tiger sets off, 'e' an Elephant sets off, 's' a passenger is seated,
    // 'n' the next bus, 'a' it has arrived, 'c' its queue call is over.
    [Theory]
    [InlineData("", 0, 0, 0, true, "Boarding")]
    [InlineData("ooo", 0, 3, 0, false, "Boarding")]
    [InlineData("eee", 0, 0, 0, true, "Boarding")]
    // A fourth Tiger sent to the queue is counted too, and finds no seat.
    [InlineData("oooo", 0, 4, 0, false, "Boarding")]
    [InlineData("ooos", 0, 3, 1, false, "Boarding")]
    [InlineData("oooss", 0, 3, 2, false, "Boarding")]
    [InlineData("ooosss", 0, 3, 3, false, "Leaving")]
    // The next bus is an Elephant: it starts empty and takes Elephants, not Tigers.
    [InlineData("ooosssn", 1, 0, 0, false, "Leaving")]
    [InlineData("ooosssna", 1, 0, 0, false, "CallingQueue")]
    [InlineData("ooosssnac", 1, 0, 0, false, "Boarding")]
    [InlineData("ooosssnaco", 1, 0, 0, false, "Boarding")]
    // The queue call filled the new bus: it leaves, and the call's end does not cut that short.
    [InlineData("ooosssnaeeesssc", 1, 3, 3, false, "Leaving")]
    public void Counts_the_seats_of_the_bus_at_the_stop(string steps, int number, int setOff, int seated, bool tigerHasSeat, string stage)
    {
        var bus = Play(steps, 0, 1);

        Assert.Equal((number, setOff, seated, tigerHasSeat, stage), (bus.Number, bus.SetOff, bus.Seated, bus.HasSeatFor(Tiger), bus.Now.ToString()));
        Assert.Equal(bus.Now != WaitingBus.Stage.Boarding, bus.Changing);
    }

    [Fact]
    public void An_elephant_has_a_seat_once_the_elephants_bus_waits()
    {
        var bus = Play("ooosssnac", 0, 1);

        Assert.True(bus.HasSeatFor(Elephant));
        Assert.True(bus.PassengerSetsOff(Elephant));
        Assert.Equal(WaitingBus.Seats - 1, bus.SeatsFree);
    }

    [Fact]
    public void After_the_last_bus_no_colour_waits_and_nobody_has_a_seat()
    {
        var bus = Play("ooosssn", 0);

        Assert.True(bus.AllGone);
        Assert.Equal(-1, bus.Colour);
        Assert.False(bus.HasSeatFor(Tiger));
        Assert.False(bus.PassengerSetsOff(Tiger));
    }

    private const int Tiger = 0;
    private const int Elephant = 1;

    private static WaitingBus Play(string steps, params int[] order)
    {
        var bus = new WaitingBus(() => order);
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'o': bus.PassengerSetsOff(Tiger); break;
                case 'e': bus.PassengerSetsOff(Elephant); break;
                case 's': bus.PassengerSeated(); break;
                case 'n': bus.NextBus(); break;
                case 'a': bus.Arrived(); break;
                case 'c': bus.QueueCallOver(bus.Number); break;
            }
        }
        return bus;
    }
}
