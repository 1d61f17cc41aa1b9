using System.Numerics;
using Propwash.Engine.Core;
using Propwash.Game.Combat;
using Propwash.Game.Flight;

namespace Propwash.Game.AI;

/// <summary>
/// The enemy pilot: a four-state machine that never moves its aircraft itself. It writes the flight model's
/// <c>targetPosition</c>, switches it to steering at that point, asks for extra speed while far from what it
/// engages, and fires through the aircraft's <see cref="WeaponController"/>. It patrols until a target is taken,
/// attacks it, breaks off into a climbing turn when too close or when it cannot bring its guns to bear, and is
/// recalled to its <see cref="BattleCenter"/> whenever it strays beyond <see cref="battleRadius"/>.
/// Without a <see cref="FlightSystem"/> on its object it does nothing.
/// </summary>
public sealed partial class AIController : Component
{
    /// <summary>Seconds in a break-off turn before attacking again; also how long a target may stay outside the
    /// fire cone before the pilot gives up on the pass.</summary>
    public const float TurnSeconds = 7f;

    /// <summary>The shorter patience once the target has been inside the cone since the last break-off.</summary>
    public const float AimedTurnSeconds = 5f;

    /// <summary>Tags of the objects to attack, in order of preference; shared by reference, never changed in place.</summary>
    public IReadOnlyList<string> targetTags = [];

    public ObjectRef target;

    /// <summary>No target is taken until this many game seconds after the pilot first ran.</summary>
    public float lockDelay;

    /// <summary>Cosine: the least dot product between the nose and the direction to a point for firing at it.</summary>
    public float fireCone = 0.5f;

    /// <summary>A candidate farther than this is never taken as target.</summary>
    public float lockRange = float.MaxValue;

    /// <summary>Beyond this the pilot speeds up instead of firing; within a third of it the pilot breaks off.</summary>
    public float fireRange = 300f;

    /// <summary>Refreshed every frame from <see cref="battleCenter"/>; the origin when there is none.</summary>
    public Vector3 battleCenterPosition;

    /// <summary>Set on the template, or the first one in the scene when the pilot first runs.</summary>
    public BattleCenter? battleCenter;

    public float battleRadius = 1000f;
    public AIState state = AIState.Patrol;

    /// <summary>The launcher fired; drawn afresh at each acquisition and whenever the aim point leaves the cone.</summary>
    public int weaponIndex;

    /// <summary>Percent: a draw r in 0..99 fires when r ≤ this (so 80 fires on 81 draws in 100).</summary>
    public int fireChance = 80;

    /// <summary>Percent of candidates per frame that win acquisition: draws of 81..99 in 0..99.</summary>
    private const int AcquireFrom = 81;

    private double stateTime;
    private double lockTimer;
    private FlightSystem? flightSystem;
    private WeaponController? weaponController;
    private bool isAiming;
    private Vector3 breakOffOffset;
    private readonly List<SceneObject> candidates = new();

    /// <summary>Game time of the last state change.</summary>
    public double StateTime => stateTime;

    /// <summary>True once the target has been inside the fire cone since the last break-off.</summary>
    public bool IsAiming => isAiming;

    protected override void OnFirstRun()
    {
        lockTimer = Time.GameTime;
        flightSystem = GetComponent<FlightSystem>();
        if (flightSystem.Exists()) flightSystem!.isAutoPilot = true;
        weaponController = GetComponent<WeaponController>();
        stateTime = 0;
        if (!battleCenter.Exists()) battleCenter = Scene.FindFirst<BattleCenter>();
    }

    /// <summary>A reused pilot starts on patrol with no target, as a new one does; its builder sets its skill again.</summary>
    protected override void OnReuse()
    {
        targetTags = [];
        target = default;
        battleCenter = null;
        battleCenterPosition = default;
        state = AIState.Patrol;
        weaponIndex = 0;
        stateTime = lockTimer = 0;
        flightSystem = null;
        weaponController = null;
        isAiming = false;
        breakOffOffset = default;
        ForgetGround();
    }

    protected override void OnFrame()
    {
        if (!flightSystem.Exists()) return;
        var flight = flightSystem!;
        if (battleCenter.Exists()) battleCenterPosition = battleCenter!.Transform.Position;
        HoldAltitude(flight);

        switch (state)
        {
            case AIState.Idle: WaitForBattleArea(flight); break;
            case AIState.Patrol: Patrol(flight); break;
            case AIState.Attacking: Attack(flight); break;
            case AIState.TurnPosition: Turn(flight); break;
        }

        // An attack rewrites the flight target with the target's own position; the floor is laid again after it
        // so the flight model never steers below the battle centre while the player dives.
        HoldAltitude(flight);
        AvoidGround(flight);
    }

