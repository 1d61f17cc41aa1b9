namespace Propwash.Engine.Ads;

/// <summary>What an impression earned, as a network reports it with its paid event.</summary>
public readonly record struct AdValue(long Micros, string CurrencyCode);
