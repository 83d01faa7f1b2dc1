using BusStop.Engine.UI;
using BusStop.Tests.Progression;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// The level's garage prices draw each bus inside its card, clear of the card's rim and rounded
/// corners: the double decker's roof and the tram's rails too.
/// </summary>
public sealed class GaragePricePictureTests
{
    [Fact]
    public void Every_bus_picture_stays_inside_its_card()
    {
        using var level = LevelScreen.Load();
        var screen = level.Host.World.ScreenSize;
        level.Game.Store!.SetActive(true);
        level.Host.Step(0.5f);

        Assert.NotEmpty(level.Game.BusCards);
        foreach (var card in level.Game.BusCards)
        {
            var outer = card.GetComponent<UiRect>()!.ScreenRect(screen);
            var rim = card.GetComponent<Image>()!.TextClearance * outer.width / card.GetComponent<UiRect>()!.sizeDelta.X;
            var edge = Rect.MinMax(outer.xMin + rim, outer.yMin + rim, outer.xMax - rim, outer.yMax - rim);
            var picture = card.transform.Find("Picture")!.gameObject;
            foreach (var part in picture.GetComponentsInChildren<UiRect>(true))
            {
                var drawn = part.ScreenRect(screen);
                Assert.True(drawn.xMin >= edge.xMin && drawn.xMax <= edge.xMax && drawn.yMin >= edge.yMin && drawn.yMax <= edge.yMax,
                    $"{card.name}'s {part.gameObject.name} {drawn} runs past its card {edge}");
            }
        }
    }
}
