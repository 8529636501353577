using Coingrove.Engine;

namespace Coingrove.Testing;

/// <summary>
/// The one rule of every test world: an exception that escapes a behaviour, a handler or a
/// fire-and-forget task is kept, and the fixture that owns the world fails the test when it is
/// disposed. A test that provokes such an error on purpose takes it with <see cref="Take"/>.
/// A test that builds a bare world guards it with <c>using var escaped = new EscapedErrors(world);</c>.
/// </summary>
internal sealed class EscapedErrors : IDisposable
{
    public EscapedErrors(World world) => world.UnhandledException += (e, where) => List.Add($"{where}: {e}");

    /// <summary>What escaped so far, each with where it escaped.</summary>
    public List<string> List { get; } = [];

    /// <summary>Hands over what escaped so far; it no longer fails the test.</summary>
    public string[] Take()
    {
        var taken = List.ToArray();
        List.Clear();
        return taken;
    }

    public void Dispose() => AssertNone();

    /// <summary>Fails the test if anything escaped and was not taken.</summary>
    public void AssertNone()
    {
        if (List.Count > 0) Assert.Fail($"{List.Count} error(s) escaped during the test:\n{string.Join("\n", List)}");
    }
}
