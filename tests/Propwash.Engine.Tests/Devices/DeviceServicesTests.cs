/*
 * Checks which addresses DeviceServices hands on to its backend, using a recording backend in
 * place of a real one so that nothing is opened.
 */
using Propwash.Engine.Core;
using Propwash.Engine.Devices;

namespace Propwash.Engine.Tests.Devices;

public class DeviceServicesTests
{
    private sealed class RecordingBackend : IDeviceBackend
    {
        public readonly List<string> Opened = new();
        public void Vibrate() { }
        public void OpenUrl(string address) => Opened.Add(address);
        public void Quit() { }
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/games", true)]
    [InlineData("https://example.org/other", false)]        // well formed but not one of the game's pages
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/privacy\n--new-window", false)]
    public void OnlyTheGamesOwnWebAddressesAreOpened(string address, bool opened)
    {
        var runtime = new Runtime(new RuntimeOptions { EchoLog = false });
        var lines = new List<string>();
        runtime.Log.Written += lines.Add;
        var backend = new RecordingBackend();
        runtime.Device.Backend = backend;
        // The list deliberately includes addresses expected to be refused, so those rows show that
        // being listed is not enough. The "/other" row covers the opposite case: a well-formed
        // address that was not listed.
        foreach (var a in new[] { "https://example.org/privacy", "http://example.org/games", "file:///etc/passwd",
                     "javascript:alert(1)", "--help", "https://example.org/privacy\n--new-window" })
            runtime.Device.AllowAddress(a);

        Assert.Equal(opened, runtime.Device.OpenUrl(address));
        // The return value, the backend and the log must agree: an opened address reaches the
        // backend once with no refusal logged, a refused one never reaches it and logs one line.
        Assert.Equal(opened ? 1 : 0, backend.Opened.Count);
        Assert.Equal(opened ? 0 : 1, lines.Count(l => l.StartsWith("Refused to open")));
    }
}
