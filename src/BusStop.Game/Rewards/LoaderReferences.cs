using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Game.Rewards;

/// <summary>
/// The looks of the gacha bar: each time it shows, its fill takes one of the fill looks at
/// random (a picture name and its colour); the background keeps its own. The percent label is
/// written by the bar's loader.
/// </summary>
public sealed class LoaderReferences : Component
{
    public Image? loaderBgImg;
    public Image? loaderFiillImg;
    public Text? percntText;
    public List<string> LoaderBgSprite = new();
    public List<string> LoaderFillSprite = new();

    /// <summary>The colour of each fill look, drawn where its picture is not.</summary>
    public List<Color> LoaderFillColour = new();

    protected override void OnEnable()
    {
        if (LoaderBgSprite.Count == 0 || loaderFiillImg == null) return;
        var index = world.Random.Range(0, LoaderBgSprite.Count);
        if (index < LoaderFillSprite.Count) loaderFiillImg.sprite = LoaderFillSprite[index];
        if (index < LoaderFillColour.Count) loaderFiillImg.color = LoaderFillColour[index];
    }
}
