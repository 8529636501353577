using Coingrove.Engine.Physics;
using Coingrove.Gallery.Motion;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

/// <summary>The motion page, headless: its reward panel is on show most of the time and its props land and lie on the grass.</summary>
[Collection(GameCollection.Name)]
public sealed class MotionGalleryTests
{
    [Fact]
    public void The_panel_is_mostly_on_show_and_dropped_props_come_to_rest_on_the_grass()
    {
        using var game = new HeadlessGame().Boot(MotionGallery.Build);
        var panel = game.Find("Panel");
        var driver = game.Find("MotionDriver").GetComponent<MotionGalleryDriver>()!;
        var shown = 0;
        const int frames = 420;
        for (var i = 0; i < frames; i++)
        {
            // Half way the drops stop, so the pile can settle.
            if (i == frames / 2) driver.Enabled = false;
            game.Frames(1);
            if (MathF.Abs(panel.Position.X) < 2.2f) shown++;
        }
        Assert.True(shown > frames * 0.7, $"The panel was on show for {shown} of {frames} frames.");

        var box = driver.Play.PropBox;
        var props = game.World.Scenes.ActiveScene!.Roots.Where(n => n.Name.StartsWith("Prop", StringComparison.Ordinal) && n.GetComponent<Rigidbody2D>() != null).ToList();
        Assert.True(props.Count >= 5, $"Only {props.Count} props were dropped.");
        Assert.All(props, prop =>
        {
            var where = $"{prop.Name} at {prop.Position}, moving {prop.GetComponent<Rigidbody2D>()!.Velocity}";
            Assert.True(prop.Position.Y > box.Y && prop.Position.Y < box.Y + 2.5f, where);
            Assert.True(prop.Position.X > box.X && prop.Position.X < box.XMax, where);
            Assert.True(prop.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.05f, where);
        });
    }
}
