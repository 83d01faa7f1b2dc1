namespace BusStop.Game.Meta.Park;

/// <summary>The kinds of enclosure in the park. A value's name is part of its stored keys, so never rename one.</summary>
public enum ObjectType
{
    DeerCage = 0,
    FoxCage = 1,
    HorseCage = 2,
    PolarBeer = 3,
    Aquarium = 4,
    IcecreamShop = 5,
    Fountain = 6,
    WolfCage = 7,
    CamelCage = 8,
    ChimpanzeeCage = 9,
    ElephantCage = 10,
    HippoCage = 11,
    LionCage = 12,
    PandaCage = 13,
}
