/*
 * Checks that the tween shortcuts on nodes and components animate the right property and register
 * under the object they were called on. One test runs four of them for their full 0.5 s, or 30
 * frames, and compares end values; the other expects a node outside any scene to be refused by
 * name.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

public class ShortcutTests
{
    [Fact]
    public void Shortcuts_drive_their_property_and_take_their_owner_as_target()
    {
        using var w = new TweenWorld();
        var parent = w.AddNode("Parent");
        // The parent's offset and scale separate world from local space: reaching world (12, 4)
        // takes local ((12 - 10) / 2, 4 / 2) = (1, 2).
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var node = new Node("Child", parent);
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1, 0, 0, 1);
        var text = node.AddComponent<TextRenderer>();
        var camera = w.AddNode("Cam").AddComponent<Camera>();

        node.DOMove(new Vector3(12, 4, 0), 0.5f);
        // A fade may change alpha only, so the red set above must survive it.
        sprite.DOFade(0f, 0.5f);
        text.DOColor(new Color(0, 0, 1, 0.5f), 0.5f);
        camera.DOOrthoSize(4.8f, 0.5f);
        Assert.True(w.Tweens.IsTweening(sprite));
        w.Step(30);

        Assert.Equal(new Vector3(12, 4, 0), node.Position);
        Assert.Equal(new Vector3(1, 2, 0), node.LocalPosition);
        Assert.Equal(new Color(1, 0, 0, 0), sprite.Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), text.Color);
        Assert.Equal(4.8f, camera.OrthographicSize);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Shortcuts_on_a_detached_node_fail_with_its_name()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new Node("Loose").DOScale(2f, 1f));
        Assert.Contains("Loose", e.Message, StringComparison.Ordinal);
    }
}
