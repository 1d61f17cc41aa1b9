namespace Propwash.Engine.Ads;

/// <summary>What the primary network reports when its start-up completed.</summary>
public sealed record InitializationStatus(string Description);
