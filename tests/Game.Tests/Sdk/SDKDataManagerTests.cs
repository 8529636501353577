/*
 * Tests that SDKDataManager creates its record on the first start, reads it on later ones, and
 * returns a failure to the caller as an exception object.
 */
using Coingrove.Game.Data;
using Coingrove.Game.Sdk;
using Coingrove.Game.Tests.Data;

namespace Coingrove.Game.Tests.Sdk;

public sealed class SDKDataManagerTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Start_creates_the_json_record_once_and_loads_it_afterwards()
    {
        var first = new SDKDataManager(_folder.NewPersist());
        Assert.Null(await first.Start());
        // Compared as exact text, so renaming or reordering the entity's properties fails here.
        Assert.Equal("{\"_id\":1,\"GainPP\":[],\"GainAmz\":[]}", File.ReadAllText(_folder.File("SDKEntity")));

        // The added "x" shows that the second start reads the existing file and does not replace
        // it with an empty record.
        File.WriteAllText(_folder.File("SDKEntity"), "{\"_id\":1,\"GainPP\":[\"x\"],\"GainAmz\":[]}");
        var second = new SDKDataManager(_folder.NewPersist());
        Assert.Null(await second.Start());

        Assert.Equal(["x"], second.Entity!.GainPP);
        second.Quit();
        Assert.Null(second.Entity);
    }

    [Fact]
    public async Task A_failing_start_returns_the_error_instead_of_throwing()
    {
        var (persist, recorder) = CallRecorder.Create<IPersist>();
        // The error is thrown from the Exists call, and Start must catch it and hand back the same
        // message.
        recorder.Answers["Exists"] = _ => throw new UnauthorizedAccessException("no access to the data folder");

        var error = await new SDKDataManager(persist).Start();

        Assert.Equal("no access to the data folder", error!.Message);
    }
}
