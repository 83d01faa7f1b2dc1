using System.Collections.Immutable;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The garage prices of the level screen: a card per garage bus and per environment, whose price
/// tags (<see cref="Kit.PriceTag"/>) the game manager fills in as soon as they are built. The first
/// of each is owned from the start.
/// </summary>
public static class GaragePricesPanel
{
    /// <summary>The keys of the environments' names in the string tables.</summary>
    public static readonly ImmutableArray<string> EnvironmentNames = ["EnvironmentPark", "EnvironmentBeach", "EnvironmentCity"];
    private static readonly Color[] EnvironmentGround = { Palette.GrassDark, Palette.Walkway, Palette.Road };
    private static readonly LayoutGrid BusCards = new(3, new Vector2(0, 290), new Vector2(300, 250), new Vector2(280, 230));
    private static readonly Vector2 PictureRoom = new(240, 104);
    private static readonly LayoutRow EnvCards = new(new Vector2(0, 1180), 300, new Vector2(280, 200));

    /// <summary>Builds the panel into <paramref name="parent"/>, a rect over the whole panel canvas, and has <paramref name="gm"/> price its cards.</summary>
    public static GameObject Build(Transform parent, GameManager gm)
    {
        var (panel, card) = UiKit.Modal(parent, "Store", new Vector2(1000, 1380));
        UiKit.Ribbon(card, GameText.Phrase("Garage"), Palette.Ribbon);
        SettingsPanel.CloseButton(card, panel);
        UiKit.Label(card, "Buses", GameText.Phrase("Buses"), Placement.Top(new Vector2(0, 130), new Vector2(800, 70)), 50, Palette.Ink).bold = true;
        for (var i = 0; i < PrefKeys.GarageBusCount; i++)
            gm.BusCards.Add(BusCard(card, i, BusCards.Place(i)));
        UiKit.Label(card, "Environments", GameText.Phrase("Environments"), Placement.Top(new Vector2(0, 1030), new Vector2(800, 70)), 50, Palette.Ink).bold = true;
        for (var i = 0; i < EnvironmentNames.Length; i++)
            gm.EnvCards.Add(EnvironmentCard(card, i, EnvCards.Place(i, EnvironmentNames.Length)));
        UiKit.Label(card, "Note", GameText.Phrase("BusesAreBoughtInTheMenu"), Placement.Top(new Vector2(0, 1320), new Vector2(900, 50)), 32, Palette.Muted);
        gm.SetEconomy();
        return panel;
    }

    private static GameObject BusCard(Transform parent, int bus, Placement place)
    {
        var card = Tile(parent, "BusCard" + bus, place);
        // The garage's own picture of each bus, so the two screens show the same buses, kept inside
        // the card above the bus's name (the double decker is tall, the tram's rails are long).
        Menu.BusPicture.DrawToFit(card, bus, new Vector2(0, 68), PictureRoom, 36f);
        var name = UiKit.Label(card, "Name", Menu.GarageCatalog.Name(bus), Placement.Top(new Vector2(0, 146), new Vector2(260, 44)), 34, Palette.Ink);
        name.bold = true;
        name.wrap = false;
        name.bestFit = true;
        PriceTag(card, bus == 0, 192);
        return card.gameObject;
    }

    // The environments are not for sale anywhere: their cards only show what they would cost.
    private static GameObject EnvironmentCard(Transform parent, int environment, Placement place)
    {
        var card = Tile(parent, "EnvCard" + environment, place);
        var picture = UiKit.Box(card, "Picture", Placement.Top(new Vector2(0, 70), new Vector2(240, 100)), Palette.Sky, 20);
        var ground = UiKit.Box(picture.transform, "Ground", Placement.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(240, 40)), EnvironmentGround[environment], 12);
        UiKit.Text(picture.transform, "Name", GameText.Phrase(EnvironmentNames[environment]), 36, Color.white).outline = true;
        PriceTag(card, environment == 0, 160);
        return card.gameObject;
    }

    private static Transform Tile(Transform parent, string name, Placement place)
    {
        var tile = UiKit.Box(parent, name, place, Color.white, 30);
        tile.outlineColor = Palette.CardRim;
        tile.outlineWidth = 4;
        return tile.transform;
    }

    // The tag sits in a holder at the card's price child, like the lock overlay of the menu's cards.
    private static void PriceTag(Transform card, bool owned, float y)
    {
        var holder = UiFactory.CreateRect(card, "Price");
        holder.Stretch();
        Kit.PriceTag.Build(holder.transform, y, owned);
    }
}
