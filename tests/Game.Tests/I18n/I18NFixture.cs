using System.Text;
using System.Text.Json;
using Coingrove.Game.I18n;
using Coingrove.Game.Tests.Tweens;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Tests.I18n;

/// <summary>A core on a hand-set world with text files held in memory, and the localisation service over them.</summary>
internal sealed class I18NFixture : IDisposable
{
    private readonly MemoryFiles _files = new();

    public I18NFixture()
    {
        var assets = new AssetFileSystem();
        assets.AddSource(_files);
        Core = HearthCore.Create(W.World, assets);
        Core.Events.Register(I18NEventConst.OnUseRegion, p => Announced.Add((string)p!), I18NEventConst.Group);
        Manager = new I18NManager(Core) { SystemLanguageSource = () => SystemLanguage };
    }

    public FrameWorld W { get; } = new();

    public HearthCore Core { get; }

    public I18NManager Manager { get; }

    public string SystemLanguage { get; set; } = "English";

    /// <summary>Regions announced with "I18N.OnUseRegion" in group "Hearth".</summary>
    public List<string> Announced { get; } = [];

    public void Config(I18NConfig config) => _files.Files[I18NConst.ConfigPath] = JsonSerializer.Serialize(config);

    public void File(string path, string text) => _files.Files[path] = text;

    /// <summary>A dictionary file of key/value pairs, Base64-encoding the values when asked.</summary>
    public void Dictionary(string path, bool base64, params (string K, string V)[] texts) =>
        File(path, JsonSerializer.Serialize(new { data = texts.Select(t => new { k = t.K, v = base64 ? Convert.ToBase64String(Encoding.UTF8.GetBytes(t.V)) : t.V }) }));

    public static XRegion Region(string name, params (string Path, string Group, bool Base64)[] dicts) => new()
    {
        Name = name,
        BindLanguage = [name],
        JsonDicts = [.. dicts.Select(d => new I18NJsonDict { LoadPath = d.Path, GroupName = d.Group, Base64Value = d.Base64 })],
    };

    // The fixture's world owns the thread's synchronisation context and is stepped by hand, so a
    // test never awaits: a continuation posted there would wait for a frame that never comes.
    // Every load here is synchronous, so the tasks are finished when they are returned.

    /// <summary>The result of a task that must already have finished.</summary>
    public static T Finished<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "the task should have finished at once");
        return task.Result;
    }

    public static void Finished(Task task) => Assert.True(task.IsCompletedSuccessfully, "the task should have finished at once");

    /// <summary>The exception of a task that must already have failed with it.</summary>
    public static TException Failed<TException>(Task task) where TException : Exception
    {
        Assert.True(task.IsFaulted, "the task should have failed at once");
        return Assert.IsType<TException>(task.Exception!.InnerException);
    }

    public void Dispose() => W.Dispose();
}
