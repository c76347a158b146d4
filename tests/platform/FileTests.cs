using Vantorel.Cache;
using Vantorel.Io;
using Vantorel.Io.Path;
using Directory = System.IO.Directory;
using File = System.IO.File;

namespace Vantorel.Platform.Tests;

public sealed class FileTests : IDisposable
{
    private const string Url = "https://example.org/a.png";

    private readonly HeadlessHost host = new();
    private readonly CacheManager cache;
    private readonly FileManager files;

    public FileTests()
    {
        cache = host.StartManager<CacheManager>();
        files = cache.Initialiser.GetManager<FileManager>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Racing_writes_each_complete_once_on_the_main_thread_and_leave_one_whole_file()
    {
        var (path, mainThread) = (PathOf("new/folder/file"), Environment.CurrentManagedThreadId);
        List<int> threads = [];
        var writes = Enumerable.Range(0, 40).Select(number =>
        {
            var write = new OutcomeRecorder { During = _ => threads.Add(Environment.CurrentManagedThreadId) };
            files.WriteFile(path, [.. Enumerable.Repeat((byte)number, 50_000)], write, false);
            return write;
        }).ToList();
        host.WaitUntil(() => writes.TrueForAll(write => write.HasEnded));

        var read = new OutcomeRecorder<byte[]>();
        var handle = files.ReadFile(path, read, false);
        host.WaitUntil(() => read.HasEnded);

        Assert.All(writes, write => Assert.Equal([Outcome.Completed], write.Outcomes));
        Assert.All(threads, thread => Assert.Equal(mainThread, thread));
        Assert.Equal((50_000, 1), (read.Result!.Length, read.Result.Distinct().Count()));
        Assert.Single(Directory.GetFiles(host.Profile["new/folder"]));
        Assert.False(handle.Cancel());
    }

    [Fact]
    public void Trouble_is_reported_as_a_failure_or_an_exception()
    {
        File.WriteAllText(host.Profile["hostile"], """{"$type":"System.IO.FileInfo, System.Private.CoreLib","fileName":"x"}""");
        var (missing, hostile, unwritable) =
            (new OutcomeRecorder<byte[]>(), new OutcomeRecorder<object>(), new OutcomeRecorder());
        files.ReadFile(PathOf("missing"), missing, false);
        files.ReadJsonFile(PathOf("hostile"), new DefaultAsynchronousOperation<object>(hostile));
        files.WriteJsonFile(PathOf("hostile/is-no-folder"), 1, new DefaultAsynchronousOperation(unwritable));
        host.WaitUntil(() => missing.HasEnded && hostile.HasEnded && unwritable.HasEnded);

        Assert.Equal(
            [Outcome.Failed, Outcome.Threw, Outcome.Threw], [.. missing.Outcomes, .. hostile.Outcomes, .. unwritable.Outcomes]);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("deactivate")]
    [InlineData("shut down")]
    public void Cancelling_deactivating_or_shutting_down_at_any_moment_gives_exactly_one_outcome(string ending)
    {
        List<OutcomeRecorder> writes = [];
        for (var number = 0; number < 100; number++)
        {
            writes.Add(new OutcomeRecorder());
            var handle = files.WriteFile(PathOf($"{number}"), [1], writes[^1], persistDeactivate: number % 2 == 0);
            Thread.SpinWait(number * 50);
            Assert.True(ending != "cancel" || handle.Cancel() && !handle.Cancel());
        }

        host.ChangeScene(ending == "deactivate" ? initialiser => initialiser.AcquireManager<CacheManager>() : null);
        // A worker that has taken its write from the pool's queue may still be writing, so the pool's queue being empty
        // says nothing: each write's outcome, delivered on a later frame, does.
        host.WaitUntil(() => writes.TrueForAll(write => write.HasEnded)
            && Directory.GetFiles(host.Profile.Path, "*.*").All(file => !Path.HasExtension(file)));
        host.Step(2);

        Assert.All(writes, write => Assert.Single(write.Outcomes));
        Assert.True(ending != "cancel" || writes.TrueForAll(write => write.Outcomes[0] == Outcome.Cancelled));

        // A persistent write outlives the deactivation of its manager.
        Assert.True(ending != "deactivate" || writes.Where((_, number) => number % 2 == 0)
            .All(write => write.Outcomes[0] == Outcome.Completed));
    }

    [Fact]
    public void A_cache_file_passes_down_its_queue_and_a_throwing_waiter_does_not_rob_the_writer()
    {
        List<string> log = [];
        CacheManager.IFilePath holder = null!;
        Assert.Null(cache.GetPath("Images", Url, file => holder = file));
        cache.GetPath("Images", Url, file => Visit("a", file));
        var withdrawn = cache.GetPath("images", Url, file => Visit("b", file))!;
        var last = cache.GetPath("Images", Url, file =>
        {
            Visit("c", file);
            throw new InvalidOperationException();
        })!;
        Assert.True(withdrawn.Cancel());

        var write = new OutcomeRecorder { During = _ => log.Add("written") };
        holder.WriteAndDispose([1], write);
        Assert.Throws<InvalidOperationException>(() => holder.WriteAndDispose([2], null));
        host.WaitUntil(() => write.HasEnded);

        Assert.Equal(["a True", "c True", "written"], log);
        Assert.False(last.Cancel());
        Assert.True(File.Exists(host.Profile[$"Data/Images/{CacheUrl.GetId(Url)}"]));

        void Visit(string name, CacheManager.IFilePath file)
        {
            log.Add($"{name} {file.Exists}");
            file.Dispose();
        }
    }

    [Fact]
    public void Shutting_down_ends_a_cache_write_once_and_still_hands_the_file_on()
    {
        CacheManager.IFilePath holder = null!;
        cache.GetPath("Images", Url, file => holder = file);
        var handedOn = 0;
        cache.GetPath("Images", Url, file =>
        {
            handedOn++;
            file.Dispose();
        });
        var write = new OutcomeRecorder();
        holder.WriteAndDispose([1], write);

        host.ChangeScene();
        host.WaitUntil(() => ThreadPool.PendingWorkItemCount == 0);
        host.Step(2);

        Assert.Single(write.Outcomes);
        Assert.Equal(1, handedOn);
    }

    [Fact]
    public void Extracting_assets_leaves_existing_files_alone()
    {
        host.AddContent("starter/old.txt", "shipped");
        host.AddContent("starter/new.txt", "shipped");
        Directory.CreateDirectory(host.Profile["Data/Starter"]);
        File.WriteAllText(host.Profile["Data/Starter/old"], "edited");

        cache.ExtractAssets("Starter", "starter");
        host.WaitUntil(() => File.Exists(host.Profile["Data/Starter/new"]));
        Assert.Equal("edited", File.ReadAllText(host.Profile["Data/Starter/old"]));
    }

    [Fact]
    public void A_cache_url_names_its_file_and_completes_a_download_only_once()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CacheUrl.GetId("abc"));
        Assert.All(
            ["a_b", "..", "ab\n", ""], category => Assert.Throws<ArgumentException>(() => new CacheUrl(Url, category, "id")));

        var url = new CacheUrl($"{Url}?v=1.2", "Clips", "Intro");
        Assert.Equal(host.Profile["Vantorel/CacheUrl/Clips/Intro.png"], url.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(url.Path)!);
        foreach (var first in (bool[])[true, false])
        {
            File.WriteAllText(url.DownloadPath, "");
            Assert.Equal((first, true, !first), (url.MarkComplete(), url.Complete, url.Incomplete));
        }
    }

    private SystemPath PathOf(string name) => new(host.Profile[name]);
}
