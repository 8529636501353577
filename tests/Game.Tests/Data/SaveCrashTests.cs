using System.Diagnostics;
using System.Globalization;
using Coingrove.Game.Data;

namespace Coingrove.Game.Tests.Data;

/// <summary>Kills a process that saves in a tight loop at random moments; nothing completed may be lost.</summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 25;
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_record_survives_a_kill_at_any_moment_with_only_the_save_in_flight_lost()
    {
        var random = new Random(20261223);
        string? uuid = null;
        double money = 0, task = 0;
        var killedWhileSaving = 0;
        for (var run = 0; run < Kills; run++)
        {
            // Alternate kills inside the save loop with kills anywhere from start-up through the first loads.
            var inLoop = run % 2 == 0;
            var (printed, sawSaves) = await RunAndKill(inLoop, TimeSpan.FromMilliseconds(inLoop ? random.Next(0, 30) : random.Next(20, 400)));
            if (sawSaves) killedWhileSaving++;
            // Both records hold at least what the child reported, or what the last launch found.
            var moneyFloor = Math.Max(printed ?? 0, money);
            var taskFloor = Math.Max(printed ?? 0, task);

            var store = _folder.Launch();
            money = store.GameEntityExcute.MoneyAmount;
            task = store.TreeTaskEntityExcute.GetTaskValue(1);
            Assert.True(money >= moneyFloor && money <= moneyFloor + 1, $"run {run}: balance {money}, at least {moneyFloor} was saved");
            Assert.True(task >= taskFloor && task <= money, $"run {run}: task {task}, at least {taskFloor} was saved, balance {money}");
            uuid ??= store.GameEntityExcute.Entity.UUID;
            Assert.Equal(uuid, store.GameEntityExcute.Entity.UUID);
        }
        Assert.DoesNotContain(_folder.Lines.Lines, l => l.Contains("starts again from its defaults", StringComparison.Ordinal));
        Assert.True(killedWhileSaving >= Kills / 2, $"only {killedWhileSaving} of {Kills} kills hit the save loop");
    }

    /// <summary>
    /// Kills the child <paramref name="after"/> its start, or after it reported ready when
    /// <paramref name="afterReady"/>; returns the last balance it reported saved.
    /// </summary>
    private async Task<(double? Printed, bool SawSaves)> RunAndKill(bool afterReady, TimeSpan after)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", typeof(SaveLoopProgram).Assembly.Location, SaveLoopProgram.Command, _folder.Path }) start.ArgumentList.Add(a);
        double? last = null;
        var saves = 0;
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (e.Data.StartsWith("ready", StringComparison.Ordinal))
            {
                ready.TrySetResult();
                return;
            }
            last = double.Parse(e.Data, CultureInfo.InvariantCulture);
            saves++;
        };
        child.Start();
        child.BeginOutputReadLine();
        if (afterReady) await ready.Task.WaitAsync(TimeSpan.FromSeconds(30));
        await Task.Delay(after);
        child.Kill(entireProcessTree: true);
        await child.WaitForExitAsync();
        child.WaitForExit(); // also drains the output events still queued
        return (last, saves > 0);
    }
}
