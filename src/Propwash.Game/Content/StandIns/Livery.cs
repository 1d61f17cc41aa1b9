/*
 * Holds the colour sets an aircraft is painted with, as plain values passed to the model builders.
 * Those put Body on the fuselage and wing, Accent on the tail surfaces and Marking on the
 * propellers.
 */
using Propwash.Engine.Rendering;

namespace Propwash.Game.Content.StandIns;

/// <summary>Stand-in for the aircraft paint scheme until the models are in.</summary>
public readonly record struct Livery(Color Body, Color Underside, Color Accent, Color Marking)
{
    /// <summary>
    /// Arguments go by position: body, underside, accent, marking. All four are colours, so a
    /// swapped pair still compiles and merely paints the wrong part.
    /// </summary>
    public static readonly Livery Olive = new(new(0.33f, 0.38f, 0.22f), new(0.62f, 0.66f, 0.70f), new(0.85f, 0.75f, 0.2f), new(0.1f, 0.2f, 0.6f));
    public static readonly Livery Sea = new(new(0.22f, 0.30f, 0.42f), new(0.70f, 0.72f, 0.76f), new(0.9f, 0.9f, 0.9f), new(0.8f, 0.1f, 0.1f));
    public static readonly Livery Desert = new(new(0.66f, 0.55f, 0.36f), new(0.55f, 0.65f, 0.75f), new(0.3f, 0.25f, 0.2f), new(0.1f, 0.2f, 0.6f));
    public static readonly Livery Silver = new(new(0.72f, 0.74f, 0.76f), new(0.65f, 0.67f, 0.70f), new(0.8f, 0.15f, 0.1f), new(0.1f, 0.2f, 0.6f));
    public static readonly Livery Forest = new(new(0.20f, 0.30f, 0.20f), new(0.45f, 0.52f, 0.55f), new(0.95f, 0.95f, 0.3f), new(0.1f, 0.2f, 0.6f));
    public static readonly Livery Midnight = new(new(0.12f, 0.13f, 0.18f), new(0.20f, 0.22f, 0.28f), new(0.9f, 0.5f, 0.1f), new(0.9f, 0.9f, 0.9f));
    public static readonly Livery Enemy = new(new(0.45f, 0.42f, 0.36f), new(0.55f, 0.60f, 0.62f), new(0.9f, 0.8f, 0.1f), new(0.1f, 0.1f, 0.1f));
}
