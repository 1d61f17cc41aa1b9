using System.Collections.Concurrent;
using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Physics;
using Propwash.Engine.Rendering;
using Propwash.Game.Content.Levels;

namespace Propwash.Game.Content.World;

/// <summary>
/// Builds the battle area for a seed: island terrain (tag "Scene", drawn in chunks, one terrain collider), the
/// airfield with its runway (tag "Airport"), clouds, and the scene's sun, sky, haze and sea. The same seed always
/// gives the same world; its heights and meshes are made once per seed, rows and chunks side by side on the
/// machine's cores, and shared by every scene that builds it.
/// </summary>
public static class Archipelago
{
    private static readonly ConcurrentDictionary<int, Lazy<Ground>> Grounds = new();

    /// <summary>Starts making the ground of <paramref name="seed"/> on a worker, so that a scene built later finds it ready or nearly.</summary>
    public static void Prepare(int seed) => Task.Run(() => GroundOf(seed));

    /// <param name="solid">False for a view that nothing flies in (the title card, the menu): the ground gets no collider.</param>
    public static ArchipelagoWorld Build(Scene scene, int seed, bool solid = true)
    {
        var ground = GroundOf(seed);
        var layout = ground.Layout;

        var terrain = scene.CreateObject("Terrain", null, GameTags.Scene);
        if (solid) terrain.AddComponent<TerrainCollider>(c => c.Field = ground.Field);
        foreach (var piece in ground.Chunks)
        {
            var chunk = scene.CreateObject(piece.Mesh.Name, terrain, GameTags.Scene);
            chunk.Transform.LocalPosition = piece.Corner;
            chunk.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = piece.Mesh;
                r.Coarser = piece.Coarser;
            });
        }

        var runway = RunwayModel.Add(scene, layout.Airfield);
        var clouds = CloudField.Add(scene, seed, IslandLayout.Extent);
        Atmosphere.Apply(scene.Runtime.Render, clouds, LevelWeather.ClearNoon);

        var field = layout.Airfield;
        var start = field.ToWorld(0, -Airfield.RunwayLength * 0.5f + 40f);
        return new ArchipelagoWorld(ground.Field, new Vector3(start.X, field.Height + RunwayModel.SurfaceHeight, start.Y),
            field.Rotation, ground.IslandCentres, IslandLayout.Extent, terrain, runway, clouds);
    }

    private static Ground GroundOf(int seed) => Grounds.GetOrAdd(seed, static s => new Lazy<Ground>(() => Ground.Make(s))).Value;

    private sealed record Ground(IslandLayout Layout, HeightField Field, TerrainChunk[] Chunks, Vector3[] IslandCentres)
    {
        public static Ground Make(int seed)
        {
            var layout = IslandLayout.Create(seed);
            var noise = new GradientNoise(seed);
            var field = TerrainShaper.Shape(layout, noise);
            var chunks = TerrainMesh.Build(field, noise, layout.Airfield);
            var centres = new Vector3[layout.Islands.Length];
            for (int i = 0; i < centres.Length; i++)
            {
                var island = layout.Islands[i];
                centres[i] = new Vector3(island.Centre.X, Highest(field, island.Centre, island.Radius), island.Centre.Y);
            }
            return new Ground(layout, field, chunks, centres);
        }

        private static float Highest(HeightField field, Vector2 centre, float radius)
        {
            float best = 0f;
            for (float z = centre.Y - radius; z <= centre.Y + radius; z += field.CellSize)
            for (float x = centre.X - radius; x <= centre.X + radius; x += field.CellSize)
                if (Vector2.DistanceSquared(new Vector2(x, z), centre) <= radius * radius) best = MathF.Max(best, field.HeightAt(x, z));
            return best;
        }
    }
}
