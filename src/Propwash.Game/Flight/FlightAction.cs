namespace Propwash.Game.Flight;

/// <summary>What a desktop binding does in the mission: flight actions and the control panel's toggles.</summary>
public enum FlightAction { Fire, ChangeWeapon, ChangeCamera, SpeedUp, SlowDown, LevellingAssist, RadarMode, AutoShoot, TouchPadScheme, JoystickScheme, TiltScheme, MouseAimScheme, Invert, Pause, Help }
