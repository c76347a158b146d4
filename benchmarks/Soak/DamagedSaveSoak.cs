using System.Text;
using Desktop;
using TestSupport;
using static Template.TemplateSaveGameManager;

namespace Benchmarks;

/// <summary>
/// The game started in a window on a profile whose preferences file is truncated or garbled, or whose save game is damaged or
/// names types to construct. Each must start and reach a join screen that works, construct nothing, and keep what it could not
/// read.
/// </summary>
internal static class DamagedSaveSoak
{
    private const string Hostile = """{"level":3,"a":{"$type":"Benchmarks.Tripwire, Benchmarks"},"b":{"$type":"System.Diagnostics.Process, System.Diagnostics.Process","StartInfo":{"FileName":"touch"}}}""";

    public static void Run()
    {
        using var server = new ServerProcess();
        using var display = new VirtualDisplay();
        var cases = 0;

        foreach (var damage in (Func<byte[], byte[]>[])[Truncated, Garbled])
        {
            using var profile = new TemporaryFolder();
            var file = profile[PreferencesFile.FileName];
            Save(profile, Encoding.UTF8.GetBytes("""{"level":4}"""));
            var damaged = damage(File.ReadAllBytes(file));
            File.WriteAllBytes(file, damaged);

            WindowedGame.Run(display, "save", server.Address, profile.Path);
            SoakBenchmark.Require(
                Directory.EnumerateFiles(profile.Path).Any(kept => kept != file && File.ReadAllBytes(kept).SequenceEqual(damaged)),
                "A damaged preferences file was not kept.");
            cases++;
        }

        foreach (var contents in (string[])[Hostile, """{"level":4,"name":"Pi""", "\0\u00ff garbage"])
        {
            using var profile = new TemporaryFolder();
            Save(profile, Encoding.UTF8.GetBytes(contents));

            WindowedGame.Run(display, "save", server.Address, profile.Path);
            var kept = new PreferencesFile(profile.Path)[BackupKey];
            SoakBenchmark.Require(Equals(kept, contents), $"A damaged save game was not kept: {kept}");
            cases++;
        }

        Figures.Print("soak.damaged_saves", cases);
    }

    /// <summary>The child's side: the game has started on the profile. Nothing may have been built from the save.</summary>
    public static void Check() =>
        SoakBenchmark.Require(Tripwire.Constructed == 0, "A type that a save game names was constructed.");

    private static void Save(TemporaryFolder profile, byte[] contents)
    {
        var preferences = new PreferencesFile(profile.Path) { [ContentsKey] = Encoding.UTF8.GetString(contents) };
        preferences.Flush();
    }

    private static byte[] Truncated(byte[] whole) => whole[..(whole.Length / 2)];

    private static byte[] Garbled(byte[] whole)
    {
        var random = new Random(3);
        var garbled = whole.ToArray();
        for (var i = 0; i < garbled.Length; i += 7)
            garbled[i] = (byte)random.Next(256);
        return garbled;
    }
}
