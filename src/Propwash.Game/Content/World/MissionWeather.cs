using Propwash.Engine.Core;
using Propwash.Game.Content.Levels;

namespace Propwash.Game.Content.World;

/// <summary>
/// A level's weather, on its level root: when the mission state switches the level on, its sky, sun, haze,
/// clouds, sea and rain become the scene's. Only one level of a mission scene is ever switched on.
/// </summary>
public sealed class MissionWeather : Component
{
    public LevelWeather weather = LevelWeather.ClearNoon;
    public CloudField? clouds;

    protected override void OnCreate()
    {
        if (clouds is not null) Atmosphere.Apply(Runtime.Render, clouds, weather);
    }
}
