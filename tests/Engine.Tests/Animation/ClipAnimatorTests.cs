/*
 * Drives ClipAnimator in a small test world, where Step(n) runs n frames at 60 a second and so
 * sets how far a clip has played. Setup gives a tree two clips: a sway of its rotation, and a
 * bounce of the child leaf joined to a pop of the tree's scale. Assigning AnimationName starts,
 * restarts or stops a clip, and the tests compare the transforms during play and afterwards with
 * the rest pose.
 */
using System.Numerics;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Tests.Tweening;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Animation;

public class ClipAnimatorTests
{
    /// <summary>
    /// The caller owns the world and disposes it; the tests copy it into a using variable because
    /// the names of a deconstructed tuple can't be declared with using.
    /// </summary>
    private static (TweenWorld W, Node Tree, Node Leaf, ClipAnimator Anim) Setup()
    {
        var w = new TweenWorld();
        var tree = w.AddNode("Tree");
        var leaf = new Node("Leaf", tree) { LocalPosition = new Vector3(0, 2, 0) };
        var anim = tree.AddComponent<ClipAnimator>()
            .AddClip("0", ProceduralClips.Sway(10f, 1f))
            .AddClip("animation", ProceduralClips.Bounce(0.5f, 0.5f, "Leaf").With(ProceduralClips.ScalePop(1.5f, 0.5f)));
        return (w, tree, leaf, anim);
    }

    [Fact]
    public void Setting_the_name_plays_the_clip_once_and_returns_to_rest()
    {
        var (w, tree, leaf, anim) = Setup();
        using var scope = w;
        var done = new List<string>();
        anim.Completed += done.Add;
        anim.AnimationName = "animation";
        // 12 frames are 0.2 s into a 0.5 s clip; the 20 more below reach 0.53 s, past its end.
        w.Step(12);
        Assert.True(anim.IsPlaying);
        Assert.True(leaf.LocalPosition.Y > 2.2f);
        Assert.True(tree.LocalScale.X > 1.2f);
        w.Step(20);
        Assert.False(anim.IsPlaying);
        Assert.Equal(new Vector3(0, 2, 0), leaf.LocalPosition);
        Assert.Equal(Vector3.One, tree.LocalScale);
        Assert.Equal(["animation"], done);
    }

    [Fact]
    public void The_empty_name_stops_and_setting_a_name_again_restarts()
    {
        var (w, tree, _, anim) = Setup();
        using var scope = w;
        anim.AnimationName = "0";
        w.Step(15);
        // A quarter of the way through the one-second sway is its peak, 10; precision 0 compares
        // values rounded to whole numbers.
        Assert.Equal(10f, tree.LocalRotation, 0);
        anim.AnimationName = "";
        Assert.Equal(0f, tree.LocalRotation);
        Assert.False(anim.IsPlaying);

        anim.AnimationName = "0";
        w.Step(15);
        // Assigning the name already set must not be ignored: time and pose go back to the start
        // before another step runs.
        anim.AnimationName = "0";
        Assert.Equal(0f, anim.Time);
        Assert.Equal(0f, tree.LocalRotation, 3);
    }

    [Fact]
    public void Looping_keeps_going_and_unknown_names_warn()
    {
        var (w, tree, _, anim) = Setup();
        using var scope = w;
        var log = new Logging.MemoryLogSink();
        w.World.Log.AddSink(log);
        anim.Loop = true;
        anim.AnimationName = "0";
        // 195 frames are 3.25 s: three whole turns and the quarter that reaches the peak.
        w.Step(60 * 3 + 15);
        Assert.True(anim.IsPlaying);
        Assert.Equal(10f, tree.LocalRotation, 0);

        // An unknown name also ends the clip that was playing.
        anim.AnimationName = "missing";
        Assert.False(anim.IsPlaying);
        Assert.True(log.Contains("no animation named 'missing'"));
    }

    [Fact]
    public void A_clip_leaves_the_channels_it_does_not_animate_to_tweens_and_the_game()
    {
        // The tree pops its scale and the leaf bounces on y, while a tween slides the tree along x,
        // the game turns the tree and pushes the leaf sideways.
        var (w, tree, leaf, anim) = Setup();
        using var scope = w;
        anim.AnimationName = "animation";
        tree.DOLocalMoveX(5, 0.25f);
        // The tween lasts 15 frames and the clip 30, so both are still under way when the game
        // writes its own values.
        w.Step(6);
        tree.LocalRotation = 30f;
        leaf.LocalPosition = leaf.LocalPosition with { X = -1 };
        w.Step(6);
        Assert.True(tree.LocalScale.X > 1.2f);
        Assert.Equal(30f, tree.LocalRotation);
        Assert.Equal(-1f, leaf.LocalPosition.X);

        // Frame 60 is past both ends. The clip's own channels return to rest, leaf y to 2 and tree
        // scale to 1, while the tween's x of 5 and the game's values stay.
        w.Step(48);
        Assert.False(anim.IsPlaying);
        Assert.Equal(new Vector3(5, 0, 0), tree.LocalPosition);
        Assert.Equal(30f, tree.LocalRotation);
        Assert.Equal(Vector3.One, tree.LocalScale);
        Assert.Equal(new Vector3(-1, 2, 0), leaf.LocalPosition);
    }
}
