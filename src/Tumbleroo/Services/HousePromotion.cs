namespace Tumbleroo.Services;

/// <summary>One thing of the game's own that a house advert shows: a map, a ride or an outfit.</summary>
public sealed record HousePromotion(string kind, string name, int price, Sprite? picture);
