namespace Coingrove.Game.Config;

/// <summary>Queries on props. The prop cap of a branch comes from its level, not from the table rows.</summary>
public sealed class ConfigExcute_TreeProp : BaseConfigEx<TreePropConfig>
{
    private readonly (int MinLevel, int Cap)[] _maxProps;

    public ConfigExcute_TreeProp()
    {
        _maxProps = [(150, 5), (100, 4), (50, 3), (25, 2), (0, 1)];
    }

    /// <summary>How many props a branch of this level can hold; 0 for a negative level.</summary>
    public int BranchMaxProp(int level)
    {
        foreach (var (minLevel, cap) in _maxProps)
        {
            if (minLevel <= level)
                return cap;
        }
        return 0;
    }
}
