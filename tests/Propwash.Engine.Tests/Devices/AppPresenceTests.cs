/*
 * Plays scripted window reports into AppPresence and compares the states raised through Changed,
 * in order, with the expected ones.
 */
using Propwash.Engine.Ads;
using Propwash.Engine.Devices;

namespace Propwash.Engine.Tests.Devices;

public class AppPresenceTests
{
    /// <summary>Reports as (minimised, focused, seconds); what the app heard, in order.</summary>
    [Theory]
    [InlineData("restored from minimised", new[] { "-F0", "MF5", "-F6" }, "Background Foreground")]
    [InlineData("minimised, then focus back after a moment", new[] { "-F0", "M-5", "--7", "-F8" }, "Background Foreground")]
    [InlineData("a glance at another window", new[] { "-F0", "--10", "-F39" }, "Background")]
    [InlineData("away 30 s", new[] { "-F0", "--10", "-F40" }, "Background Foreground")]
    [InlineData("never focused (no window manager)", new[] { "--0", "--1", "--50" }, "")]
    [InlineData("focus first gained late", new[] { "--0", "-F45" }, "Foreground")]
    public void Coming_back_counts_after_a_restore_or_thirty_seconds_away(string what, string[] reports, string heard)
    {
        _ = what;
        var presence = new AppPresence();
        var log = new List<AppState>();
        presence.Changed += log.Add;
        // The first character is M when minimised, the second F when focused, and the rest is the
        // time: "M-5" means minimised, unfocused, at 5 s. Focus lost at 10 and regained at 39 is
        // 29 s away and raises no Foreground; regained at 40 it is 30 s and does.
        foreach (var r in reports) presence.Report(r[0] == 'M', r[1] == 'F', double.Parse(r[2..]));
        Assert.Equal(heard, string.Join(" ", log));
    }
}
