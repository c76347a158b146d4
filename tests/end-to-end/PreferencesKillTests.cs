/*
 * Stops a writer at thirty arbitrary moments and checks that its preferences file is still whole.
 */
using System.Globalization;
using Desktop;

namespace EndToEnd.Tests;

public sealed class PreferencesKillTests
{
    [Fact]
    public void A_process_killed_while_it_flushes_leaves_the_old_or_the_new_preferences()
    {
        using var profile = new TemporaryFolder();
        for (var kill = 0; kill < 30; kill++)
        {
            var writer = new ChildProcess("dotnet", [typeof(Puppet).Assembly.Location, "flush", profile.Path]);
            using (writer)
                writer.WaitUntil(() => writer.Output.Length > 1);

            // The last number printed is n, so the file holds n or, if the next flush got through,
            // n + 1. Equal first and last entries rule out a mixture.
            var flushed = int.Parse(writer.Output[^1], CultureInfo.InvariantCulture);
            var preferences = new PreferencesFile(profile.Path);
            Assert.InRange(preferences.GetInt("first"), flushed, flushed + 1);
            Assert.Equal(preferences["first"], preferences["last"]);
        }
    }
}
