using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.UI.Main;

/// <summary>One row of the HUD's task list: the task's icon, its description and its progress toward the target.</summary>
public sealed class TreeTaskItem : Behaviour
{
    private TreeTasksConfigData? _data;

    internal Image go_ImgIcon = null!;
    internal Label go_TxtDes = null!;
    internal Image go_Fill = null!;
    internal Label go_TxtProg = null!;

    public TreeTasksConfigData? Data => _data;

    /// <summary>The atlas service; set by the page, or found in the world's core.</summary>
    public IAtlas? Atlas { get; set; }

    public void SetData(TreeTasksConfigData taskData, double curValue)
    {
        _data = taskData;
        Atlas ??= CoreServices.Find<IAtlas>(World);
        var icon = Atlas?.GetTaskSpr(taskData.icon);
        if (icon != null)
        {
            go_ImgIcon.Sprite = icon;
            go_ImgIcon.SetNativeSize();
        }
        go_TxtDes.Text = GameEx.ToLan(taskData.taskdec);
        var showsProgress = taskData.taskarg1 != 0;
        go_Fill.Node.Parent!.SetActive(showsProgress);
        if (showsProgress) SetProgValue(curValue);
    }

    public void SetProgValue(double curValue)
    {
        if (_data == null || _data.taskarg1 == 0) return;
        go_Fill.FillAmount = (float)Math.Clamp(curValue / _data.taskarg1, 0, 1);
        go_TxtProg.Text = GameEx.FormatNum(curValue) + "/" + GameEx.FormatNum(_data.taskarg1);
    }
}
