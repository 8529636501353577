/*
 * Calls HostCommandLine.Parse directly, with no game started. Bad flags must give null and an
 * error text that says what was wrong; good ones must give the options and no error.
 */
using Coingrove.CommandLine;

namespace Coingrove.Scenarios.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// For --frames, 0 is a whole number but not positive and 1.5 is not whole, so each gets its
    /// own message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be a positive")]
    [InlineData(new[] { "--seconds", "abc" }, "--seconds: 'abc' is not a number of seconds.")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames: '1.5' is not a whole number of frames.")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir is empty")]
    [InlineData(new[] { "--log-level", "loud" }, "'loud' is not one of")]
    [InlineData(new[] { "--window", "12x9000" }, "is not a size")]
    [InlineData(new[] { "--scenario", "/no/such/file.json" }, "no file at")]
    [InlineData(new[] { "--realtime" }, "only applies with --headless")]
    public void Bad_flags_say_what_was_wrong(string[] args, string expected)
    {
        Assert.Null(HostCommandLine.Parse(args, out var error, out _));
        Assert.Contains(expected, error);
        // A .NET type name in the text would mean a raw exception had reached the user.
        Assert.DoesNotContain("System.", error);
    }

    [Fact]
    public void Good_flags_are_read()
    {
        var o = HostCommandLine.Parse(["--headless", "--seconds", "5", "--data-dir", "d", "--log-level", "debug", "--window", "720x1280"], out var error, out _);
        Assert.Null(error);
        // The whole object is compared, so options not given here must keep their defaults.
        Assert.Equal(new HostOptions { Headless = true, Seconds = 5, DataDir = "d", LogLevel = Engine.Logging.LogLevel.Debug, WindowWidth = 720, WindowHeight = 1280 }, o);
    }
}
