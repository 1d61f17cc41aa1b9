using Propwash.Engine.Core;
using Propwash.Engine.Services;

namespace Propwash.Game.Ads;

/// <summary>
/// Starts the platform's online-services core once, in the production environment. The start-up returns at once;
/// a failure is logged as "Initialization Failed: " + its message, on the main thread, and nothing else happens.
/// </summary>
public sealed class ServicesInitializer : Component
{
    public string environmentName = "production";

    public const string FailurePrefix = "Initialization Failed: ";

    protected override void OnFirstRun()
    {
        var core = Runtime.Platform.Core;
        if (core is null) return;
        var options = new InitializationOptions().SetEnvironmentName(environmentName);
        var log = Log;
        var mainThread = Runtime.MainThread;
        core.InitializeAsync(options).ContinueWith(started =>
        {
            if (started.IsFaulted) mainThread.Post(() => log.Line(FailurePrefix + Message(started.Exception!)));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static string Message(AggregateException failure) =>
        failure.InnerExceptions.Count == 1 ? failure.InnerException!.Message : failure.Message;
}
