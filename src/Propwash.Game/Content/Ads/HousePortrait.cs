using Propwash.Engine.Core;
using Propwash.Engine.Ui;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// A card's portrait, on the card's picture box: its creative's picture is rendered on a worker from the moment the
/// card opens and shown as soon as it is made (a fraction of a second), so a card opening at a mission's end renders
/// and allocates nothing of it on the main thread; until then the box shows the card's backdrop.
/// </summary>
internal sealed class HousePortrait : Component
{
    public HouseCreative? creative;
    private Image? image;

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        if (image is not null) image.Enabled = false;
        creative?.Prepare();
    }

    protected override void OnFrame()
    {
        if (image is null || image.Enabled || creative is not { IsMade: true }) return;
        image.Texture = creative.Picture;
        image.Enabled = true;
    }
}
