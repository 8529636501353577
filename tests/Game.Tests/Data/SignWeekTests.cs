/*
 * Checks the seven-day sign-in week against a real save folder: the status of its days, whether
 * the sign-in pop-up is forced, and when the next week may begin. Both tests first await
 * CheckFocePopSign(D), sign days with SureSignIn, then launch the folder again so that the last
 * assertions read saved state. Moments are passed in as seconds, offset from D by multiples of
 * Day.
 */
using Coingrove.Game.Data;

namespace Coingrove.Game.Tests.Data;

public sealed class SignWeekTests : IDisposable
{
    private const long Day = 86400;
    private const long D = 1_700_000_000;

    private readonly SaveFolder _folder = new();
    private readonly EntityManager _store;

    public SignWeekTests() => _store = _folder.Launch();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Statuses of days 1 to 7 as seen at the given moment; index 0 holds day 1.
    /// </summary>
    private static ESignStaus[] Week(RdmGamingEntityExcute rdm, long now) =>
        Enumerable.Range(1, 7).Select(n => rdm.GetSignStatus(now, n)).ToArray();

    [Fact]
    public async Task Days_missed_between_D_and_D_plus_3_are_made_up_and_the_week_stops_nagging()
    {
        var rdm = _store.RdmGamingEntityExcute;
        await rdm.CheckFocePopSign(D);
        rdm.SureSignIn(1);
        rdm.SureSignIn(4);
        // D is day 1, so D + 3 days is day 4: days 2 and 3 are past and unsigned, 5 to 7 still lie
        // ahead.
        Assert.Equal([ESignStaus.ESignSuc, ESignStaus.ESignFail, ESignStaus.ESignFail, ESignStaus.ESignSuc, ESignStaus.ESignCannt, ESignStaus.ESignCannt, ESignStaus.ESignCannt], Week(rdm, D + 3 * Day));
        Assert.True(await rdm.CheckFocePopSign(D + 3 * Day));

        rdm.SureSignIn(2);
        rdm.SureSignIn(3);

        var reloaded = _folder.Launch().RdmGamingEntityExcute;
        Assert.Equal(4, reloaded.Entity.SignRecords.Count);
        Assert.False(await reloaded.CheckFocePopSign(D + 3 * Day));
        Assert.All(Week(reloaded, D + 3 * Day).Take(4), s => Assert.Equal(ESignStaus.ESignSuc, s));
    }

    [Fact]
    public async Task A_week_fully_signed_starts_the_next_one_after_its_seventh_day_and_an_unfinished_one_waits()
    {
        var rdm = _store.RdmGamingEntityExcute;
        await rdm.CheckFocePopSign(D);
        for (var n = 1; n <= 6; n++) rdm.SureSignIn(n);
        Assert.False(rdm.StartNewCycleIfDone(D + 9 * Day));
        rdm.SureSignIn(7);
        Assert.True(rdm.CheckSignIsComplete());
        // D + 6 days is still the seventh day, so even a complete week has to stay.
        Assert.False(rdm.StartNewCycleIfDone(D + 6 * Day));

        Assert.True(rdm.StartNewCycleIfDone(D + 9 * Day));

        var reloaded = _folder.Launch().RdmGamingEntityExcute;
        Assert.False(reloaded.CheckSignIsComplete());
        Assert.Equal([ESignStaus.ESignToday, .. Enumerable.Repeat(ESignStaus.ESignCannt, 6)], Week(reloaded, D + 9 * Day));
        Assert.True(await reloaded.CheckFocePopSign(D + 9 * Day));
    }
}
