namespace Propwash.Game.Flight;

/// <summary>What a desktop binding does in flight.</summary>
public enum FlightAction { Fire, ChangeWeapon, ChangeCamera, SpeedUp, SlowDown, LevellingAssist, RadarMode, Help }
