/*
 * Checks how the camera manager sets and animates the tree camera, keeps the background camera in
 * step with it and converts world points to canvas positions. Each test builds a board fixture,
 * raises the tree to a growth level and usually enters the game, which places the camera at once.
 * Later growth and screen moves are tweens, so they need stepped frames of 1/60 s to show. The
 * growth level must be raised before entering, because entering reads it to choose the camera's
 * size and height.
 */
using System.Numerics;
using Coingrove.Engine.UI;
using Coingrove.Game.Game.Cameras;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Game;

/// <summary>
/// The fixture resets static state of the game manager, so these tests must not run beside others
/// that use it. Tests of one collection run one after another.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CameraManagerTests
{
    /// <summary>
    /// The scale is the size divided by the full size of 9.6, for example 5.7 / 9.6 = 0.59375.
    /// Levels above 2 keep the values of level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 5.7f, -1.96f, 0.59374994f)]
    [InlineData(1, 7.9f, -0.63f, 0.82291663f)]
    [InlineData(2, 9.6f, 0f, 1f)]
    [InlineData(7, 9.6f, 0f, 1f)]
    public void Entering_places_the_tree_camera_by_the_growth_level_without_animation(int growLevel, float size, float y, float scale)
    {
        using var f = new BoardFixture();
        f.GrowTo(growLevel);
        f.Camera.EnterGame(null);
        Assert.Equal(size, f.CameraTree.OrthographicSize);
        Assert.Equal(new Vector3(0, y, -10), f.CameraTree.Node.LocalPosition);
        Assert.Equal(scale, f.Camera.CurUIScale);
        Assert.Equal(new Vector3(0, 0, -10), f.Camera.SceneCameraInitPos);
        // The background camera must take the same position and size as the tree camera.
        Assert.Equal(f.CameraTree.Node.LocalPosition, f.CameraBg.Node.LocalPosition);
        Assert.Equal(size, f.CameraBg.OrthographicSize);
    }

    [Fact]
    public void A_negative_growth_level_has_no_record()
    {
        using var f = new BoardFixture();
        Assert.False(f.Camera.TryGetRecord(-1, out _));
    }

    [Fact]
    public void After_a_growth_the_zoom_scale_changes_at_once_and_the_camera_zooms_out_over_its_step()
    {
        using var f = new BoardFixture();
        f.GrowTo(0);
        f.Camera.EnterGame(null);
        f.GrowTo(1);
        Assert.True(f.Camera.TryGrowTreeAfter(out var se));
        Assert.Equal(0.82291663f, f.Camera.CurUIScale);
        // The scale already has its new value while the camera still has its old size, so code
        // that reads both during the zoom sees them disagree.
        Assert.Equal(5.7f, f.CameraTree.OrthographicSize);
        // A hundred frames are about 1.67 s, enough for the zoom to finish and its handle to
        // become inactive.
        f.Step(100);
        Assert.False(se.IsActive);
        Assert.Equal(7.9f, f.CameraTree.OrthographicSize, 3);
        Assert.Equal(-0.63f, f.CameraTree.Node.LocalPosition.Y, 3);
        Assert.Equal(7.9f, f.CameraBg.OrthographicSize, 3);
    }

    [Fact]
    public void The_growth_zoom_repeats_the_last_step_at_level_3_and_stops_after()
    {
        using var f = new BoardFixture();
        f.GrowTo(3);
        // Level 3 still gets a zoom, although its camera values equal those of level 2. At level 4
        // the call returns false and hands out an inactive handle.
        Assert.True(f.Camera.TryGrowTreeAfter(out _));
        f.GrowTo(4);
        Assert.False(f.Camera.TryGrowTreeAfter(out var none));
        Assert.False(none.IsActive);
    }

    [Fact]
    public void World_points_convert_to_positions_from_the_canvas_centre()
    {
        using var f = new BoardFixture();
        // At level 2 the camera is centred on the world origin, so the origin must map to the
        // canvas centre.
        f.GrowTo(2);
        f.Camera.EnterGame(null);
        var (min, max) = f.CameraTree.WorldBounds;
        Assert.Equal(Vector2.Zero, f.Camera.CovertToUIGlobalPosForCenter(new Vector3(0, 0, 0)));
        var corner = f.Camera.CovertToUIGlobalPosForCenter(new Vector3(max, 0));
        // With no canvas given, the upper corner lies at half of 1080 by 1920. With the 400 by 800
        // rectangle below, the opposite corner lies at minus half of that size.
        Assert.Equal(540f, corner.X, 2);
        Assert.Equal(960f, corner.Y, 2);
        var rect = f.Scene.CreateNode("Canvas").AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400, 800);
        var given = f.Camera.CovertToUIGlobalPosForCenter(new Vector3(min, 0), rect);
        Assert.Equal(-200f, given.X, 2);
        Assert.Equal(-400f, given.Y, 2);
    }

    [Fact]
    public void The_background_fills_the_width_of_screens_wider_than_nine_by_sixteen()
    {
        // The full width at 9:16 is kept by shrinking the size: 9.6 × 0.5625 / 0.75 = 7.2.
        Assert.Equal(7.2f, CameraManager.BackgroundSizeForAspect(0.75f, 9.6f), 4);
        using var f = new BoardFixture();
        f.Camera.EnterGame(null);
        Assert.Equal(f.CameraTree.OrthographicSize, f.CameraBg.OrthographicSize);
    }

    [Fact]
    public void A_screen_move_tweens_the_camera_by_a_tree_screen_and_reports_every_step()
    {
        using var f = new BoardFixture();
        f.GrowTo(6);
        f.Camera.EnterGame(null);
        var updates = 0;
        var move = f.Camera.MoveUpFull(14.47f, () => updates++);
        f.StepUntil(() => move.IsCompleted);
        Assert.Equal(14.47f, f.CameraTree.Node.LocalPosition.Y, 3);
        Assert.Equal(14.47f, f.CameraBg.Node.LocalPosition.Y, 3);
        Assert.Equal(14.47f, f.Camera.SceneCameraOffsetPos.Y, 3);
        // At 60 frames a second this allows a tween of roughly 0.4 to 0.7 s with one report per
        // frame, without fixing its exact length.
        Assert.InRange(updates, 25, 40);
        // The callback is optional, and moving down by the same distance must undo the move up.
        move = f.Camera.MoveDownFull(14.47f, null);
        f.StepUntil(() => move.IsCompleted);
        Assert.Equal(0f, f.CameraTree.Node.LocalPosition.Y, 3);
    }
}
