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
        for (var run = 0; run < Kills; run++)
        {
            // Alternate kills inside the save loop (timed from the child's first completed collect,
            // so a slow start on a busy machine cannot push them out of it) with kills anywhere from
            // start-up through the first loads.
            var inLoop = run % 2 == 0;
            var (printed, saves) = await RunAndKill(inLoop, TimeSpan.FromMilliseconds(inLoop ? random.Next(0, 30) : random.Next(20, 400)));
            if (inLoop) Assert.True(saves > 0, $"run {run}: the kill meant for the save loop came before any save");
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
    }

    /// <summary>
    /// Kills the child <paramref name="after"/> its start, or after its first completed collect
    /// when <paramref name="inLoop"/>; returns the last balance it reported saved and how many
    /// collects it reported.
    /// </summary>
    private async Task<(double? Printed, int Saves)> RunAndKill(bool inLoop, TimeSpan after)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", typeof(SaveLoopProgram).Assembly.Location, SaveLoopProgram.Command, _folder.Path }) start.ArgumentList.Add(a);
        double? last = null;
        var saves = 0;
        var firstSave = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            // A line cut short by the kill may not parse; it only ever lowers the floor.
            if (e.Data is null || !double.TryParse(e.Data, NumberStyles.Float, CultureInfo.InvariantCulture, out var balance)) return;
            last = balance;
            saves++;
            firstSave.TrySetResult();
        };
        child.Start();
        child.BeginOutputReadLine();
        if (inLoop)
        {
            var exited = child.WaitForExitAsync();
            if (await Task.WhenAny(firstSave.Task, exited).WaitAsync(TimeSpan.FromSeconds(120)) == exited)
                Assert.Fail($"the child ended before its first save with exit code {child.ExitCode}");
        }
        await Task.Delay(after);
        // The kill, not a failure of the child, must be what ends it.
        if (child.HasExited) Assert.Fail($"the child ended by itself with exit code {child.ExitCode}");
        child.Kill(entireProcessTree: true);
        await child.WaitForExitAsync();
        child.WaitForExit(); // also drains the output events still queued
        return (last, saves);
    }
}
