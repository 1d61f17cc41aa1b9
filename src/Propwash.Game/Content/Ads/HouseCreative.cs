using Propwash.Engine.Rendering;
using Propwash.Game.Content.Levels;
using Propwash.Game.Content.Models;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// What one house advertisement promotes: a plane of the hangar (its name, what it carries, its price) or the
/// campaign, with a portrait rendered from the real model on first use, or ahead of it on a worker.
/// </summary>
public sealed class HouseCreative
{
    private readonly Lazy<Texture> picture;

    private HouseCreative(string title, string line, string detail, Func<Texture> render)
    {
        Title = title;
        Line = line;
        Detail = detail;
        picture = new Lazy<Texture>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Title { get; }
    public string Line { get; }
    public string Detail { get; }
    public Texture Picture => picture.Value;

    /// <summary>The portrait has been rendered: <see cref="Picture"/> returns at once.</summary>
    public bool IsMade => picture.IsValueCreated;

    /// <summary>Renders the portrait on a worker (once; later calls find it made or being made).</summary>
    public void Prepare()
    {
        if (!IsMade) ThreadPool.QueueUserWorkItem(static c => _ = c.picture.Value, this, preferLocal: false);
    }

    /// <summary>Every plane of the hangar, then the campaign.</summary>
    public static IReadOnlyList<HouseCreative> All { get; } = Make();

    private static HouseCreative[] Make()
    {
        var list = new List<HouseCreative>();
        for (int i = 0; i < PlaneCatalog.Planes.Count; i++)
        {
            var plane = PlaneCatalog.Planes[i];
            string price = plane.Price == 0 ? "Yours from the first sortie." : $"In the hangar for {plane.Price} cash.";
            list.Add(new HouseCreative(
                $"FLY THE {plane.Name.ToUpperInvariant()}",
                $"{plane.Weapons.Summary}. Speed {plane.Ratings.Speed}, agility {plane.Ratings.Agility}, armour {plane.Ratings.Armour}.",
                price,
                () => PlanePicture.Render("House " + plane.Name, AircraftModels.Fighter(FighterShape.Presets[plane.ShapeIndex], plane.Livery), 140f, 14f)));
        }
        list.Add(new HouseCreative(
            "THE ISLANDS NEED YOU",
            $"{LevelLibrary.Count} missions over the archipelago: bomber raids, flak batteries and fighter sweeps.",
            "Win them all and bank the reward.",
            () => PlanePicture.Render("House campaign", AircraftModels.Bomber(Livery.EnemyBomber), 215f, 18f)));
        return list.ToArray();
    }
}
