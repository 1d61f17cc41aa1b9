using System.Globalization;
using Propwash.Engine.Core;

namespace Propwash.Game.Menu;

/// <summary>
/// The one-time graphics setting at start-up. A machine with <see cref="lowMemoryMegabytes"/> of memory or less
/// draws its 3D view at no more than <see cref="lowWidth"/> × <see cref="lowHeight"/>, scaled up to the window
/// (the window, the desktop's video mode and the interface stay as they are); any other keeps the full picture.
/// </summary>
public sealed class GrpahicManager : Component
{
    public int lowMemoryMegabytes = 2500;
    public int lowWidth = 800;
    public int lowHeight = 480;

    protected override void OnFirstRun()
    {
        if (Device.SystemMemoryMegabytes <= lowMemoryMegabytes)
        {
            Runtime.Render.PictureLimit = (lowWidth, lowHeight);
            Log.Line("Current Resolution is: " + lowWidth.ToString(CultureInfo.InvariantCulture) + " x "
                + lowHeight.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Log.Line("Default Resolution is: " + Device.ResolutionText);
        }
    }
}
