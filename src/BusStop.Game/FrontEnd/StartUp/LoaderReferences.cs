using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd.StartUp;

/// <summary>
/// The look of the gacha loader bar: each time it shows, its fill takes a picture drawn at random
/// from <see cref="LoaderFillSprite"/> (the index runs over <see cref="LoaderBgSprite"/>). The
/// background keeps its own picture; <see cref="percntText"/> is written by the gacha loader.
/// </summary>
public sealed class LoaderReferences : Component
{
    public Image? loaderBgImg;
    public Image? loaderFiillImg;
    public List<string> LoaderBgSprite = new();
    public List<string> LoaderFillSprite = new();
    public Text? percntText;

    protected override void OnEnable()
    {
        if (LoaderBgSprite.Count == 0 || loaderFiillImg is null) return;
        var index = world.Random.Range(0, LoaderBgSprite.Count);
        if (index >= LoaderFillSprite.Count)
        {
            // Authored lists of unequal length: keep the fill's picture rather than fail.
            Log.Error($"LoaderReferences on '{name}': {LoaderFillSprite.Count} fill pictures for {LoaderBgSprite.Count} backgrounds; fill picture {index} is missing.");
            return;
        }
        loaderFiillImg.sprite = LoaderFillSprite[index];
    }
}
