using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Game.Effects;

/// <summary>Floating labels: money collected from branches and props knocked off them.</summary>
public sealed class FloatingGmPool : BasePool<FloatingGm>
{
    public const string PrefabPath = "Assets/Asset/Prefabs/Game/Effect/FloatingGm.prefab";

    private readonly Action<FloatingGm> _onCollectDone;
    private readonly Action<FloatingGm> _onPropDone;

    public FloatingGmPool()
    {
        _onCollectDone = OnCollectDone;
        _onPropDone = Return;
    }

    /// <summary>Labels of the collect kind on screen now.</summary>
    public int ShowCount { get; private set; }

    /// <summary>
    /// A money label: automatic income rises from a fixed spot with its dollar sign; a tap's "+"
    /// amount pops beside the branch, alternating sides label by label.
    /// </summary>
    public FloatingGm CreateCollectFloating(Vector3 position, double amount, float scale, bool isMovePosition)
    {
        var label = Rent();
        ShowCount += 1;
        RanPos(label, ShowCount, position, isMovePosition);
        label.TxtNum.Text = isMovePosition ? GameEx.FormatNum(amount) : "+" + GameEx.FormatNum(amount);
        label.PlayTextTween(scale, _onCollectDone);
        return label;
    }

    /// <summary>A prop label: the prop's icon with "+count".</summary>
    public FloatingGm CreatePropFloating(Vector3 position, Sprite? spr, int amount, float scale)
    {
        var label = Rent();
        label.Node.Position = position;
        label.Icon.Sprite = spr;
        label.TxtNum.Text = "+" + amount;
        label.PlayIconTween(scale, _onPropDone);
        return label;
    }

    /// <summary>
    /// Where a collect label starts: odd counts to the right of the point, even ones to the left,
    /// so labels in a row fall on opposite sides; automatic income sits up and to the left.
    /// </summary>
    public static Vector3 LabelPosition(int showCount, Vector3 position, bool isMovePosition, float random01)
    {
        if (isMovePosition) return position + new Vector3(-1.2f, 0.2f, 0);
        var r = showCount % 2 == 1 ? random01 : -random01;
        return position + new Vector3(r, 0, 0);
    }

    private static void RanPos(FloatingGm label, int showCount, Vector3 position, bool isMovePosition)
    {
        label.Money.Node.SetActive(isMovePosition);
        label.Node.Position = LabelPosition(showCount, position, isMovePosition, Random.Shared.NextSingle());
    }

    private void OnCollectDone(FloatingGm label)
    {
        ShowCount -= 1;
        Return(label);
    }
}
