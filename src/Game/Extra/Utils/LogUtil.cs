using System.Diagnostics;
using Hearth;

namespace Coingrove.Game.Extra.Utils;

/// <summary>The game's development log: lines for developers that a Release build compiles away.</summary>
public static class LogUtil
{
    /// <summary>Writes a debug line to the running game's log; calls vanish from Release builds.</summary>
    [Conditional("DEBUG")]
    public static void EditorLog(string message) => HearthCore.Main?.World.Log.Debug(message);

    /// <summary>Writes an error line to the running game's log; calls vanish from Release builds.</summary>
    [Conditional("DEBUG")]
    public static void EditorError(string message) => HearthCore.Main?.World.Log.Error(message);
}