    /// <summary>While the battle centre holds altitude, the flight target may not lie below the centre's height.</summary>
    private void HoldAltitude(FlightSystem flight)
    {
        if (battleCenter.Exists() && battleCenter!.holdAltitude && flight.targetPosition.Y < battleCenterPosition.Y)
            flight.targetPosition.Y = battleCenterPosition.Y;
    }

    private void WaitForBattleArea(FlightSystem flight)
    {
        if (Vector3.Distance(Transform.Position, flight.targetPosition) <= battleRadius) Enter(AIState.Patrol);
    }

    /// <summary>Every tagged object is engaged, not only the one taken as target: a patrolling pilot speeds up
    /// towards, fires at and breaks off from each of them.</summary>
    private void Patrol(FlightSystem flight)
    {
        var position = Transform.Position;
        for (int t = 0; t < targetTags.Count; t++)
        {
            Scene.FindAllWithTag(targetTags[t], candidates);
            for (int i = 0; i < candidates.Count; i++)
            {
                var candidate = candidates[i];
                var point = candidate.Transform.Position;
                if (Time.GameTime > lockTimer + lockDelay
                    && Vector3.Distance(position, point) < lockRange
                    && target.Object is null
                    && Random.Range(0, 100) >= AcquireFrom)
                {
                    target = candidate;
                    flight.isFollowingTarget = true;
                    Enter(AIState.Attacking);
                    weaponIndex = Random.Range(0, LauncherCount);
                }
                EngagePoint(point);
            }
        }
        candidates.Clear();
    }

    private void Attack(FlightSystem flight)
    {
        if (target.Object is { } engaged)
        {
            var point = engaged.Transform.Position;
            flight.targetPosition = point;
            if (!EngagePoint(point) && Time.GameTime > stateTime + (isAiming ? AimedTurnSeconds : TurnSeconds))
                BeginTurn();
        }
        else
        {
            Enter(AIState.Patrol);
        }
        if (OutsideBattleArea()) ReturnToBattle();
    }

    /// <summary>The target point races ahead of the aircraft every frame, to one side and upwards, so the
    /// aircraft follows it in a climbing turn.</summary>
    private void Turn(FlightSystem flight)
    {
        if (Time.GameTime > stateTime + TurnSeconds) Enter(AIState.Attacking);
        if (OutsideBattleArea()) ReturnToBattle();
        var forward = Transform.Forward;
        float speed = flight.baseSpeed;
        flight.targetPosition.X += (forward.X + breakOffOffset.X) * speed;
        flight.targetPosition.Z += (forward.Z + breakOffOffset.Z) * speed;
        flight.targetPosition.Y += 0.5f * speed;
    }

    /// <summary>
    /// Closes on, fires at or breaks off from <paramref name="point"/>. False only when the point is within
    /// <see cref="fireRange"/> but outside the fire cone (the guns cannot bear).
    /// </summary>
    private bool EngagePoint(Vector3 point)
    {
        float cosine = LockCone.Cosine(Transform.Position, Transform.Forward, point, out float d);
        if (d > fireRange)
        {
            flightSystem!.SpeedUp();
            return true;
        }
        if (cosine < fireCone)
        {
            weaponIndex = Random.Range(0, LauncherCount);
            return false;
        }
        isAiming = true;
        if (Random.Range(0, 100) <= fireChance && weaponController.Exists()) weaponController!.LaunchWeapon(weaponIndex);
        if (d < fireRange / 3f) BeginTurn();
        return true;
    }

    private void BeginTurn()
    {
        breakOffOffset = new Vector3(Random.Range(-2, 1) + 1, Random.Range(-2, 1) + 1, Random.Range(-2, 1) + 1);
        Enter(AIState.TurnPosition);
        isAiming = false;
    }

    private void ReturnToBattle()
    {
        flightSystem!.targetPosition = battleCenterPosition;
        target = default;
        Enter(AIState.Idle);
    }

    private bool OutsideBattleArea() => Vector3.Distance(Transform.Position, battleCenterPosition) > battleRadius;

    private void Enter(AIState next)
    {
        state = next;
        stateTime = Time.GameTime;
    }

    private int LauncherCount => weaponController.Exists() ? weaponController!.weapons.Count : 0;
}
