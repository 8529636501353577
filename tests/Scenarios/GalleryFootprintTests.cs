using Coingrove.Engine.Audio;
using Coingrove.Gallery.Motion;
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Wiring;
using Hearth.Assets;

namespace Coingrove.Scenarios.Tests;

/// <summary>What a gallery page leaves out that the game starts at once: the hosted redeem server and the sound library read ahead.</summary>
[Collection(GameCollection.Name)]
public sealed class GalleryFootprintTests
{
    [Fact]
    public void A_gallery_page_starts_no_redeem_server_yet_can_still_play_a_sound()
    {
        using var game = new HeadlessGame().Boot(MotionGallery.Build);
        game.Frames(30);
        Assert.False(game.World.Services.Get<Lazy<EmbeddedRedeemServer>>().IsValueCreated);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("Redeem server hosted in the game", StringComparison.Ordinal));
        // A sound asked for is made (or read) then and there.
        var clip = game.World.Services.Get<IAssetFileSystem>().Load<AudioClip>(ArtSoundSource.PathOf("click.ogg")).Asset;
        Assert.True(clip.Length > 0);
    }
}
