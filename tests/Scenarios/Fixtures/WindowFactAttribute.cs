namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>A test that needs a display (X11): it skips itself where there is none, so <c>dotnet test</c> passes anywhere.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run under xvfb-run (as .ci/run does) to test the window host.";
    }
}

/// <summary>A theory that needs a display, skipped like <see cref="WindowFactAttribute"/> without one.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run under xvfb-run (as .ci/run does) to test the window host.";
    }
}
