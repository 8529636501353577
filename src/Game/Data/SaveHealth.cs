using Coingrove.Engine;
using Coingrove.Game.App.Events;
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>
/// What happens when progress cannot be written (a full disk, a folder that stopped being
/// writable): the save is skipped, the last good files stay as they are, and the game goes on
/// with the record in memory, which the next save that gets through writes whole. The player is
/// told once per spell of failures, in the log and with a tip; the log says when saving works again.
/// </summary>
public sealed class SaveHealth(World world, EventBus? events = null)
{
    public const string DiskFullTip = "Progress cannot be saved: the disk is full.";
    public const string CannotSaveTip = "Progress cannot be saved.";

    private int _failures;

    /// <summary>True from a failed save until the next one that gets through.</summary>
    public bool Failing => _failures > 0;

    /// <summary>Whether <paramref name="e"/> is a failure of the storage itself (as opposed to a fault in the game).</summary>
    public static bool IsStorageFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>True for "no space left on the device" (or over the disk quota) on any platform.</summary>
    public static bool IsDiskFull(Exception e) =>
        e is IOException && ((e.HResult & 0xFFFF) is 0x27 or 0x70 || e.HResult is 28 or 122 || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase));

    public void Failed(string path, Exception e)
    {
        _failures++;
        if (_failures > 1)
        {
            world.Log.Debug($"Still cannot save {path}: {e.Message}");
            return;
        }
        var full = IsDiskFull(e);
        world.Log.Error($"Progress cannot be saved{(full ? " (the disk is full)" : "")}: writing {path} failed: {e.Message}. The last good saves are kept; the game goes on and saves again as soon as it can.");
        events?.Call(GameEventNames.EventTipMessage, new EventTipMessage(full ? DiskFullTip : CannotSaveTip), GameEventNames.Group);
    }

    public void Succeeded()
    {
        if (_failures == 0) return;
        world.Log.Info($"Saving works again (after {_failures} failed save(s)).");
        _failures = 0;
    }
}
