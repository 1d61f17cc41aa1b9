using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.Models;

/// <summary>
/// An aircraft's paint: <see cref="Body"/> on the upper surfaces, <see cref="Underside"/> below, <see cref="Accent"/>
/// for the spinner, cowling ring, fuselage band and rudder,
/// <see cref="Marking"/> for roundels; a <see cref="Pattern"/> tone breaks the upper surfaces into camouflage.
/// </summary>
public readonly record struct Livery(Color Body, Color Underside, Color Accent, Color Marking, Color? Pattern = null)
{
    public static readonly Livery OliveDrab = new(
        Rgb(86, 90, 52), Rgb(150, 160, 168), Rgb(224, 220, 210), Rgb(30, 50, 120));

    public static readonly Livery TemperateCamouflage = new(
        Rgb(70, 86, 50), Rgb(170, 190, 176), Rgb(176, 196, 170), Rgb(150, 30, 30), Rgb(112, 90, 58));

    public static readonly Livery NavyBlue = new(
        Rgb(40, 58, 96), Rgb(190, 200, 210), Rgb(230, 230, 225), Rgb(25, 35, 90));

    public static readonly Livery DesertTan = new(
        Rgb(190, 156, 104), Rgb(160, 180, 196), Rgb(230, 226, 214), Rgb(160, 30, 30), Rgb(132, 90, 60));

    public static readonly Livery Silver = new(
        Rgb(192, 196, 200), Rgb(176, 180, 186), Rgb(200, 40, 40), Rgb(30, 40, 110));

    /// <summary>The enemy's grey-green with a yellow nose and bands, black markings.</summary>
    public static readonly Livery Enemy = new(
        Rgb(96, 106, 90), Rgb(150, 166, 176), Rgb(232, 196, 40), Rgb(24, 24, 24), Rgb(66, 78, 62));

    /// <summary>The enemy bomber's darker grey-green with a white band.</summary>
    public static readonly Livery EnemyBomber = new(
        Rgb(80, 90, 76), Rgb(140, 156, 168), Rgb(226, 226, 220), Rgb(24, 24, 24), Rgb(58, 66, 54));

    /// <summary>The player's paints, for the hangar's planes in order.</summary>
    public static IReadOnlyList<Livery> Players { get; } = [OliveDrab, TemperateCamouflage, NavyBlue, DesertTan, Silver];

    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
