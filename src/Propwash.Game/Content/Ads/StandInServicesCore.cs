using Propwash.Engine.Services;

namespace Propwash.Game.Content.Ads;

/// <summary>
/// The online-services core as a stand-in: it starts on a thread of its own and succeeds, or, when made with a
/// failure message (tests), fails with that message.
/// </summary>
public sealed class StandInServicesCore(string? failure = null) : IServicesCore
{
    public Task InitializeAsync(InitializationOptions options) => Task.Run(() =>
    {
        if (failure is not null) throw new InvalidOperationException(failure);
    });
}
