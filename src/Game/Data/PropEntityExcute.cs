using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>Prop stock by prop kind (the id of the branch a prop fell from).</summary>
public sealed class PropEntityExcute : BaseEntityExcute<PropEntity>
{
    public void AddPropCount(int propId, int factor)
    {
        _Entity.DicPropCount[propId] = _Entity.DicPropCount.GetValueOrDefault(propId) + factor;
        UpdateEntity();
    }

    /// <summary>The stock of a kind; the first read of a kind records it at 0 and saves.</summary>
    public int GetPropCount(int propId)
    {
        if (_Entity.DicPropCount.TryGetValue(propId, out var count)) return count;
        _Entity.DicPropCount[propId] = 0;
        UpdateEntity();
        return 0;
    }
}
