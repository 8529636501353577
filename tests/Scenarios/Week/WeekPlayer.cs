using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Inspection;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Sdk;
using Coingrove.Game.Sdk.Ads;
using Coingrove.Game.Sdk.Ads.Simulated;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Daily;
using Coingrove.Game.UI.Decorate;
using Coingrove.Game.UI.Spin;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;
using Hearth.UI;

namespace Coingrove.Scenarios.Tests.Week;

/// <summary>
/// A player of one session, by taps, presses and swipes only: swipes the branches on screen,
/// raises the tree when its tasks are done, upgrades, starts rains, buys decorations, spins,
/// signs in, taps the fly gift, and takes or closes whatever panel comes up on its own (the
/// offline reward, the daily sign-in, cash offers, adverts) rather than count on its coming.
/// </summary>
internal sealed class WeekPlayer(HeadlessGame game, HearthCore core, WeekTally tally)
{
    /// <summary>Pages that are part of the main screen rather than panels over it.</summary>
    private static readonly HashSet<string> ScreenPages = ["UIGame", "UIRainning", "UIHighLayer", "UIMiddleLayer", "UILowLayer"];

    private static readonly HashSet<string> PanelPages = GamePages.All.Select(p => p.PageName).Where(p => !ScreenPages.Contains(p)).ToHashSet();

    private readonly IAD _ads = core.Resolve<IAD>();
    private readonly IEntityManager _entities = core.Resolve<IEntityManager>();

    private double Now => game.World.Time.Time;

    private bool Exists(string path) => game.World.Scenes.Find(path) != null;

    private bool Active(string path) => game.World.Scenes.Find(path) is { ActiveInHierarchy: true };

    private AdShowing? Advert => (AdsSdk.Find(game.World)?.Network as SimulatedAdNetwork)?.Current;

    /// <summary>Plays a session of about <paramref name="seconds"/> of game time.</summary>
    public void PlaySession(double seconds, bool firstOfTheDay)
    {
        Settle();
        if (firstOfTheDay)
        {
            SignIn();
            PrizeEvent();
        }
        Spin(firstOfTheDay);
        var end = Now + seconds;
        for (var round = 0; Now < end; round++)
        {
            SwipeBranches();
            Settle();
            RaiseTree();
            if (round % 3 == 1) Upgrade();
            if (Active("UIGame//go_BtnRain/GroupReadyed")) Rain();
            if (round % 6 == 4) Decorate();
            if (Active("UIGame//go_BtnFlyGift"))
            {
                Steps("""{"tap": "UIGame//go_BtnFlyGift"}, {"wait": 0.8}""");
                tally.FlyGifts++;
            }
            Settle();
        }
        Settle();
    }

    /// <summary>Takes or closes every panel and advert that is up, until the main screen is clear.</summary>
    public void Settle(string? keep = null)
    {
        for (var i = 0; i < 40; i++)
        {
            if (Advert is { } advert)
            {
                if (advert.Kind == AdKind.Interstitial) tally.Interstitials++;
                else tally.Adverts++;
                Steps("""{"advert": "finish"}, {"wait": 0.6}""");
                continue;
            }
            var panel = TopPanel();
            if (panel == null)
            {
                // A panel still on its way in is not yet the kit's to order.
                if (!PanelPages.Any(Exists)) return;
                Steps("""{"wait": 0.2}""");
                continue;
            }
            if (panel == keep) return;
            // Let the panel finish opening before touching it.
            Steps("""{"wait": 0.6}""");
            switch (panel)
            {
                case "UIOfflineRewards":
                    if (Active("UIOfflineRewards//go_BtnDouble") && _ads.IsRewardReady()) Watch("UIOfflineRewards//go_BtnDouble");
                    else Steps("""{"tap": "UIOfflineRewards//go_BtnClose"}""");
                    tally.OfflineRewards++;
                    break;
                case nameof(UIRdmDaily):
                    SignToday();
                    break;
                case "UIRdmCollectAll":
                    if (_ads.IsRewardReady()) Watch("UIRdmCollectAll//go_BtnCollect");
                    else Decline(panel);
                    tally.OffersCollected++;
                    break;
                case "UIRdmCollectPP" or "UIRdmCollectAM":
                    if (Active(panel + "//go_BtnFreeCollect")) Steps($$"""{"tap": "{{panel}}//go_BtnFreeCollect"}""");
                    else if (_ads.IsRewardReady()) Watch(panel + "//go_BtnCollect");
                    else
                    {
                        Decline(panel);
                        break;
                    }
                    tally.OffersCollected++;
                    break;
                default:
                    // Any other panel closes as its close or back button would.
                    Steps("""{"key": "Escape"}""");
                    break;
            }
            Steps("""{"wait": 0.6}""");
        }
        Assert.Fail("The main screen never cleared: " + string.Join(", ", PanelPages.Where(Exists)));
    }

