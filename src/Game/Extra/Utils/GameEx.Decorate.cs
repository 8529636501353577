namespace Coingrove.Game.Extra.Utils;

public static partial class GameEx
{
    /// <summary>A decoration's config id at a level: level × 100 + the decoration id.</summary>
    public static int ToConfigId(int decorateId, int level) => decorateId % 100 + level * 100;

    /// <summary>The decoration id (1 to 99) of a config id.</summary>
    public static int ToSaveId(int configId) => configId % 100;
}
