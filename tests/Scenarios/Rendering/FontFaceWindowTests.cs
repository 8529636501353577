using Coingrove.Engine.Raylib;
using Coingrove.Engine.Text;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Rendering;

/// <summary>Font faces in the window: a text that grows through many sizes does not rasterise a face for each, and a face's page is as tall as its glyphs need.</summary>
[Collection(GameCollection.Name)]
public sealed class FontFaceWindowTests
{
    [WindowFact]
    public void A_text_popping_through_sizes_borrows_near_faces_and_one_that_stays_gets_its_own()
    {
        using var game = new HeadlessGame(backend: new RaylibBackend()).Boot();
        game.Frames(2);
        var font = TextResources.For(game.World).DefaultFont;
        // A pop: 8 px to 47 px, one size a frame, as a scale tween asks.
        var faces = new HashSet<FontFace>();
        for (var size = 8; size < 48; size++)
        {
            faces.Add(font.GetFace(size));
            game.Frames(1);
        }
        Assert.InRange(faces.Count, 1, 16);
        Assert.All(faces, f => Assert.InRange(f.PixelSize, 8, 60));

        // A text that stays at 21 px gets a face of exactly that size within a few frames.
        FontFace face = null!;
        for (var i = 0; i < 4; i++)
        {
            face = font.GetFace(21);
            game.Frames(1);
        }
        Assert.Equal(21, face.PixelSize);

        // Its page ends just below its lowest glyph: the rows raylib leaves empty are not kept.
        var lowest = Enumerable.Range(32, 224).Where(face.HasGlyph).Max(c => face.GetGlyph(c).Rect.YMax);
        Assert.NotNull(face.Page);
        Assert.InRange(face.Page.Height, lowest, lowest + 8);
    }
}