    /// <summary>The panel drawn on top of the others (the one a tap reaches), by page name.</summary>
    private string? TopPanel() =>
        CoreServices.Find<IUIKit>(game.World)?.OpenPages
            .Where(p => !p.IsClosed && p.Root.ActiveInHierarchy && PanelPages.Contains(p.Root.Name))
            .OrderBy(p => p.Canvas.SortingLayer).ThenBy(p => p.Canvas.SortingOrder)
            .LastOrDefault()?.Root.Name;

    private void Decline(string panel)
    {
        Steps($$"""{"tap": "{{panel}}//go_BtnNoThanks"}""");
        tally.OffersDeclined++;
    }

    /// <summary>Taps an advert button and plays the video to its end.</summary>
    private void Watch(string button)
    {
        Steps($$"""{"tap": "{{button}}"}, {"advert": "finish"}, {"wait": 0.5}""");
        tally.Adverts++;
    }

    private void SignIn()
    {
        if (!Active("UIGame//go_BtnDaily")) return;
        Steps("""{"tap": "UIGame//go_BtnDaily"}, {"wait": 0.8}""");
        if (Exists(nameof(UIRdmDaily))) SignToday();
        Settle();
    }

    /// <summary>Signs today's day when it is open; else closes the calendar.</summary>
    private void SignToday()
    {
        var today = game.Find(nameof(UIRdmDaily)).GetComponentsInChildren<ItemSign>(includeInactive: false)
            .FirstOrDefault(day => day.Status == ESignStaus.ESignToday);
        if (today != null)
        {
            Steps($$"""{"tap": "UIRdmDaily//{{today.Node.Name}}"}, {"wait": 0.6}""");
            tally.SignIns++;
        }
        else Steps("""{"tap": "UIRdmDaily//go_BtnClose"}, {"wait": 0.6}""");
    }

    /// <summary>
    /// The phone prize event: the day signed by an advert, the free lucky draw, and every puzzle
    /// task that can be claimed, each offer taken from the collect panel that comes up over the page.
    /// </summary>
    private void PrizeEvent()
    {
        const string page = "UIRdmIphone";
        if (!Active("UIGame//go_IPhone")) return;
        Steps("""{"tap": "UIGame//go_IPhone"}, {"wait": 0.8}""");
        if (!Exists(page))
        {
            Settle();
            return;
        }
        if (Enabled($"{page}//BtnSignIn") && _ads.IsRewardReady())
        {
            Watch($"{page}//BtnSignIn");
            Settle(keep: page);
            tally.SignIns++;
        }
        if (Exists(page) && !Active($"{page}//BtnSpin/ImgAdIcon") && Enabled($"{page}//BtnSpin"))
        {
            Steps($$"""{"tap": "{{page}}//BtnSpin"}, {"wait": 3}""");
            Settle(keep: page);
            tally.Spins++;
        }
        for (var task = 1; task <= 12 && Exists(page); task++)
        {
            var claim = $"{page}//ItemIphoneTask:{task}//BtnGet";
            if (!Enabled(claim) || !OnScreenAnywhere(claim) || !_ads.IsRewardReady()) continue;
            Watch(claim);
            Settle(keep: page);
            tally.PrizeTasks++;
        }
        if (Exists(page)) Steps($$"""{"tap": "{{page}}//go_BtnReturn"}, {"wait": 0.6}""");
        Settle();
    }

    private bool Enabled(string path) =>
        game.World.Scenes.Find(path) is { ActiveInHierarchy: true } node && node.GetComponent<Engine.UI.Button>() is { Interactable: true };

    /// <summary>The day's free spin, and once a session one by advert.</summary>
    private void Spin(bool free)
    {
        if (!Active("UIGame//go_BtnSpin")) return;
        Steps("""{"tap": "UIGame//go_BtnSpin"}, {"wait": 0.8}""");
        if (!Exists(nameof(UISpin)))
        {
            Settle();
            return;
        }
        var byAdvert = Active("UISpin//go_BtnSpin/IconAd");
        if (!byAdvert || !free)
        {
            if (byAdvert && _ads.IsRewardReady()) Watch("UISpin//go_BtnSpin");
            else if (!byAdvert) Steps("""{"tap": "UISpin//go_BtnSpin"}""");
            else
            {
                Steps("""{"tap": "UISpin//go_BtnReturn"}, {"wait": 0.6}""");
                return;
            }
            Steps("""{"wait": 3.2}""");
            tally.Spins++;
        }
        if (Exists(nameof(UISpin))) Steps("""{"tap": "UISpin//go_BtnReturn"}, {"wait": 0.6}""");
        Settle();
    }

    /// <summary>Swipes every grown branch whose middle is on screen between the HUD's top and its bottom bar.</summary>
    private void SwipeBranches()
    {
        var visible = Enumerable.Range(0, 31).Select(id => $"GameBoard//TreeBranch:{id}").Where(OnScreen).ToList();
        if (visible.Count == 0)
        {
            // The camera rests on a screen without branches: go back down the tree.
            Steps(Active("UIGame//go_BtnDowm") ? """{"tap": "UIGame//go_BtnDowm"}, {"wait": 1.5}""" : """{"wait": 1}""");
            return;
        }
        foreach (var branch in visible)
        {
            if (PanelPages.Any(Exists)) return;
            Steps($$$"""{"swipe": {"across": "{{{branch}}}", "passes": 16, "frames": 6}}""");
            tally.Swipes++;
        }
    }

