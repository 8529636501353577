/*
 * Runs the import loop in a child process, kills it after a random delay and inspects the save
 * folder from the parent. Two exports are made first; a run then goes through RunAndKill,
 * RecoverInterruptedImport and a comparison of the live files with both exports. Recovery has to
 * come before the comparison, because a kill after the commit can leave files still to be moved.
 * The folder carries over, so a run starts from whatever the one before it left.
 */
using System.Diagnostics;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Transfer;

namespace Coingrove.Game.Tests.Data.Transfer;

/// <summary>Kills a process that imports two saves in turn at random moments; the next start always finds one of them whole.</summary>
public sealed class ImportCrashTests : IDisposable
{
    private const int Kills = 20;
    private static readonly DateTime Now = new(2026, 12, 24, 7, 0, 0, DateTimeKind.Utc);
    private readonly SaveFolder _folder = new();
    private readonly string _exports = Directory.CreateTempSubdirectory("coingrove-exports-").FullName;

    public void Dispose()
    {
        _folder.Dispose();
        Directory.Delete(_exports, recursive: true);
    }

    [Fact]
    public async Task A_kill_at_any_moment_of_an_import_leaves_the_old_save_or_the_new_one_never_a_mix()
    {
        var store = _folder.Launch();
        var a = Export("a.cgsave", store, 111, "ledger a");
        var b = Export("b.cgsave", store, 222, "ledger b");
        // The fixed seed repeats the delays, but where a kill lands still depends on the machine's
        // speed.
        var random = new Random(20261224);
        var seen = new HashSet<string>();
        for (var run = 0; run < Kills; run++)
        {
            await RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, 40)));
            SaveTransfer.RecoverInterruptedImport(_folder.Path);
            var live = Live();
            var whole = Matches(live, a) ? "a" : Matches(live, b) ? "b" : null;
            Assert.True(whole != null, $"run {run}: the save is a mix of the two imports");
            seen.Add(whole);
            Assert.Empty(Directory.GetDirectories(_folder.Path, "*.partial"));
        }
        // The kills landed on both sides of the commit, not always on the same one.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// Both exports come from the same store, so the money adds up: a holds 111 and b holds 333.
    /// That and the ledger text are what let Matches tell them apart.
    /// </summary>
    private SaveContent Export(string name, EntityManager store, double money, string ledger)
    {
        store.GameEntityExcute.AddMoneyAmount(money);
        store.TreeTaskEntityExcute.SetTaskValue(1, money);
        SafeFile.WriteAllBytes(_folder.File(JsonPreferencesStore.FileName), System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["RDM_ledger"] = ledger }));
        var path = Path.Combine(_exports, name);
        SaveTransfer.Export(_folder.Path, path, Now);
        return SaveTransfer.Check(path);
    }

    /// <summary>
    /// Absent files are left out, so a lost record shows up in Matches as a wrong count.
    /// </summary>
    private Dictionary<string, byte[]> Live() =>
        SaveFiles.Names.Where(n => File.Exists(_folder.File(n))).ToDictionary(n => n, n => File.ReadAllBytes(_folder.File(n)));

    private static bool Matches(Dictionary<string, byte[]> live, SaveContent save)
    {
        var preferences = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(live[JsonPreferencesStore.FileName])!;
        // The extra one is the preferences file, which is not among the records. Records are
        // compared byte by byte, preferences as key and value pairs.
        return live.Count == save.Records.Count + 1
            && save.Records.All(r => live.TryGetValue(r.Key, out var bytes) && bytes.AsSpan().SequenceEqual(r.Value))
            && preferences.Count == save.Preferences.Count && save.Preferences.All(p => preferences.GetValueOrDefault(p.Key) == p.Value);
    }

    private async Task RunAndKill(TimeSpan afterFirstImport)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "exec", typeof(ImportLoopProgram).Assembly.Location, ImportLoopProgram.Command, _folder.Path, Path.Combine(_exports, "a.cgsave"), Path.Combine(_exports, "b.cgsave") })
            start.ArgumentList.Add(arg);
        // Keeps the waiting test from resuming inside the child's output callback.
        var firstImport = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            // The child's opening "ready" line does not end this way, so the signal means an
            // import has completed. Data is null when the output ends.
            if (e.Data is not null && e.Data.EndsWith(".cgsave", StringComparison.Ordinal)) firstImport.TrySetResult();
        };
        child.Start();
        child.BeginOutputReadLine();
        var exited = child.WaitForExitAsync();
        // Watching the exit as well makes a child that dies early fail with its exit code instead
        // of running into the timeout.
        if (await Task.WhenAny(firstImport.Task, exited).WaitAsync(TimeSpan.FromSeconds(120)) == exited)
            Assert.Fail($"the child ended before its first import with exit code {child.ExitCode}");
        // The delay counts from the first finished import, so the child's startup time does not
        // use it up.
        await Task.Delay(afterFirstImport);
        if (child.HasExited) Assert.Fail($"the child ended by itself with exit code {child.ExitCode}");
        child.Kill(entireProcessTree: true);
        // The child must be gone before recovery touches the folder, or both could be writing
        // there.
        await child.WaitForExitAsync();
    }
}
