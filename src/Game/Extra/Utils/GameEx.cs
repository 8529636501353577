using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Extra.Utils;

/// <summary>Small UI functions the game's screens share: decoration ids, greyed buttons, titles and icons of buttons.</summary>
public static partial class GameEx
{
    /// <summary>The decoration's id as saved: its configuration id without the level.</summary>
    public static int ToSaveId(int decortaConfigId) => decortaConfigId % 100;

    /// <summary>The configuration id of a decoration at a level (the level is the hundreds).</summary>
    public static int ToConfigId(int decorateId, int level) => decorateId % 100 + level * 100;

    /// <summary>Greys a button out (or back), and lets it take touches exactly while it is not grey.</summary>
    public static void SetGray(Button btn, bool gray, bool anim = false)
    {
        var effect = btn.Node.GetComponent<UIEffect>() ?? btn.Node.AddComponent<UIEffect>();
        effect.EffectMode = gray ? EffectMode.Grayscale : EffectMode.None;
        btn.Interactable = !gray;
        if (btn.Node.GetComponent<Image>() is { } image) image.RaycastTarget = btn.Interactable;
    }

    /// <summary>Sets the text of the button's child "title".</summary>
    public static void SetTitle_TM(Button btn, string title)
    {
        if (Child<Label>(btn, "title") is { } label) label.Text = title;
    }

    /// <summary>Sets the sprite of the button's child "icon".</summary>
    public static void SetIcon_Img(Button btn, Sprite? icon)
    {
        if (Child<Image>(btn, "icon") is { } image) image.Sprite = icon;
    }

    /// <summary>As <see cref="SetIcon_Img"/>, then sizes the icon to its sprite.</summary>
    public static void SetIcon_ImgAndNativeSize(Button btn, Sprite? icon)
    {
        if (Child<Image>(btn, "icon") is not { } image) return;
        image.Sprite = icon;
        image.SetNativeSize();
    }

    /// <summary>Sets the texture of the button's child "icon", a raw image.</summary>
    public static void SetIcon_RImg(Button btn, Texture? icon)
    {
        if (Child<RawImage>(btn, "icon") is { } image) image.Texture = icon;
    }

    public static Color SetAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    public static long Min(long one, long two) => Math.Min(one, two);

    public static long Max(long one, long two) => Math.Max(one, two);

    private static T? Child<T>(Button btn, string name) where T : Component
    {
        var component = btn.Node.Find(name)?.GetComponent<T>();
        // The original message, as the team's tools search the log for it.
        if (component == null) btn.World.Log.Error($"{btn.Node.Name} 不存在名为 {name} 的子物体");
        return component;
    }
}
