using System.Globalization;
using Propwash.Engine.Core;

namespace Propwash.Game.Menu;

/// <summary>
/// A hangar plane model's card: whether it is owned, its price and its four figures (0..1). When the model
/// appears it fills the hangar's four bars, price, name and armament line at once.
/// </summary>
public sealed class PlaneSpecs : Component
{
    /// <summary>10 when owned; any other value is not owned.</summary>
    public int owned;
    public int price;
    public float stat1;
    public float stat2;
    public float stat3;
    public float stat4;
    public MenuManager? menuManager;
    public string planeName = "";
    public string summary = "";

    private string priceText = "";

    protected override void OnCreate() => priceText = price.ToString(CultureInfo.InvariantCulture);

    protected override void OnActivate()
    {
        var menu = menuManager!;
        menu.stat1Bar!.FillAmount = stat1;
        menu.stat2Bar!.FillAmount = stat2;
        menu.stat3Bar!.FillAmount = stat3;
        menu.stat4Bar!.FillAmount = stat4;
        menu.priceLabel!.Text = priceText;
        if (menu.planeNameLabel.Exists()) menu.planeNameLabel!.Text = planeName;
        if (menu.planeSummaryLabel.Exists()) menu.planeSummaryLabel!.Text = summary;
    }
}
