/*
 * Keeps the game's page templates in one list and hands them to a UI kit. Register goes through
 * that list in order, then adds the widget templates if the caller passed a widget registry. With
 * no registry, it stops after the pages.
 */
using Coingrove.Game.UI.Iphone;
using Coingrove.Game.UI.Layers;
using Coingrove.Game.UI.Main;
using Coingrove.Game.UI.Rdm;
using Coingrove.Game.UI.Rdm.Login;
using Coingrove.Game.UI.Setting;
using Coingrove.Game.UI.Statistics;
using Hearth.UI;

namespace Coingrove.Game.UI;

/// <summary>Every page template of the game, made known to the page kit when the UI manager starts.</summary>
public static class GamePages
{
    /// <summary>
    /// Evaluated once, when the class is initialised, so repeated Register calls pass the same
    /// template objects. The spread splices the Rdm pages in at its place.
    /// </summary>
    public static IReadOnlyList<PageTemplate> All { get; } =
    [
        LayerTemplates.High,
        LayerTemplates.Middle,
        LayerTemplates.Low,
        UIGameTemplate.Page,
        UISettingTemplate.Page,
        UIStatisticsTemplate.Page,
        UIRdmIphoneTemplate.Page,
        Upgrade.UIUpgradeTemplate.Page,
        Rain.UIRainTemplate.Page,
        Rain.UIRainningTemplate.Page,
        Decorate.UIDecorateTemplate.Page,
        .. RdmPages.All,
        Offline.UIOfflineRewardsTemplate.Page,
        Spin.UISpinTemplate.Page,
        Daily.UIRdmDailyTemplate.Page,
    ];

    public static void Register(IUIKit kit, Hearth.Assets.TemplateRegistry? widgets = null)
    {
        foreach (var template in All) kit.Register(template);
        // Widgets pages instantiate by their packaged path.
        if (widgets == null) return;
        ItemFxAccountTemplate.Register(widgets, kit);
        Upgrade.BranchButtonTemplates.Register(widgets, kit);
    }
}
