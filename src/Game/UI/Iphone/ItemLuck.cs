using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;

namespace Coingrove.Game.UI.Iphone;

/// <summary>One cell of the lucky-draw ring: its frame, its prize and the light that turns behind it once won.</summary>
public sealed class ItemLuck : Component
{
    public Node ImgLight = null!;
    public Image Bg = null!;
    public Image ImgFrame = null!;

    /// <summary>The prize's amount under its icon.</summary>
    public Label? TxtValue;

    public bool Selected { get; private set; }

    public void Select(Sprite? frame)
    {
        Selected = true;
        if (frame != null) ImgFrame.Sprite = frame;
        ImgLight.SetActive(true);
        ImgLight.DOKill();
        ImgLight.LocalRotation = 0;
        ImgLight.DOLocalRotateZ(-360, 2f, RotateMode.Add).SetEase(Ease.Linear).SetLoops(-1).SetTarget(ImgLight);
    }

    public void Unselect(Sprite? frame)
    {
        Selected = false;
        if (frame != null) ImgFrame.Sprite = frame;
        ImgLight.DOKill();
        ImgLight.SetActive(false);
    }
}
