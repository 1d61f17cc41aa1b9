namespace Propwash.Game.Content.Models;

/// <summary>
/// The proportions of one fighter model, in world units (about metres). Fractions along the fuselage run from the
/// nose (0) to the tail (1). <see cref="Presets"/> holds the distinct airframes the catalogs pick by index.
/// </summary>
public sealed record FighterShape
{
    public required string Name { get; init; }
    public float Length { get; init; } = 9f;
    public float Span { get; init; } = 11f;

    /// <summary>Half the fuselage's widest breadth; its depth is this times <see cref="FuselageDepth"/>.</summary>
    public float FuselageRadius { get; init; } = 0.62f;
    public float FuselageDepth { get; init; } = 1.15f;
    public NoseKind Nose { get; init; } = NoseKind.Inline;

    public WingPlanform Planform { get; init; } = WingPlanform.Tapered;
    public float RootChord { get; init; } = 2.2f;
    public float TipChord { get; init; } = 1.1f;

    /// <summary>How far back the wing's leading edge lies at the tip than at the root.</summary>
    public float Sweep { get; init; } = 0.3f;

    /// <summary>Where the wing root's leading edge meets the fuselage, as a fraction of its length.</summary>
    public float WingPosition { get; init; } = 0.28f;

    /// <summary>Wing root height across the fuselage: −1 low wing, 0 mid, 1 high.</summary>
    public float WingHeight { get; init; } = -0.7f;
    public float Dihedral { get; init; } = 5f;

    public TailKind Tail { get; init; } = TailKind.Rounded;
    public float TailSpan { get; init; } = 3.6f;
    public float FinHeight { get; init; } = 1.5f;

    public CanopyKind Canopy { get; init; } = CanopyKind.Razorback;

    /// <summary>Where the canopy's front lies, as a fraction of the fuselage length.</summary>
    public float CanopyPosition { get; init; } = 0.33f;
    public int Blades { get; init; } = 3;

    /// <summary>Guns in each wing, and whether a pair more fires through the nose.</summary>
    public int WingGuns { get; init; } = 2;
    public bool NoseGuns { get; init; }

    /// <summary>A radiator scoop under the belly behind the wing.</summary>
    public bool BellyScoop { get; init; }

    public float PropellerRadius => Length * 0.17f;

    public static IReadOnlyList<FighterShape> Presets { get; } =
    [
        new()
        {
            Name = "Elliptic", Length = 9.1f, Span = 11.2f, Nose = NoseKind.Inline, Planform = WingPlanform.Elliptical,
            RootChord = 2.5f, TipChord = 0.6f, Sweep = 0f, WingPosition = 0.22f, Dihedral = 6f,
            Tail = TailKind.Rounded, TailSpan = 3.3f, FinHeight = 1.5f, Canopy = CanopyKind.Razorback, CanopyPosition = 0.36f,
            WingGuns = 4,
        },
        new()
        {
            Name = "Barrel", Length = 7.8f, Span = 10f, FuselageRadius = 0.78f, FuselageDepth = 1.02f, Nose = NoseKind.Radial,
            Planform = WingPlanform.Tapered, RootChord = 2.4f, TipChord = 1.2f, Sweep = 0.5f, WingPosition = 0.22f,
            Dihedral = 5f, Tail = TailKind.Square, TailSpan = 3.6f, FinHeight = 1.6f, Canopy = CanopyKind.Bubble,
            CanopyPosition = 0.34f, WingGuns = 2, NoseGuns = true,
        },
        new()
        {
            Name = "Gull", Length = 10.2f, Span = 12.4f, FuselageRadius = 0.72f, FuselageDepth = 1.08f, Nose = NoseKind.Radial,
            Planform = WingPlanform.Gull, RootChord = 2.7f, TipChord = 1.1f, Sweep = 0.6f, WingPosition = 0.26f,
            WingHeight = -0.8f, Dihedral = 9f, Tail = TailKind.Pointed, TailSpan = 4.4f, FinHeight = 1.9f,
            Canopy = CanopyKind.Razorback, CanopyPosition = 0.42f, WingGuns = 3,
        },
        new()
        {
            Name = "Lancer", Length = 9.9f, Span = 10.6f, FuselageRadius = 0.58f, FuselageDepth = 1.22f, Nose = NoseKind.Inline,
            Planform = WingPlanform.Tapered, RootChord = 2.3f, TipChord = 0.9f, Sweep = 0.25f, WingPosition = 0.34f,
            WingHeight = -0.55f, Dihedral = 4f, Tail = TailKind.Pointed, TailSpan = 3.4f, FinHeight = 1.7f,
            Canopy = CanopyKind.Greenhouse, CanopyPosition = 0.40f, WingGuns = 1, NoseGuns = true,
        },
        new()
        {
            Name = "Laminar", Length = 9.8f, Span = 11.3f, FuselageRadius = 0.64f, FuselageDepth = 1.25f, Nose = NoseKind.Inline,
            Planform = WingPlanform.Tapered, RootChord = 2.6f, TipChord = 1.05f, Sweep = 0.05f, WingPosition = 0.30f,
            WingHeight = -0.8f, Dihedral = 5f, Tail = TailKind.Square, TailSpan = 4f, FinHeight = 1.75f,
            Canopy = CanopyKind.Bubble, CanopyPosition = 0.38f, Blades = 4, WingGuns = 3, BellyScoop = true,
        },
        new()
        {
            Name = "Brute", Length = 10.6f, Span = 12.6f, FuselageRadius = 0.86f, FuselageDepth = 1.1f, Nose = NoseKind.Radial,
            Planform = WingPlanform.Rounded, RootChord = 2.9f, TipChord = 1.4f, Sweep = 0.4f, WingPosition = 0.26f,
            WingHeight = -0.6f, Dihedral = 5f, Tail = TailKind.Square, TailSpan = 4.6f, FinHeight = 2f,
            Canopy = CanopyKind.Bubble, CanopyPosition = 0.36f, Blades = 4, WingGuns = 4,
        },
        new()
        {
            Name = "Zephyr", Length = 9.0f, Span = 12f, FuselageRadius = 0.66f, FuselageDepth = 1.05f, Nose = NoseKind.Radial,
            Planform = WingPlanform.Rounded, RootChord = 2.4f, TipChord = 0.9f, Sweep = 0.7f, WingPosition = 0.24f,
            WingHeight = -0.85f, Dihedral = 7f, Tail = TailKind.Rounded, TailSpan = 3.6f, FinHeight = 1.5f,
            Canopy = CanopyKind.Greenhouse, CanopyPosition = 0.34f, WingGuns = 2, NoseGuns = true,
        },
    ];
}
