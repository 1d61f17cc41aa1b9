namespace Propwash.Desktop.Drawing;

/// <summary>Something see-through waiting to be drawn, with its distance from the eye for sorting far to near.</summary>
internal readonly record struct DrawItem(object Source, float Distance);
