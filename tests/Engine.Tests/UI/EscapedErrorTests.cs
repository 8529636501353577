/*
 * Covers what UiWorld does with exceptions thrown by UI callbacks: a tap collects them in Escaped
 * instead of throwing, and disposing the world throws if the test has not taken them.
 */
using System.Numerics;

namespace Coingrove.Engine.Tests.UI;

public sealed class EscapedErrorTests
{
    [Fact]
    public void A_click_handler_that_throws_fails_the_test_when_the_world_is_disposed()
    {
        // Not declared with using, because Dispose is the call under test and has to throw inside
        // the assertion.
        var ui = new UiWorld();
        var button = ui.Button("Buy", new Vector2(540, 960), new Vector2(200, 100));
        button.OnClick.AddListener(() => throw new InvalidOperationException("no stock"));
        ui.Tap(new Vector2(540, 960));

        Assert.Contains("no stock", Assert.Single(ui.Escaped.List));
        var failure = Assert.ThrowsAny<Exception>(ui.Dispose);
        Assert.Contains("1 error(s) escaped", failure.Message);
    }

    [Fact]
    public void An_error_the_test_takes_no_longer_fails_it()
    {
        using var ui = new UiWorld();
        ui.Button("Buy", new Vector2(540, 960), new Vector2(200, 100)).OnClick.AddListener(() => throw new InvalidOperationException("expected"));
        ui.Tap(new Vector2(540, 960));
        // Taking the error leaves nothing for the dispose at the end of the scope to report.
        Assert.Single(ui.Escaped.Take());
    }
}
