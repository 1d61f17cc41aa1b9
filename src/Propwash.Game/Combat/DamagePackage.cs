using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>
/// What one hit takes away, carried by the "ApplyDamage" message: <paramref name="damage"/> hit points, and the
/// <paramref name="owner"/> that caused it (the aircraft that fired, or the scenery an aircraft crashed into).
/// </summary>
public readonly record struct DamagePackage(int damage, SceneObject? owner);
