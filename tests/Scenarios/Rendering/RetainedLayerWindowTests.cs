using Coingrove.Engine.Raylib;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Game.Board;
using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests.Rendering;

/// <summary>
/// The window's kept picture of the still scenery: the same frame drawn with it and drawn in
/// full looks the same, and a change to the scenery shows in the next frame, whether the picture
/// reaches the window by the framebuffer blit or as a quad.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RetainedLayerWindowTests
{
    [WindowFact]
    public void The_window_looks_the_same_with_the_kept_picture_and_shows_a_change_to_it_at_once()
    {
        LooksTheSameAndShowsAChange(blit: true);
        LooksTheSameAndShowsAChange(blit: false);
    }

    private static void LooksTheSameAndShowsAChange(bool blit)
    {
        var backend = new RaylibBackend { RetainStillLayer = true, BlitStillLayer = blit };
        using var game = new HeadlessGame(backend: backend).Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        game.Frames(120);
        Assert.True(backend.RetainedQuads > 0, "the game scene in play keeps no still picture");
        Assert.Equal(blit, backend.BlittedStillLayer);
        using var before = SameEitherWay(backend, "play");

        // The sky is in the kept picture; tinted, it must show in the very next frame.
        var sky = game.Find("GameBoard").GetComponentInChildren<GameBoardBehaviour>()!.go_Background;
        sky.Color = new Engine.Color(1f, 0.3f, 0.3f, 1f);
        game.Frames(1);
        using var after = SameEitherWay(backend, "sky tinted");
        Assert.True(Differences(before, after).Count > before.Width * before.Height / 10, "the tinted sky did not show in the next frame");

        game.Frames(30);
        Assert.True(backend.RetainedQuads > 0, "the tinted sky is not kept once it stands still");
        using var kept = SameEitherWay(backend, "sky tinted, kept again");

        // The clouds step a pixel now and then: the picture is mended where they were and are,
        // and they stay in it.
        var held = backend.RetainedQuads;
        game.FramesUntil(() => backend.RetainedStep == RetainedLayerStep.Mend, what: "a cloud to step a pixel");
        Assert.Equal(held, backend.RetainedQuads);
        using var mended = SameEitherWay(backend, "a cloud stepped");
    }

    // The last frame saved without the kept picture and with it, which must look the same
    // (an edge pixel may be one level apart, see RetainedPicture); returns the latter.
    private static SKBitmap SameEitherWay(RaylibBackend backend, string what)
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-retained-");
        try
        {
            SKBitmap Shot(bool retain)
            {
                backend.RetainStillLayer = retain;
                var path = Path.Combine(folder.FullName, retain ? "kept.png" : "full.png");
                Assert.True(backend.SaveScreenshot(path), $"no screenshot ({what})");
                return SKBitmap.Decode(path);
            }
            using var full = Shot(false);
            var kept = Shot(true);
            var (count, largest) = Differences(full, kept);
            Assert.True(largest <= 1 && count <= full.Width * full.Height / 1000,
                $"{what}: the kept picture changes {count} pixels, by up to {largest} levels");
            return kept;
        }
        finally
        {
            folder.Delete(true);
        }
    }

    private static (int Count, int Largest) Differences(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int count = 0, largest = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                if (d == 0) continue;
                count++;
                largest = Math.Max(largest, d);
            }
        return (count, largest);
    }
}
