using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.UI.Iphone;

/// <summary>One puzzle task: what to do, how far the player is, the fragments it gives and the claim button.</summary>
public sealed class ItemIphoneTask : Component
{
    public Label TxtFragCount = null!;
    public Label TxtTaskTip = null!;
    public Label TxtTaskProg = null!;
    public Image TaskProg = null!;
    public XScaleButton BtnGet = null!;

    public IphoneTaskConfigData? ConfigData { get; private set; }

    /// <summary>The task type this view stands for.</summary>
    public int TaskType { get; set; }

    private Action<ItemIphoneTask>? _callback;
    private int _progCur;

    public bool IsDone => ConfigData != null && _progCur >= ConfigData.conditimes;

    public void SetData(IphoneTaskConfigData row, int progCur, Action<ItemIphoneTask>? callback)
    {
        ConfigData = row;
        _progCur = progCur;
        TxtFragCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", row.gainfrag);
        TxtTaskProg.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progCur, row.conditimes);
        TxtTaskTip.Text = row.txttitle + " " + row.conditimes.ToString(CultureInfo.InvariantCulture);
        TaskProg.FillAmount = row.conditimes > 0 ? Math.Clamp((float)progCur / row.conditimes, 0, 1) : 1;
        if (BtnGet.Node.GetComponent<Button>() is { } button) button.SetEnable(IsDone);
        BtnGet.OnClick.RemoveListener(OnGetClick);
        _callback = callback;
        BtnGet.Node.SetActive(callback != null);
        if (callback != null) BtnGet.OnClick.AddListener(OnGetClick);
    }

    /// <summary>Hides the claim button and lets go of its callback, until the view is filled again.</summary>
    public void ClearButton()
    {
        BtnGet.OnClick.RemoveListener(OnGetClick);
        _callback = null;
        BtnGet.Node.SetActive(false);
    }

    private void OnGetClick()
    {
        if (IsDone) _callback?.Invoke(this);
    }
}
