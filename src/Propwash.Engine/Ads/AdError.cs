namespace Propwash.Engine.Ads;

/// <summary>Why a primary-network load or show failed.</summary>
public sealed record AdError(int Code, string Message);
