using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// Names the prize-event sprite an image shows. The page's layout is built from the UI skin
/// alone, so the page puts these sprites in once it has loaded the event's atlas.
/// </summary>
public sealed class PrizeArtImage : Component
{
    public string SpriteName = string.Empty;

    /// <summary>Gives every marked image under <paramref name="root"/> its sprite; a name the atlas lacks leaves the image as it was.</summary>
    public static void ApplyAll(Node root, SpriteAtlas atlas)
    {
        foreach (var mark in root.GetComponentsInChildren<PrizeArtImage>(includeInactive: true))
        {
            if (mark.Node.GetComponent<Image>() is not { } image || atlas.GetSprite(mark.SpriteName) is not { } sprite) continue;
            image.Sprite = sprite;
            image.Color = Color.White;
        }
    }
}
