using Propwash.Engine.Ads;
using Propwash.Game.Ads;

namespace Propwash.Game.Content.Ads;

/// <summary>A loaded house app-open advertisement: a welcome-back card that closes after its countdown.</summary>
internal sealed class HouseAppOpen(HousePrimaryNetwork network) : IAppOpenAd
{
    private bool shown;

    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? Presented;
    public event Action? Impression;
    public event Action<AdValue>? Paid;

    public void Show()
    {
        if (shown || network.Stage.CardUp || network.Chances.ShowFails())
        {
            Raise(() => FailedToPresent?.Invoke(new AdError(2, shown ? "Already shown" : "The advertisement could not be presented")));
            return;
        }
        shown = true;
        network.Stage.OpenCard(HouseCardKind.AppOpen, network.Chances.Settings.CloseAfterSeconds, static () => { }, _ => Raise(() => Dismissed?.Invoke()));
        Raise(() =>
        {
            Presented?.Invoke();
            Impression?.Invoke();
            Paid?.Invoke(new AdValue(0, "XXX"));
        });
    }

    /// <summary>A house advertisement holds nothing to free; a card already up still closes and tells of its dismissal.</summary>
    public void Destroy() { }

    private void Raise(Action answer) => network.Answer(answer, 0);
}
