using Propwash.Engine.Ads;

namespace Propwash.Game.Ads;

/// <summary>
/// The primary banner and the secondary banner as its fallback; each hides the other when it comes up.
/// Over flight both are held hidden every frame (a banner that finishes loading as a screen closes must not
/// appear over the flight); when flight stops, a banner the game asked for comes back.
/// </summary>
public sealed partial class AdsManager
{
    public bool isBannerLoaded, isBannerLoading;
    public bool isSecondaryBannerLoading, isSecondaryBannerLoaded;

    private IBannerView? bannerView;

    /// <summary>The game asked for the banner and has not hidden it since.</summary>
    private bool bannerWanted;
    private bool heldForFlight;

    /// <summary>Shows the banner if it is loaded, else requests it.</summary>
    public void ShowBannerAd()
    {
        bannerWanted = true;
        if (!isPrimaryInitialized || InFlight) return;
        if (bannerView is not null && isBannerLoaded)
        {
            if (ShowSecondaryBanner) secondary?.HideBanner();
            bannerView.Show();
        }
        else if (!isBannerLoading && !isBannerLoaded)
        {
            RequestBannerAd();
        }
    }

    /// <summary>Hides both banners; both stay loaded.</summary>
    public void HideBannerAd()
    {
        bannerWanted = false;
        HideBothBanners();
    }

    private void HideBothBanners()
    {
        if (isPrimaryInitialized) bannerView?.Hide();
        if (ShowSecondaryBanner) secondary?.HideBanner();
    }

    /// <summary>A new banner view, which shows itself once it has loaded.</summary>
    public void RequestBannerAd()
    {
        if (primary is null) return;
        bannerView?.Destroy();
        isBannerLoading = true;
        var view = primary.CreateBanner(BannerId, AdSize.Banner, BannerAdPosition);
        bannerView = view;
        view.Loaded += () => OnMainThread(OnBannerLoaded);
        view.FailedToLoad += _ => OnMainThread(OnBannerFailedToLoad);
        view.Opening += static () => { };
        view.Closed += static () => { };
        view.Paid += static _ => { };
        view.Load(BuildAdRequest());
    }

    private void OnBannerLoaded()
    {
        isBannerLoaded = true;
        isBannerLoading = false;
        if (ShowSecondaryBanner) secondary?.HideBanner();
        if (InFlight) bannerView?.Hide();
    }

    private void OnBannerFailedToLoad()
    {
        isBannerLoaded = false;
        isBannerLoading = false;
        ShowFallbackBanner();
    }

    /// <summary>The secondary banner in place of the primary one; when not loaded yet, only its load starts.</summary>
    public void ShowFallbackBanner()
    {
        if (!ShowSecondaryBanner || secondary is null) return;
        if (!isSecondaryBannerLoaded)
        {
            LoadSecondaryBanner();
            return;
        }
        if (InFlight) return;
        secondary.ShowBanner(bannerId, static () => { }, static () => { }, () => OnMainThread(OnSecondaryBannerShown));
    }

    private void OnSecondaryBannerShown()
    {
        isSecondaryBannerLoaded = false;
        if (isPrimaryInitialized) bannerView?.Hide();
        if (InFlight) secondary?.HideBanner();
    }

    public void LoadSecondaryBanner()
    {
        if (secondary is null || isSecondaryBannerLoading || isSecondaryBannerLoaded) return;
        isSecondaryBannerLoading = true;
        secondary.LoadBanner(bannerId,
            () => OnMainThread(() => { isSecondaryBannerLoading = false; isSecondaryBannerLoaded = true; }),
            _ => OnMainThread(() => isSecondaryBannerLoading = false));
    }

    /// <summary>Keeps both banners off the screen while a mission is flown; a wanted banner returns when flight stops.</summary>
    private void HoldBannerOffFlight()
    {
        if (InFlight)
        {
            HideBothBanners();
            heldForFlight = true;
        }
        else if (heldForFlight)
        {
            heldForFlight = false;
            if (bannerWanted) ShowBannerAd();
        }
    }
}
