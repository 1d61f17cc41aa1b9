namespace Propwash.Engine.Services;

/// <summary>The platform's online-services core: started once, asynchronously; a failure carries a message.</summary>
public interface IServicesCore
{
    /// <summary>Completes when the services have started; faults with an exception whose message says why not.</summary>
    Task InitializeAsync(InitializationOptions options);
}
