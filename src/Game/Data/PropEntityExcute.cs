using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>Prop stock by prop kind (the id of the branch a prop fell from).</summary>
public sealed class PropEntityExcute : BaseEntityExcute<PropEntity>
{
    /// <summary>Props ever knocked off the tree (spending props on decorations does not lower it).</summary>
    public long TotalPropsKnocked => _Entity.TotalPropsKnocked;

    /// <summary>Adds props to the stock (knocked off the tree) or, negative, takes them (spent).</summary>
    public void AddPropCount(int propId, int factor)
    {
        _Entity.DicPropCount[propId] = _Entity.DicPropCount.GetValueOrDefault(propId) + factor;
        if (factor > 0) _Entity.TotalPropsKnocked += factor;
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
