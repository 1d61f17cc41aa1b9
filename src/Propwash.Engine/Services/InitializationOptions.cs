namespace Propwash.Engine.Services;

/// <summary>What the online-services core is started with.</summary>
public sealed class InitializationOptions
{
    /// <summary>The services environment to join, for example "production".</summary>
    public string? EnvironmentName { get; private set; }

    public InitializationOptions SetEnvironmentName(string name)
    {
        EnvironmentName = name;
        return this;
    }
}
