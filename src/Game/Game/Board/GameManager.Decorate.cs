using System.Globalization;
using Coingrove.Engine;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Game.Board;

public sealed partial class GameManager
{

    public static string DecoratePath(int saveId) =>
        "Assets/Asset/Prefabs/Game/Decorate/Decorate" + saveId.ToString(CultureInfo.InvariantCulture) + ".prefab";

    /// <summary>
    /// Buys one level of a decoration: its props and price are taken, its level saved, and it is
    /// placed on the board if it is not there yet. The decoration panel checks the purchase first.
    /// </summary>
    public Task DoDecorateChange(DecorateConfigData configData)
    {
        var props = _entityManager.PropEntityExcute;
        for (var i = 0; i < configData.propids.Length; i++) props.AddPropCount(configData.propids[i], -configData.propnums[i]);
        _entityManager.GameEntityExcute.AddMoneyAmount(-configData.cost);
        _entityManager.DecorateEntityExcute.Upgrade(configData.id);
        LoadDecorate(configData.id);
        return Task.CompletedTask;
    }

    /// <summary>Places a bought decoration in its slot (slot d − 1 for decoration d), once.</summary>
    public void LoadDecorate(int configId)
    {
        var board = _gameBoardBehaviour;
        if (board == null || _entityManager.DecorateEntityExcute.GetLevel(configId) == 0) return;
        var saveId = GameEx.ToSaveId(configId);
        if (board.Contains(saveId)) return;
        var parent = board.go_ContainerDecorate.GetDecorateParent(saveId - 1);
        if (parent == null) return;
        Node decorate = _assets.Instantiate(DecoratePath(saveId), parent);
        board.AddNewDecorate(saveId, decorate);
    }
}
