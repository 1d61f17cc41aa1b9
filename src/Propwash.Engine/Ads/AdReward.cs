namespace Propwash.Engine.Ads;

/// <summary>The reward a network grants with its earned-reward event; the game pays its own rewards and reads neither field.</summary>
public sealed record AdReward(string Type, double Amount);
