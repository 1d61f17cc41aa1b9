namespace Propwash.Game.Content;

/// <summary>What a plane carries: guns at the first <see cref="GunCount"/> gun ports of its model (wing ports
/// first, then the nose) and <see cref="MissileRacks"/> homing-missile rails. <see cref="Summary"/> is the hangar's line.</summary>
public sealed record WeaponLayout(int GunCount, int MissileRacks, string Summary);
