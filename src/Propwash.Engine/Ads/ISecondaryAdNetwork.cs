namespace Propwash.Engine.Ads;

/// <summary>
/// The secondary advertising network: placements loaded and shown by name, and one banner. Listener calls and
/// banner callbacks may arrive on a thread of the network's own.
/// </summary>
public interface ISecondaryAdNetwork
{
    void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener);

    void Load(string placement, ISecondaryLoadListener listener);

    void Show(string placement, ISecondaryShowListener listener);

    void SetBannerPosition(BannerPosition position);

    /// <summary>Loads the banner placement; one of the two callbacks follows.</summary>
    void LoadBanner(string placement, Action onLoaded, Action<string> onError);

    /// <summary>Shows the loaded banner; <paramref name="onShow"/> when it is up, the others on a click or when it is hidden.</summary>
    void ShowBanner(string placement, Action onClick, Action onHide, Action onShow);

    /// <summary>Hides the banner without destroying it.</summary>
    void HideBanner();
}
