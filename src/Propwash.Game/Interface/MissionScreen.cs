namespace Propwash.Game.Interface;

/// <summary>The full screen the mission interface shows; <see cref="None"/> while the player flies.</summary>
public enum MissionScreen { None, Briefing, Pause, Settings, Help, Complete, Failed }
