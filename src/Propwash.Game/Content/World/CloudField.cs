using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.World;

/// <summary>
/// Cumulus over the islands: clusters of faceted puffs, white above and grey-blue beneath, drawn see-through.
/// Tagged "Particle" and without colliders: weapons and aircraft pass through them. A weather shows a share of
/// the banks (<see cref="Cover"/>) and tints them all at once through their shared material. Far off, a bank's puffs
/// have fewer facets (<see cref="DetailDistance"/>).
/// </summary>
public sealed class CloudField
{
    /// <summary>Cloud banks built; a weather shows from none to all of them.</summary>
    public const int Count = 84;
    private const int ShapeCount = 6;
    private static readonly Color Top = new(1f, 1f, 1f);
    private static readonly Color Base = Color.FromBytes(196, 206, 220);
    private static readonly Lazy<Shape[]> Shapes = new(Make);

    private const float Opacity = 0.88f;

    private readonly List<SceneObject> banks = new(Count);
    private readonly Material material = new() { Color = new Color(1, 1, 1, Opacity), Transparent = true };

    private CloudField() { }

    /// <summary>The banks up, in building order.</summary>
    public int Showing { get; private set; } = Count;

    public static CloudField Add(Scene scene, int seed, float extent)
    {
        var field = new CloudField();
        var random = new GameRandom(seed ^ 0x5C10D);
        var shapes = Shapes.Value;
        var material = field.material;
        for (int i = 0; i < Count; i++)
        {
            var cloud = scene.CreateObject("Cloud", null, GameTags.Particle);
            field.banks.Add(cloud);
            var at = new Vector3(random.Range(-extent, extent), random.Range(300f, 560f), random.Range(-extent, extent));
            cloud.Transform.SetPositionAndRotation(at, Geometry.Euler(0, random.Range(0f, 360f), 0));
            float scale = random.Range(0.8f, 1.9f);
            cloud.Transform.LocalScale = new Vector3(scale, scale * random.Range(0.8f, 1.1f), scale);
            var shape = shapes[random.Range(0, ShapeCount)];
            float from = DetailDistance.For(shape.Deviation * MathF.Max(scale, cloud.Transform.LocalScale.Y));
            cloud.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = shape.Full;
                r.Material = material;
                r.Coarser = [new DetailLevel(shape.Medium, from)];
            });
        }
        return field;
    }

    /// <summary>Shows the first <paramref name="cover"/> share of the banks (0..1), tinted <paramref name="tint"/>.</summary>
    public void Cover(float cover, Color tint)
    {
        Showing = (int)MathF.Round(Math.Clamp(cover, 0f, 1f) * Count);
        for (int i = 0; i < banks.Count; i++) banks[i].SetActive(i < Showing);
        material.Color = tint with { A = Opacity };
    }

    /// <summary>A bank's puffs in full and with fewer facets, and the most the two differ by at a scale of one.</summary>
    private sealed record Shape(Mesh Full, Mesh Medium, float Deviation);

    private static Shape[] Make()
    {
        var shapes = new Shape[ShapeCount];
        var shade = Paint.ByFace((_, n) => Color.Lerp(Base, Top, 0.5f + 0.5f * n.Y));
        for (int s = 0; s < ShapeCount; s++)
        {
            var random = new GameRandom(1000 + s);
            var full = new MeshBuilder();
            var medium = new MeshBuilder();
            float largest = 0f;
            int puffs = random.Range(5, 10);
            float length = random.Range(90f, 170f);
            for (int i = 0; i < puffs; i++)
            {
                float t = puffs == 1 ? 0.5f : i / (puffs - 1f);
                float middle = 1f - MathF.Abs(t - 0.5f) * 1.2f;
                float r = random.Range(22f, 34f) * (0.6f + 0.6f * middle);
                var at = new Vector3((t - 0.5f) * length, r * 0.35f * middle + random.Range(-4f, 6f), random.Range(-25f, 25f));
                var radii = new Vector3(r, r * 0.72f, r * random.Range(0.8f, 1.1f));
                full.Ellipsoid(at, radii, 4, 7, shade);
                medium.Ellipsoid(at, radii, 3, 6, shade);
                largest = MathF.Max(largest, MathF.Max(radii.X, radii.Z));
            }
            // Six sides and three bands round a puff fall short of seven and four by at most the six-sided ring's
            // shortfall at the middle of its sides.
            shapes[s] = new Shape(full.Build($"Cloud {s}"), medium.Build($"Cloud {s} medium"), largest * (1f - MathF.Cos(MathF.PI / 6f)));
        }
        return shapes;
    }
}
