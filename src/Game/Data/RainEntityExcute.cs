using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>The money-rain multiplier level, raised by adverts and used up by a rain.</summary>
public sealed class RainEntityExcute : BaseEntityExcute<RainEntity>
{
    public int Level => _Entity.RainLevel;

    public bool IsMaxLevel => _Entity.RainLevel > 2;

    public int Upgrade()
    {
        _Entity.RainLevel += 1;
        UpdateEntity();
        return _Entity.RainLevel;
    }

    public void ResetRainLevel()
    {
        _Entity.RainLevel = 0;
        UpdateEntity();
    }
}
