using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>
/// Decoration levels. Ids may be decoration ids (1 to 99) or config ids (level × 100 + id); both
/// address the entry of the decoration id.
/// </summary>
public sealed class DecorateEntityExcute : BaseEntityExcute<DecorateEntity>
{
    public int TotalLevel => _Entity.TotalLevel;

    /// <summary>Decorations bought at least once, in the order they were first bought.</summary>
    public int[] GetHasUnlockIds() => [.. _Entity.DicDec.Keys];

    public int GetLevel(int id) => _Entity.DicDec.GetValueOrDefault(ToSaveId(id));

    public bool IsInScene(int id) => GetLevel(id) != 0;

    public void Upgrade(int id)
    {
        var saveId = ToSaveId(id);
        _Entity.DicDec[saveId] = _Entity.DicDec.GetValueOrDefault(saveId) + 1;
        _Entity.TotalLevel += 1;
        UpdateEntity();
    }

    private static int ToSaveId(int configId) => configId % 100;
}
