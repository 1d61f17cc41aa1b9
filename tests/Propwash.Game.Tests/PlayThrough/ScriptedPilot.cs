using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Engine.Mathematics;
using Propwash.Game.AI;
using Propwash.Game.Combat;
using Propwash.Game.Flight;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.PlayThrough;

/// <summary>
/// A test pilot with perfect hands: before every frame it points the player's plane (through the flight model's
/// wanted orientation, as steady input would) at the nearest enemy within reach, else at the open checkpoint,
/// else at the nearest enemy anywhere, else home to the battle centre; it climbs away from terrain ahead and fires the guns when an enemy is
/// close in front. Once <see cref="GiveUpAfter"/> game seconds have passed it dives into the sea, so every
/// sortie ends.
/// </summary>
internal sealed class ScriptedPilot
{
    public const float EngageRange = 700f;
    public const float MissileRange = 650f;
    public const float GunRange = 300f;

    private readonly Scene scene;
    private readonly List<SceneObject> enemies = new();

    public ScriptedPilot(Scene scene) { this.scene = scene; }

    public float GiveUpAfter { get; init; } = 200f;
    public int ShotsAsked { get; private set; }
    public int CheckPointsAimedAt { get; private set; }

    private SceneObject? lastCheckPoint;

    public void Fly()
    {
        var plane = scene.FindWithTag(GameTags.Player);
        if (!plane.Exists()) return;
        var flight = plane!.GetComponent<FlightSystem>();
        if (!flight.Exists()) return;
        var position = plane.Transform.Position;

        Vector3 aim;
        var enemy = NearestEnemy(position, out float enemyDistance);
        var checkPoint = OpenCheckPoint();
        if (scene.Runtime.Time.GameTime > GiveUpAfter) aim = position + new Vector3(0, -1, 0.05f) * 100;
        else if (enemy is not null && (enemyDistance < EngageRange || checkPoint is null)) aim = Lead(position, enemy);
        else if (checkPoint is not null) aim = checkPoint.Transform.Position;
        else aim = scene.FindFirst<BattleCenter>()?.Transform.Position ?? Vector3.Zero;

        if (checkPoint is not null && checkPoint != lastCheckPoint) { lastCheckPoint = checkPoint; CheckPointsAimedAt++; }

        var direction = Vector3.Normalize(aim - position);
        if (scene.Runtime.Time.GameTime <= GiveUpAfter)
        {
            direction = NoSteeperThanHands(direction, plane.Transform.Forward);
            if (TerrainAhead(position, direction))
                direction = Vector3.Normalize(new Vector3(direction.X, MathF.Max(direction.Y, 0.6f), direction.Z));
        }
        flight!.targetRotation = Geometry.LookRotation(direction);

        if (enemy is null || enemyDistance > MissileRange) return;
        float ahead = Vector3.Dot(plane.Transform.Forward, Vector3.Normalize(enemy.Transform.Position - position));
        // Missiles from afar (they home), guns up close; each weapon is held a while so its lock can build.
        int weapon = enemyDistance > GunRange ? 1 : 0;
        if (ahead > (weapon == 1 ? 0.9f : 0.98f))
        {
            plane.GetComponent<WeaponController>()?.LaunchWeapon(weapon);
            ShotsAsked++;
        }
    }

    /// <summary>
    /// Hands on a stick climb and dive at most about 45 degrees and spiral onto a ring below: a pilot that pointed
    /// the nose straight at a ring under it, then straight up away from the hill beneath, would flip between the
    /// two every frame and hang in the sky.
    /// </summary>
    private static Vector3 NoSteeperThanHands(Vector3 direction, Vector3 forward)
    {
        var flat = new Vector3(direction.X, 0, direction.Z);
        if (flat.LengthSquared() < 0.01f) flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-4f) flat = Vector3.UnitZ;
        flat = Vector3.Normalize(flat);
        float y = Math.Clamp(direction.Y, -0.7f, 0.7f);
        return Vector3.Normalize(flat * MathF.Sqrt(1 - y * y) + new Vector3(0, y, 0));
    }

    private SceneObject? NearestEnemy(Vector3 from, out float distance)
    {
        scene.FindAllWithTag("Enemy", enemies);
        SceneObject? best = null;
        distance = float.MaxValue;
        foreach (var e in enemies)
        {
            float d = Vector3.Distance(from, e.Transform.Position);
            if (d < distance) { distance = d; best = e; }
        }
        return best;
    }

    private static Vector3 Lead(Vector3 from, SceneObject enemy)
    {
        var body = enemy.GetComponent<Propwash.Engine.Physics.RigidBody>();
        var at = enemy.Transform.Position;
        if (body is null) return at;
        float time = Vector3.Distance(from, at) / 420f;
        return at + body.Velocity * time;
    }

    private SceneObject? OpenCheckPoint()
    {
        var level = scene.FindFirst<LevelManager>();
        if (level is null || level.checkPointIndex == 0) return null;
        var point = level.checkPoints[level.checkPointIndex - 1];
        return point.ActiveInHierarchy ? point : null;
    }

    private bool TerrainAhead(Vector3 from, Vector3 direction)
    {
        if (from.Y < 90) return true;
        return scene.Runtime.Physics.RayCast(from + direction * 12, direction, 320, out var hit)
               && hit.Collider.SceneObject.Tag == "Scene";
    }
}