    /// <summary>Whether the node's middle is on screen between the bottom bar and the HUD's top (heights from the canvas's bottom).</summary>
    private bool OnScreen(string path) => HeightOnScreen(path) is > 0.1f and < 0.8f;

    /// <summary>Holds a button down (an upgrade button repeats while held).</summary>
    private void Hold(string button, double seconds) =>
        Steps($$"""{"press": "{{button}}"}, {"wait": {{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}, {"release": "{{button}}"}, {"wait": 0.3}""");

    private bool OnScreenAnywhere(string path) => HeightOnScreen(path) is > 0.03f and < 0.97f;

    /// <summary>How high the node's middle stands on the canvas, 0 at its bottom and 1 at its top; null when not shown.</summary>
    private float? HeightOnScreen(string path)
    {
        if (game.World.Scenes.Find(path) is not { ActiveInHierarchy: true } node || NodeLocator.ScreenRect(node) is not { } rect) return null;
        var bottom = game.World.Screen.CanvasToWindow(Vector2.Zero).Y;
        var top = game.World.Screen.CanvasToWindow(new Vector2(1080, 1920)).Y;
        return ((rect.Min.Y + rect.Max.Y) / 2 - bottom) / (top - bottom);
    }

    private void RaiseTree()
    {
        if (!Active("UIGame//go_BtnUpgradeNewTree")) return;
        var level = _entities.TreeEntityExcute.TreeLevel;
        Steps("""{"tap": "UIGame//go_BtnUpgradeNewTree"}, {"wait": 2.5}""");
        if (_entities.TreeEntityExcute.TreeLevel == level + 1) tally.TreeRaises++;
        Settle();
    }

    /// <summary>The tap-earning level, then every branch plate on screen, each held down a moment.</summary>
    private void Upgrade()
    {
        if (!Active("UIGame//go_BtnUpgrade")) return;
        Steps("""{"tap": "UIGame//go_BtnUpgrade"}, {"wait": 0.8}""");
        if (!Exists("UIUpgrade"))
        {
            Settle();
            return;
        }
        tally.UpgradeVisits++;
        Hold("UIUpgrade//go_Group/go_BtnUpgrade", 1.5);
        for (var id = 1; id <= 30; id++)
        {
            var plate = $"UIUpgrade//ButtonTreeBranchUpgrade:{id}/go_BtnUpgrade";
            if (!Exists("UIUpgrade")) break;
            if (!OnScreenAnywhere(plate)) continue;
            Hold(plate, 1.5);
        }
        if (Exists("UIUpgrade")) Steps("""{"tap": "UIUpgrade//go_BtnBack"}, {"wait": 0.8}""");
        Settle();
    }

    /// <summary>Starts the rain, raised once by an advert when a video is ready.</summary>
    private void Rain()
    {
        Steps("""{"tap": "UIGame//go_BtnRain"}, {"wait": 0.8}""");
        if (!Exists("UIRain"))
        {
            Settle();
            return;
        }
        if (Active("UIRain//go_BtnAd") && _ads.IsRewardReady()) Watch("UIRain//go_BtnAd");
        if (Exists("UIRain"))
        {
            Steps("""{"tap": "UIRain//go_BtnRain"}, {"wait": 1}""");
            if (Exists("UIRainning")) tally.Rains++;
        }
        Settle();
    }

    /// <summary>Buys the first decoration the player can afford, if any.</summary>
    private void Decorate()
    {
        if (!Active("UIGame//go_BtnGoods")) return;
        Steps("""{"tap": "UIGame//go_BtnGoods"}, {"wait": 0.8}""");
        if (!Exists(UIDecorate.PageName))
        {
            Settle();
            return;
        }
        var item = game.Find(UIDecorate.PageName).GetComponentsInChildren<ItemDecorate>(includeInactive: false)
            .FirstOrDefault(i => i.IsUnlock && !i.IsReachedMaxLevel && i.IsMoneyEnough && i.IsPropEnough && OnScreenAnywhere($"{UIDecorate.PageName}//{i.Node.Name}/go_BtnUnlock"));
        if (item != null)
        {
            var level = _entities.DecorateEntityExcute.TotalLevel;
            Steps($$"""{"tap": "{{UIDecorate.PageName}}//{{item.Node.Name}}/go_BtnUnlock"}, {"wait": 1}""");
            if (_entities.DecorateEntityExcute.TotalLevel > level) tally.Decorations++;
        }
        if (Exists(UIDecorate.PageName)) Steps($$"""{"tap": "{{UIDecorate.PageName}}//go_BtnBack"}, {"wait": 0.8}""");
        Settle();
    }

    private void Steps(string steps)
    {
        var runner = game.RunScenario($$"""{"steps": [{{steps}}]}""", 100_000);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
    }
}
