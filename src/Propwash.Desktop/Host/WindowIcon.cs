using System.Runtime.InteropServices;
using Propwash.Desktop.Drawing;
using Propwash.Game.Content;
using Raylib_cs;

namespace Propwash.Desktop.Host;

/// <summary>Puts the program's icon on the open window, at the sizes a title bar, task bar and switcher pick from.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = AppIcon.Sizes.Where(s => s <= 256).ToArray();

    /// <summary>Paints every size as RGBA pixels on a worker; needs no window.</summary>
    public static Task<byte[][]> Paint() => Task.Run(() => Sizes.Select(size => TextureCache.Rgba(AppIcon.Draw(size))).ToArray());

    /// <summary>Puts the painted sizes (from <see cref="Paint"/>) on the window.</summary>
    public static unsafe void Set(byte[][] pixels)
    {
        var pins = new GCHandle[Sizes.Length];
        var images = new Image[Sizes.Length];
        try
        {
            for (int i = 0; i < Sizes.Length; i++)
            {
                pins[i] = GCHandle.Alloc(pixels[i], GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(), Width = Sizes[i], Height = Sizes[i], Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels, so they need to stay put only for the call.
            fixed (Image* list = images) Raylib.SetWindowIcons(list, images.Length);
        }
        finally
        {
            foreach (var pin in pins) if (pin.IsAllocated) pin.Free();
        }
    }
}
