using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// One option of an enclosure (which animal, which flavour): its picture for the choice popup and
/// the object placed in the park once it is chosen.
/// </summary>
public sealed class UnlockableObject : Component
{
    public ObjectType objectType;

    /// <summary>The option number, from 1.</summary>
    public int ObjectID = 1;

    /// <summary>The option's picture: its colour on the popup's card.</summary>
    public Color referenceImage = Color.white;

    /// <summary>The option's name under its picture.</summary>
    public string title = "";

    /// <summary>Chosen for a rewarded advert rather than for free.</summary>
    public bool needsAdvert;

    public GameObject? referenceObject;
    public ParticleEffect? UnlockedParticles;

    /// <summary>Puts this option's picture into the popup's slot for its option number.</summary>
    public void SetImageReference()
    {
        if (MetaGameManager.Instance is not { } manager) return;
        var slot = ObjectID - 1;
        if (slot < 0 || slot >= manager.OptionImages.Count) return;
        manager.OptionImages[slot].color = referenceImage;
        if (slot < manager.OptionTitles.Count) manager.OptionTitles[slot].text = GameText.Name(title);
    }
}
