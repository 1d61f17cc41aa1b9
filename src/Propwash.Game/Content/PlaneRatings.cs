namespace Propwash.Game.Content;

/// <summary>The four figures the hangar shows for a plane, each 0..100.</summary>
public readonly record struct PlaneRatings(int Speed, int Agility, int Armour, int Firepower);
