/*
 * Checks three reward widgets through RewardGame, which boots the whole game and collects the
 * events it sends. The tests prepare state through the entities or the widget itself, act mostly
 * through scenario steps (taps, typing, keys), then compare what is on screen with what the
 * entities recorded. The address form test boots twice on one data folder, so the first game must
 * be disposed before the second one reads what it saved.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.UI.Rdm;
using Coingrove.Game.UI.Rdm.Branch;
using Coingrove.Game.UI.Rdm.Login;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The grow-reward list, the address form for the phone prize and the PayPal progress bar in the whole game.</summary>
[Collection(GameCollection.Name)]
public sealed class GrowRewardAndFormTests
{
    [Fact]
    public void The_grow_rewards_mark_claimed_rows_lock_those_not_grown_and_a_claim_brings_its_offer()
    {
        using var game = RewardGame.Boot();
        // Level 3 with row 2 claimed gives the three kinds of row at once: 1 and 3 can be claimed,
        // 2 is received, and 4 is the first one locked.
        var tree = game.Entities.TreeEntityExcute;
        while (tree.TreeGrowLevel < 3) tree.TreeGrowLevelUp();
        // Claims through the entity, not the page, so no offer is sent for row 2 and the single
        // panel event at the end belongs to row 3.
        game.Entities.RdmGamingEntityExcute.GainGrowRewardPP(2);
        game.Run("""{"open": "UIRdmBranchReward"}, {"wait": 0.5}""");

        string Row(int id) => $"UIRdmBranchReward//ItemBranchPPReward:{id}";
        Assert.Equal("BRANCH 07", game.Text(Row(7) + "//go_TxtTitle"));
        Assert.Equal(ItemBranchPPReward.UnlockText, game.Text(Row(1) + "//go_TxtTipSuc"));
        Assert.Equal(ItemBranchPPReward.ReceivedText, game.Text(Row(2) + "//go_TxtTip"));
        Assert.False(game.Active(Row(2) + "//go_BtnPP"));
        Assert.True(game.Active(Row(3) + "//go_BtnPP"));
        // The level is padded to two digits, as in the titles, so row 4 reads 04.
        Assert.Equal(ItemBranchPPReward.LockedText + " 04", game.Text(Row(4) + "//go_TxtTip"));
        Assert.True(game.Game.Find(Row(4)).GetComponent<ItemBranchPPReward>()!.IsButtonGreyed);

        // A locked row's button takes no tap; an unlocked one claims, sends its cash event and closes.
        game.Run($$"""{"tap": "{{Row(4)}}//go_BtnPP"}, {"wait": 0.2}""");
        Assert.True(game.Exists("UIRdmBranchReward"));
        game.Run($$"""{"tap": "{{Row(3)}}//go_BtnPP"}, {"wait": 0.4}""");
        Assert.False(game.Exists("UIRdmBranchReward"));
        // The claim has to be recorded as well as shown, because the record is what marks the row
        // as received.
        Assert.True(game.Entities.RdmGamingEntityExcute.IsGainGrowPP(3));
        Assert.True(game.Exists("UIRdmCollectPP"));
        Assert.Single(game.Panels);
    }

    [Fact]
    public void The_address_form_names_the_first_blank_field_checks_the_email_and_the_claim_outlives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-form-").FullName;
        using (var game = RewardGame.Boot(folder))
        {
            game.Run("""{"open": "UIRdmLogin"}, {"wait": 0.5}""");
            string Field(string id) => $"UIRdmLogin//ItemFxAccount:{id}//TxtInfo";
            Assert.Equal("Post Code", game.Text($"UIRdmLogin//ItemFxAccount:{GameConst.LanId_PostCode}//TxtTitle"));
            Assert.Equal("Enter post code", game.Text($"UIRdmLogin//ItemFxAccount:{GameConst.LanId_PostCode}//TxtInfo/TextArea/Placeholder"));
            // Fills every field except city and state, with a malformed e-mail among them. Two
            // blanks and one bad value are then present together, which shows the order of the
            // checks: blanks come first, in form order, and the e-mail format only once nothing is
            // blank.
            var steps = string.Join(", ", UIRdmLogin.FieldIds.Where(id => id != GameConst.LanId_City && id != GameConst.LanId_State)
                .Select(id => $$"""{"tap": "{{Field(id)}}"}, {"type": "{{(id == GameConst.LanId_EmailAddress ? "not-an-email" : "x")}}"}"""));
            game.Run(steps + """, {"tap": "UIRdmLogin//go_BtnSure"}, {"wait": 0.2}""");
            Assert.Equal("Enter City", game.Text("UIHighLayer//go_TxtTip"));
            ItemFxAccount Row(string id) => game.Game.Find($"UIRdmLogin//ItemFxAccount:{id}").GetComponent<ItemFxAccount>()!;
            Assert.True(Row(GameConst.LanId_City).HasProblem);
            // State is blank too, yet only the first blank field is flagged.
            Assert.False(Row(GameConst.LanId_State).HasProblem);

            game.Run($$"""
                {"tap": "{{Field(GameConst.LanId_City)}}"}, {"type": "Lyon"}, {"tap": "{{Field(GameConst.LanId_State)}}"}, {"type": "Rhone"},
                {"tap": "UIRdmLogin//go_BtnSure"}, {"wait": 0.2}
                """);
            Assert.Equal(UIRdmLogin.BadEmailTip, game.Text("UIHighLayer//go_TxtTip"));
            Assert.True(Row(GameConst.LanId_EmailAddress).HasProblem);
            // The city's mark goes once it is filled and the check has moved on to the e-mail.
            Assert.False(Row(GameConst.LanId_City).HasProblem);
            // Neither refused attempt may count as a claim.
            Assert.False(game.Entities.IPhoneEntityExecute.IsIphoneGet);

            // Paste works as in any text field.
            Coingrove.Engine.UI.UISystem.For(game.Game.World).Clipboard.SetText("winner@example.com");
            var email = game.Game.Find(Field(GameConst.LanId_EmailAddress)).GetComponent<InputField>()!;
            // Empties the field first, so the paste is compared alone and not joined to the
            // rejected text.
            email.SetTextWithoutNotify("");
            // Three dollar signs make three braces the interpolation mark, which leaves the two
            // closing braces after the frame count as plain JSON.
            game.Run($$$"""{"tap": "{{{Field(GameConst.LanId_EmailAddress)}}}"}, {"key": "Ctrl+V"}, {"wait": {"frames": 1}}""");
            Assert.Equal("winner@example.com", email.Text);
            game.Run("""{"tap": "UIRdmLogin//go_BtnSure"}, {"wait": 0.3}""");
            Assert.Equal(UIRdmLogin.DeliverTip, game.Text("UIHighLayer//go_TxtTip"));
            Assert.False(game.Exists("UIRdmLogin"));
            Assert.True(game.Entities.IPhoneEntityExecute.IsIphoneGet);
        }
        // A new game on the same folder can know of the claim only from what the first one saved.
        using (var again = RewardGame.Boot(folder))
            Assert.True(again.Entities.IPhoneEntityExecute.IsIphoneGet);
        // The address itself was never kept (the log holds the scenario's own steps).
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(f => !Path.GetFileName(f).StartsWith("coingrove.log", StringComparison.Ordinal)))
            Assert.False(File.ReadAllText(file).Contains("Lyon", StringComparison.Ordinal), $"{Path.GetFileName(file)} holds the typed address");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_progress_bar_fills_both_images_and_its_flare_fades_out()
    {
        using var game = RewardGame.Boot();
        var ui = game.Core.Resolve<Hearth.UI.IUIKit>().Builder;
        var parent = game.Game.Find("UIGame");
        var prog = EffectProg.Build(ui, parent, "ClickPPProg", 400, 44);
        prog.SetProg(0.3f);
        // Both images take the same fill, so the flare starts exactly over the filled part of the
        // bar.
        Assert.Equal((0.3f, 0.3f), (prog.ImgFore1.FillAmount, prog.ImgFore2.FillAmount));
        prog.PlayFadeEffect();
        Assert.True(prog.ImgFore2.Node.ActiveSelf);
        // The flare starts at 1.2 times its size and grows to 2 while its alpha falls to 0; after
        // 40 frames it has finished and hidden itself.
        Assert.Equal(1.2f, prog.ImgFore2.Node.LocalScale.X, 3);
        game.Game.Frames(40);
        Assert.False(prog.ImgFore2.Node.ActiveSelf);
        Assert.Equal(2f, prog.ImgFore2.Node.LocalScale.X, 3);
        Assert.Equal(0f, prog.ImgFore2.Color.A, 3);
    }
}
