using Coingrove.Game.Data;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The booted game with its services at hand, the cash service open.</summary>
internal static class RewardsFixture
{
    public static readonly string[] LedgerCurrencies = ["PayPal", "Amazon", "PPBIG", "AMBIG", "PS5", "Switch", "Custom_Coupon"];

    public static HearthCore Core => HearthCore.Main!;

    public static IEntityManager Entities => Core.Resolve<IEntityManager>();

    public static INTP Ntp => Core.Resolve<INTP>();

    /// <summary>Boots into play; with <paramref name="cash"/> waits for the cash service to open, without it the cash service stays shut.</summary>
    public static HeadlessGame BootPlaying(HeadlessGame game, bool cash = true)
    {
        if (!cash) game.WithoutCashOffers();
        game.Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting") && game.World.Scenes.Find("UIGame") != null, 1200, "the game to start");
        if (cash) game.FramesUntilServed(() => Core.Resolve<IFX>().FxReady, "the redeem SDK to open");
        return game;
    }

    public static float LedgerTotal() => LedgerCurrencies.Sum(RdmApi.GetCash);

    public static void Pass(ScenarioRunner runner) => Assert.True(runner.Status == StepStatus.Done, runner.Failure);
}
