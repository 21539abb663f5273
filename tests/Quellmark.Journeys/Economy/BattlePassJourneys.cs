using System.Globalization;
using Quellmark.Server;
using Quellmark.Server.BattlePass;

namespace Quellmark.Journeys;

/// <summary>The battle pass: its claims, its premium track and its levels bought, and what a refusal leaves behind.</summary>
public sealed class BattlePassJourneys
{
    private static BattlePassModel Pass => DataManager.instance.gbpm!.battle_pass_list[0];

    [Journey("battle-pass")]
    public void FreeAndPremiumRewardsAreClaimedAndThePremiumTrackAndLevelsBought()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        var (mons, magatamas) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas));
        game.Tap("BattlePass");
        game.Tap("PassLevel0 > ClaimFree");
        game.CloseReward();
        Assert.Equal(mons + 2000, game.Account.Count(Goods.Mons));
        Assert.False(game.CanTap("PassLevel0 > ClaimFree"));

        game.Tap("BuyPremium");
        game.Tap("BuyPassPremium");
        game.Tap("Store_Confirm");
        game.CloseReward();
        game.WaitFor("PremiumTick");
        Assert.Equal(980, game.Account.Get<Server.Shop.PurchaseLedger>().VipExp);
        game.Tap("PassLevel1 > ClaimPremium");
        game.CloseReward();
        Assert.Equal(magatamas + 30, game.Account.Count(Goods.Magatamas));

        game.Tap("LevelUp");
        game.WaitUntil(() => game.Shown.OfType<Label>().Any(label => label.PlainText.EndsWith("and unlock 1 reward", StringComparison.Ordinal)));
        game.Tap("LevelMore");
        game.Tap("LevelMore");
        game.Tap("BuyLevels");
        game.WaitUntil(() => game.Account.Get<PassProgress>().Points == 5000);
        Assert.Equal(magatamas + 30 - 250, game.Account.Count(Goods.Magatamas));
        game.WaitUntil(() => Pass.points == 5000);
        game.WaitFor("PassLevel5 > ClaimPremium");

        // The top bar above the page is charged with it.
        Assert.Equal(Loc.Number(magatamas + 30 - 250), ((CurrencyCounter)game.WaitFor("HeaderRefs > Magatama")).Figure.Text);
    }

    /// <summary>The page left open over its season's end shows the season that runs now, not the one whose rewards are gone.</summary>
    [Journey("battle-pass-season-end")]
    public void ThePageOpenOverTheSeasonsEndShowsTheNextSeason()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        game.Tap("BattlePass");
        game.WaitFor("PassLevel0 > ClaimFree");
        var ended = Pass.id;
        game.Backend.Clock.Advance(DataManager.ParseDate(Pass.end_timestamp) - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.WaitUntil(() => Pass.id != ended);
        game.Tap("ChangeDayPopup > Close");
        game.WaitFor($"SEASON {Pass.id}");
        Assert.Equal(PassSeason.At(game.Backend.Clock.GetUtcNow().UtcDateTime).Id, (int)Pass.id);
    }

    /// <summary>
    /// A claim made a minute before the season's end, its reply held up on its way past the end, until the page has read the
    /// next season: the late reply tells of the ended season, whose rewards are gone, and the page reads the pass again.
    /// </summary>
    [Journey("battle-pass-held-past-season-end")]
    public void AClaimAnsweredAfterTheSeasonsEndLeavesTheNextSeasonShown()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "claim_battle_pass_rewards");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("BattlePass");
        game.WaitFor("PassLevel0 > ClaimFree");
        var ended = Pass.id;
        var toEnd = DataManager.ParseDate(Pass.end_timestamp) - DataManager.UtcNow;
        game.Backend.Clock.Advance(toEnd - TimeSpan.FromMinutes(1));

        line.IsHolding = true;
        game.Tap("PassLevel0 > ClaimFree");
        game.WaitUntil(() => line.Held == 1);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(2));
        game.WaitUntil(() => Pass.id != ended);
        line.IsHolding = false;
        line.LetGo(newest: false);
        game.CloseReward();
        game.Tap("ChangeDayPopup > Close", seconds: 10);
        game.Wait(1);
        Assert.False(game.CanTap("PassLevel1 > ClaimFree"), "the ended season's reward is offered to claim");
        game.WaitFor("PassLevel0 > ClaimFree");
        Assert.Equal(PassSeason.At(game.Backend.Clock.GetUtcNow().UtcDateTime).Id, (int)Pass.id);
    }

    /// <summary>
    /// The page open over its season's end, with a claim made a minute before it held up on its way: from the end on, the
    /// header never names the ended season, neither while the next one is being read nor when the late claim's answer,
    /// which tells of the ended season, arrives after it.
    /// </summary>
    [Journey("battle-pass-ended-season-header")]
    public void TheHeaderNeverNamesASeasonThatHasEnded()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        var (claims, fetches) = (default(ReplyLine)!, default(ReplyLine)!);
        game.Network = direct => claims = new ReplyLine(fetches = new ReplyLine(direct, "get_battle_pass"), "claim_battle_pass_rewards");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("BattlePass");
        game.WaitFor("PassLevel0 > ClaimFree");
        var ended = $"SEASON {Pass.id}";
        game.Backend.Clock.Advance(DataManager.ParseDate(Pass.end_timestamp) - DataManager.UtcNow - TimeSpan.FromMinutes(1));
        claims.IsHolding = true;
        game.Tap("PassLevel0 > ClaimFree");
        game.WaitUntil(() => claims.Held == 1);

        fetches.IsHolding = true;
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(2));
        game.WaitUntil(() => fetches.Held == 1);
        NeverNamed(game, ended, seconds: 1);
        fetches.IsHolding = false;
        fetches.LetGo(newest: false);
        game.WaitUntil(() => game.Sees($"SEASON {Pass.id}") && !game.Sees(ended));
        claims.IsHolding = false;
        claims.LetGo(newest: false);
        NeverNamed(game, ended, seconds: 2);
        Assert.Equal(PassSeason.At(game.Backend.Clock.GetUtcNow().UtcDateTime).Id, (int)Pass.id);
    }

    private static void NeverNamed(GameSession game, string season, float seconds) =>
        Assert.False(game.Eventually(() => game.Sees(season), seconds), $"the header names {season}, which has ended");

    /// <summary>
    /// The level popup's slider spans its row: dragged to either end it picks the next level or the top one, and to a
    /// quarter of its track a level between them.
    /// </summary>
    [Journey("battle-pass-slider")]
    public void TheLevelSliderPicksTheTargetAlongItsWholeTrack()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        game.Tap("BattlePass");
        game.Tap("LevelUp");
        var slider = game.Reach("LevelSlider");
        Vector2 At(float share) => slider.ToScreen(new Vector2(share, 0.5f));
        int Target() => int.Parse(((Label)game.WaitFor("PassTargetLevel")).PlainText["Lv. ".Length..], CultureInfo.InvariantCulture);

        game.Drag(Driver.MiddleOf(slider), At(0.98f), frames: 10);
        var top = Target();
        game.Drag(At(0.98f), At(0.02f), frames: 10);
        var next = Target();
        game.Drag(At(0.02f), At(0.25f), frames: 10);
        Assert.Equal(3, next);
        Assert.InRange(Target(), next + 1, top - 1);
        game.Shot("slider");
    }

    /// <summary>
    /// A reward claimed meanwhile on the other device: the claim here is refused, shows no reward won, and the page read
    /// again shows the reward claimed, where it stood offered to the same refusal at every tap.
    /// </summary>
    [Journey("battle-pass-refused-claim")]
    public void ARefusedClaimShowsNothingWon()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 1500);
        game.Tap("BattlePass");
        game.WaitFor("PassLevel0 > ClaimFree");
        game.Account.Edit(account => PassProgress.Of(account).Claimed.Add(PassSeason.At(account.Now).RewardId(0, premium: false)));
        game.Tap("PassLevel0 > ClaimFree");
        game.Wait(2);
        Assert.False(game.Sees("CloseReward"));

        // The refusal says why; closed, it uncovers no reward that was shown before the answer came.
        game.Tap("RefusalBack");
        Assert.False(game.Sees("CloseReward"));
        game.WaitForGone("RefusalBack");
        game.Wait(2);
        Assert.False(game.CanTap("PassLevel0 > ClaimFree"), "the reward claimed on the other device offered to claim again");
    }

    /// <summary>
    /// The premium track's purchase refused says why with its way back, shows no premium track the server did not grant,
    /// and the pass offers it to buy again.
    /// </summary>
    [Journey("battle-pass-refused-premium")]
    public void ARefusedPremiumTrackShowsNothingBoughtAndSellsAgain() => GameSession.Refusing(
        new RefusalCase("buy_battle_pass_iap.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.Tap("BattlePass");
            game.Tap("BuyPremium");
            game.Tap("BuyPassPremium");
        }, game => game.Tap("Store_Confirm"))
        {
            After = game => Assert.False(game.Sees("PremiumTick"), "a premium track refused shows bought"),
            // The refusal leaves the premium track's offer open, where the player asked.
            Again = game =>
            {
                game.Tap("BuyPassPremium");
                game.Tap("Store_Confirm");
            },
        });

    /// <summary>
    /// Levels bought meanwhile on another device: the purchase is refused with its reason, and the level popup, greyed while
    /// it waited, shows the pass as the server holds it, its next level to buy at its price.
    /// </summary>
    [Journey("battle-pass-refused-levels")]
    public void ARefusedPurchaseLeavesTheLevelPopupAtTheServersLevel()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        game.Tap("BattlePass");
        game.Tap("LevelUp");
        game.WaitFor("BuyLevels");
        game.Account.Edit(account => PassProgress.Of(account).Points = 4000);
        game.Tap("BuyLevels");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitFor("Lv. 5");
        game.WaitUntil(() => game.CanTap("BuyLevels"));
        Assert.Equal(4000u, game.Account.Get<PassProgress>().Points);

        game.Tap("BuyLevels");
        game.WaitUntil(() => game.Account.Get<PassProgress>().Points == 5000);
    }

    /// <summary>
    /// The magatamas spent meanwhile on another device: the purchase of a level is refused with its reason, and the top bar
    /// and the level popup show the magatamas that the server holds, the level's price now out of reach.
    /// </summary>
    [Journey("battle-pass-levels-spent-elsewhere")]
    public void APurchaseRefusedForMagatamasSpentElsewhereShowsTheServersMagatamas()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        game.Tap("BattlePass");
        game.Tap("LevelUp");
        game.WaitUntil(() => game.CanTap("BuyLevels"));
        game.Account.Edit(account => account.Get<Purse>().Counts[Goods.Magatamas][0] = 10);
        game.Tap("BuyLevels");
        game.WaitFor("Reason_Holdings_NotEnoughMagatamas");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitUntil(() => ((CurrencyCounter)game.WaitFor("HeaderRefs > Magatama")).Figure.Text == "10");
        Assert.False(game.CanTap("BuyLevels"), "a level that the magatamas held no longer pay is offered");
        Assert.Equal(2500u, game.Account.Get<PassProgress>().Points);
    }

    /// <summary>
    /// The premium track bought meanwhile on another device: the purchase is refused with its reason, and the page shows the
    /// premium track owned, its premium rewards to claim.
    /// </summary>
    [Journey("battle-pass-premium-bought-elsewhere")]
    public void APremiumPurchaseRefusedForOneBoughtElsewhereShowsThePremiumTrack()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => PassProgress.Of(account).Points = 2500);
        game.Tap("BattlePass");
        game.Tap("BuyPremium");
        game.Account.Edit(account => PassProgress.Of(account).Premium = true);
        game.Tap("BuyPassPremium");
        game.Tap("Store_Confirm");
        game.WaitFor("Reason_BattlePass_PremiumBought");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitFor("PremiumTick");
        game.WaitUntil(() => game.CanTap("PassLevel1 > ClaimPremium"), what: "the premium reward to claim, the offer closed");
        Assert.False(game.Sees("BuyPremium"), "the premium track is offered for sale again");
    }

    /// <summary>Too few magatamas for the next level: the popup opens with its price in red and sends nothing.</summary>
    [Journey("battle-pass-too-poor")]
    public void ALevelTooDearIsRefusedAsTheLevelPopupOpens()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            PassProgress.Of(account).Points = 500;
            var counts = account.Get<Purse>().Counts;
            counts.TryAdd(Goods.Magatamas, []);
            counts[Goods.Magatamas][0] = 10;
        });
        game.Tap("BattlePass");
        game.Tap("LevelUp");
        game.WaitFor("BuyLevels");
        Assert.False(game.CanTap("BuyLevels"));
        Assert.Equal(500u, game.Account.Get<PassProgress>().Points);
    }
}
