using System.Reflection;
using Rooms;
using TestSupport;

namespace Benchmarks;

/// <summary>Fifty races in a row in one process, some of their frames drawn, each back to the join screen.</summary>
/// <remarks>
/// At the join screen after each race it counts what a leak would make grow: objects, the subscriptions of what outlives a
/// race, the driver's geometries and textures, and the managed heap. After a few races to settle, none may grow.
/// </remarks>
internal static class RaceSoak
{
    private const int Races = 50, Settling = 5, DrawnEvery = 15;

    // The renderer lets go of what has gone unused for 300 drawn frames, looking every 60, so this many make sure of it.
    private const int RendererMemory = 420;

    private const double MemoryAllowanceMegabytes = 8;

    public static void Run()
    {
        using var server = new ServerProcess();
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        RoomNetwork.LocateServer = () => server.Address;
        var frame = 0;
        var driver = new RaceDriver(() =>
        {
            Drawing.Renderer = ++frame % DrawnEvery == 0 ? display.Renderer : null;
            host.Step();
        });
        Scenes.Load("startup");
        driver.ReachJoinScreen();

        List<Census> censuses = [];
        for (var race = 0; race < Races; race++)
        {
            driver.OpenRoom();
            driver.StartRace();
            driver.Finish();
            driver.Quit();
            Faults(host);

            Drawing.Renderer = display.Renderer;
            host.Step(RendererMemory);
            Drawing.Renderer = null;
            censuses.Add(Census.Take(display.Renderer));
        }

        var (settled, last) = (censuses[Settling - 1], censuses[^1]);
        Figures.Print("soak.races", censuses.Count);
        Figures.Print("soak.objects_growth", last.Objects - settled.Objects);
        Figures.Print("soak.subscriptions_growth", last.Subscriptions - settled.Subscriptions);
        Figures.Print("soak.gl_resources_growth", last.Resources - settled.Resources);
        Figures.Print("soak.memory_growth_mb", last.Megabytes - settled.Megabytes);
        SoakBenchmark.Require(
            last.Objects <= settled.Objects && last.Subscriptions <= settled.Subscriptions && last.Resources <= settled.Resources
            && last.Megabytes - settled.Megabytes <= MemoryAllowanceMegabytes,
            $"Races leave something behind. After race {Settling}: {settled}; after race {Races}: {last}.");
    }

    /// <summary>Fails on the first fault that the game has survived.</summary>
    public static void Faults(HeadlessHost host)
    {
        if (host.TakeFaults() is [var first, ..])
            throw new InvalidOperationException("The game reported a fault.", first);
    }

    private readonly record struct Census(int Objects, int Subscriptions, int Resources, double Megabytes)
    {
        private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        public static Census Take(Desktop.GlRenderer renderer) => new(
            Scenes.FindComponents<Transform>(includeInactive: true).Count,
            Listeners(RoomNetwork.Client) + Listeners(RaceDriver.Manager) + Listeners(RaceDriver.Initialiser),
            renderer.Resources,
            GC.GetTotalMemory(forceFullCollection: true) / 1e6);

        /// <summary>The listeners of an object's events, and the members of its lists of listeners.</summary>
        private static int Listeners(object owner)
        {
            var count = 0;
            for (var type = owner.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
                {
                    count += field.GetValue(owner) switch
                    {
                        Delegate listeners => listeners.GetInvocationList().Length,
                        System.Collections.ICollection { Count: var members } when field.FieldType.IsGenericType
                            && field.FieldType.GetGenericArguments() is [{ IsInterface: true }] => members,
                        _ => 0,
                    };
                }
            }

            return count;
        }
    }
}
