using Propwash.Game.Content.Models;

namespace Propwash.Game.Content;

/// <summary>One player plane as content: its name and price in the hangar, the four figures shown there, how it
/// flies, how much it takes, which model and paint it wears, what it carries, and whether its cockpit has the green
/// head-up display.</summary>
public sealed record PlaneEntry(
    string Name,
    int Price,
    PlaneRatings Ratings,
    FlightValues Flight,
    int HitPoints,
    int ShapeIndex,
    Livery Livery,
    WeaponLayout Weapons,
    bool HeadUpDisplay = false);
