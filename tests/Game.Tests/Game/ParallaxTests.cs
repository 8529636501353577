/*
 * Checks two components that move background layers: one follows the camera offset by a share, the
 * other drifts sideways in a loop. Both are attached to bare scene nodes and judged by the node's
 * position, the first after direct calls and the second after stepped frames.
 */
using System.Numerics;
using Coingrove.Game.Game.Cameras;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class ParallaxTests
{
    [Theory]
    [InlineData(0.5f, 7.235f)]
    [InlineData(1f, 14.47f)]
    [InlineData(0f, 0f)]
    public void A_layer_follows_its_share_of_the_camera_offset_in_y_only(float share, float rise)
    {
        using var f = new BoardFixture();
        var node = f.Scene.CreateNode("Layer");
        node.Position = new Vector3(2, -3, 0);
        var layer = node.AddComponent<ParallaxSynY>();
        layer.SynPercent = share;
        f.Step(1);
        layer.ChangeFactor(new Vector3(5, 14.47f, 0));
        Assert.Equal(2f, node.Position.X);
        Assert.Equal(-3f + rise, node.Position.Y, 4);
        // The offset is from the start, so reporting it again does not add up.
        layer.ChangeFactor(new Vector3(5, 14.47f, 0));
        Assert.Equal(-3f + rise, node.Position.Y, 4);
        // Unlike ChangeFactor, this call adds to the current position, so the rise doubles.
        layer.ChangePosPerFrame(new Vector3(0, 14.47f, 0));
        Assert.Equal(-3f + 2 * rise, node.Position.Y, 4);
        layer.ResetToInit();
        Assert.Equal(new Vector3(2, -3, 0), node.Position);
    }

    [Fact]
    public void A_drifting_layer_runs_to_its_end_then_loops_from_its_start()
    {
        using var f = new BoardFixture();
        var node = f.Scene.CreateNode("Cloud");
        node.LocalPosition = new Vector3(5, 1, 0);
        // Set up before it wakes, as the board template does.
        node.SetActive(false);
        var drift = node.AddComponent<AutoMoveX>();
        drift.StartX = -10;
        drift.EndX = 10;
        drift.Duraiton = 1;
        node.SetActive(true);
        // The drift goes from 5 up towards 10, so a negative X can only mean that it has jumped
        // back to -10.
        f.StepUntil(() => node.LocalPosition.X < 0, 120);
        Assert.InRange(node.LocalPosition.X, -10f, -8.5f);
        // A run covers 20 units in 60 frames, so 29 frames add about 9.7 and bring the layer close
        // to 0.
        f.Step(29);
        Assert.InRange(node.LocalPosition.X, -1.5f, 1.5f);
        // An inactive node must stop drifting and hold its place.
        node.SetActive(false);
        var x = node.LocalPosition.X;
        f.Step(30);
        Assert.Equal(x, node.LocalPosition.X);
    }
}
