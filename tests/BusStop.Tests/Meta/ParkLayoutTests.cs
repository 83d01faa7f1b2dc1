/*
 * Runs the park headless through ParkHost, sets the keeper's place or input, steps the clock and
 * reads back spots, labels and popup faces. Each case starts its own park, and the settings stored
 * before the scene loads decide what a spot does: some cash makes it react, full progress makes it
 * open the popup. Nothing moves or fades until the host is stepped, so checks come after a step.
 */
using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Game.Meta.Park;
using BusStop.Game.Scenes.Park;
using BusStop.Engine.Rendering;

namespace BusStop.Tests.Meta;

/// <summary>
/// The park's layout as the player walks and sees it: every paid spot is stepped onto from the path
/// below it, the spot labels fade for the keeper and shrink with distance, and the choice popup's
/// faces take the shape of the enclosure's residents.
/// </summary>
public sealed class ParkLayoutTests
{
    /// <summary>
    /// Taken from the enum itself, so a new ObjectType is tested without an edit here; it then
    /// needs exactly one spot, because Spot uses Single.
    /// </summary>
    public static TheoryData<ObjectType> Enclosures() => new(Enum.GetValues<ObjectType>());

    [Theory]
    [MemberData(nameof(Enclosures))]
    public void Walking_up_from_below_steps_onto_every_paid_spot_across_its_width(ObjectType type)
    {
        foreach (var across in new[] { -0.7f, 0f, 0.7f })
        {
            // Cash is needed because an unpaid spot stays inactive for a keeper who has none.
            using var park = ParkHost.Start(h => h.Prefs.SetInt("Cash", 50));
            var spot = park.Spot(type);
            // 4.5 units nearer the camera; at 5 units a second the walk takes about 0.9 of the 2
            // seconds allowed.
            park.StandAt(spot.transform.position + new Vector3(across, 0, 4.5f));

            park.Host.World.Input.PressKey(Key.W);
            var stepped = park.Host.RunUntil(() => spot.spotToActive!.activeSelf, 2f);

            Assert.True(stepped, $"{across:+0.0;-0.0;0} across: the keeper stopped at {park.Player.transform.position} below the {type} spot at {spot.transform.position}");
        }
    }

    [Fact]
    public void A_spots_labels_fade_while_the_keeper_stands_by_it_and_far_spots_have_smaller_labels()
    {
        using var park = ParkHost.Start();
        var near = park.Spot(ObjectType.DeerCage);
        var far = park.Spot(ObjectType.PandaCage);
        WorldLabel Price(UnlockAreaCanvas spot) => spot.PriceText!;

        park.StandAt(near.transform.position + new System.Numerics.Vector3(0.5f, 0, 0.8f));
        park.Host.Step(0.5f);
        Assert.True(Price(near).color.a < 0.3f, "the label over the keeper stays solid");
        Assert.True(Price(far).size < Price(near).size * 0.8f, "a far spot's label is as large as a near one's");

        park.StepOff();
        park.Host.Step(0.5f);
        Assert.Equal(1f, Price(near).color.a, 1e-3);
    }

    [Theory]
    [InlineData(ObjectType.DeerCage, ResidentFace.Shape.Antlers)]
    [InlineData(ObjectType.PolarBeer, ResidentFace.Shape.RoundEars)]
    [InlineData(ObjectType.IcecreamShop, ResidentFace.Shape.NoFace)]
    public void The_choice_popup_draws_the_residents_of_the_enclosure_that_opened_it(ObjectType type, ResidentFace.Shape shape)
    {
        // Progress far above the price counts as paid, so stepping on opens the popup without a
        // payment to wait for.
        using var park = ParkHost.Start(h => h.Prefs.SetInt(type + "UnlockedPogress", 100000));
        park.StepOn(park.Spot(type));
        Assert.True(park.PopupOpen);

        var face = park.Manager.OptionImages[0].gameObject.GetComponent<ResidentFace>()!;
        Assert.Equal(shape, face.Showing);
        Assert.True(face.features[shape].activeSelf);
        Assert.Equal(shape != ResidentFace.Shape.NoFace, face.eyes!.activeSelf);
    }
}
