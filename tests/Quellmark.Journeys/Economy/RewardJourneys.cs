using Quellmark.Server;
using Stop = Quellmark.Server.Campaign.Dungeon;

namespace Quellmark.Journeys.Economy;

/// <summary>Being paid: by a run, by the idle chest and by a new level.</summary>
public sealed class RewardJourneys
{
    private const string Chest = nameof(CheckIDLEChest);

    /// <summary>A novice's level, below any that opens a feature or an offer two levels on.</summary>
    private const int TwoLevelsFrom = 4;

    /// <summary>How far into the campaign a dungeon is looked for that moves it to a place of another level.</summary>
    private const int NearestDungeons = 30;

    /// <summary>The time between the two clicks of a player's double click.</summary>
    private const float DoubleClickGap = 0.25f;

    [Journey("reward-screen")]
    public void ARunsResultShowsWhatTheServerStoredAndLeadsHome()
    {
        using var game = GameSession.InLobby();
        var before = game.Account.UserData;
        game.EnterDungeon(5, plan => plan.Holding(ContainerKind.EquipmentChest));
        game.PlayRun();
        game.WaitFor("RewardScreen > Continue");
        game.Wait(1);

        var after = game.Account.UserData;
        Assert.True(game.Sees($"{Currency.Mons} > +{after.mons - before.mons:N0}"));
        Assert.True(game.Sees($"{Currency.Essence} > +{after.essence - before.essence:N0}"));
        Assert.True(game.Sees($"+ {after.total_experience_earned - before.total_experience_earned} EXP"));
        game.Tap("Reward_TapToOpen");
        Assert.Contains(game.Account.Get<Inventory>().Pieces, piece => piece.Id == game.Shown.Select(cell => cell.Get<GenericMarker>()?._el.ID).Max());
        game.Shot("opened");

        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.False(game.Sees(nameof(RewardScreen)));
    }

    /// <summary>
    /// Mons, essence and experience paid meanwhile on another device are no part of the run: its result counts up what
    /// the run's reply paid, where it counted the purse's whole change since the reply before it.
    /// </summary>
    [Journey("reward-screen-paid-elsewhere")]
    public void ARunsResultShowsWhatItsReplyPaidNotWhatWasPaidElsewhereMeanwhile()
    {
        var elsewhere = new Reward { Mons = 7000, Essence = 5000, Experience = 7 };
        using var game = GameSession.InLobby();
        var before = game.Account.UserData;
        game.EnterDungeon(5);
        game.Account.Edit(account => account.Grant(elsewhere));
        game.PlayRun();
        game.WaitFor("RewardScreen > Continue");
        game.Wait(1);

        var after = game.Account.UserData;
        game.Shot("paid-elsewhere");
        Assert.True(game.Sees($"{Currency.Mons} > +{after.mons - before.mons - elsewhere.Mons:N0}"), "the mons paid elsewhere count as the run's");
        Assert.True(game.Sees($"{Currency.Essence} > +{after.essence - before.essence - elsewhere.Essence:N0}"));
        Assert.True(game.Sees($"+ {after.total_experience_earned - before.total_experience_earned - elsewhere.Experience} EXP"));
    }

    [Journey("idle-chest")]
    public void TheIdleChestPaysOnceForTheHoursAwayAndThenIsEmpty()
    {
        using var game = AfterHoursAway(Prepared.Veteran, 3);
        var before = game.Account.UserData.mons;
        var chest = Driver.MiddleOf(game.Reach(Chest));
        game.TapAt(chest);
        game.Wait(DoubleClickGap);
        game.TapAt(chest);
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
        game.Wait(SecondClick.Seconds);
        var paid = game.Account.UserData.mons - before;
        Assert.True(paid > 0 && game.Sees(DataManager.instance.GetMoneyByK(paid)));
        game.Shot("collected");
        game.Tap("CloseCollect");
        Assert.True(game.Sees("ClaimedIcon"));
        game.WaitForGone("ClaimedIcon");

        game.Tap(Chest);
        game.WaitFor("IdleChest_Empty");
        game.Escape();
        Assert.Equal((before + paid, false), (game.Account.UserData.mons, CanvasLobbyController.instance.LockedChest));

        // Closed before its reply, it must not fly the last collection again.
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Backend.DropsRequest = _ => true;
        game.Tap(Chest);
        game.Escape();
        Assert.False(game.Sees("ClaimedIcon"));
    }

    /// <summary>
    /// The chest emptied meanwhile on another device: its collection here is refused with its reason, and the chest shows
    /// itself empty with a way out, where its popup waited for ever on its spinner and the chest took no tap once it closed.
    /// </summary>
    [Journey("idle-chest-emptied-elsewhere")]
    public void TheIdleChestEmptiedElsewhereSaysSoAndOpensAgain()
    {
        using var game = AfterHoursAway(Prepared.Veteran, 3);
        game.Account.Post<ReclaimIdleChestModel>("reclaim_idle_chest.php");
        game.Tap(Chest);
        game.WaitFor("Reason_Campaign_NothingToCollect");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitFor("IdleChest_Empty");
        game.Escape();
        Assert.False(CanvasLobbyController.instance.LockedChest, "the chest takes no tap after the refusal");

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(10));
        game.Tap(Chest);
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
    }

    /// <summary>
    /// On a device whose clock runs five minutes ahead, the chest just emptied: it is empty until the server's minute has
    /// passed, and then pays. The device's clock counted five minutes of filling, and its collection was refused as empty.
    /// </summary>
    [Journey("idle-chest-device-ahead")]
    public void The_idle_chest_fills_by_the_servers_clock_on_a_device_ahead()
    {
        using var game = AfterHoursAway(Prepared.Veteran, 3);
        game.Account.Post<ReclaimIdleChestModel>("reclaim_idle_chest.php");
        game.DeviceAhead = TimeSpan.FromMinutes(5);
        game.RestartInLobby();
        var asked = game.Backend.Requests.Count;
        game.Tap(Chest);
        game.WaitFor("IdleChest_Empty");
        Assert.False(game.Sees("RefusalPopup"), "the chest that the server holds empty was asked for");
        Assert.DoesNotContain(game.Backend.Requests[asked..], sent => sent.Endpoint == "reclaim_idle_chest.php");
        game.Escape();

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Tap(Chest);
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
    }

    [Journey("level-up")]
    public void ALevelFromTheIdleChestWaitsForItsPopupAndThenPaysItsRewards()
    {
        using var game = AfterHoursAway(Prepared.Novice, 12);
        var before = game.Account.UserData;
        game.Tap(Chest);
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
        Assert.False(game.Sees("LevelUp_Title"));
        game.TapAt(Driver.MiddleOf(game.Reach("CloseCollect")));
        game.WaitFor("LevelUp_Title");
        var after = game.Account.UserData;
        Assert.True(after.level > before.level);

        // The header behind the popup reads the level that the popup announces, from its first frame, while the chest's
        // icons still fly.
        var level = Loc.Format("Header_Level", after.level);
        Assert.True(game.Sees($"HeaderRefs > {level}"), $"the header under the level-up popup does not read \"{level}\"");
        game.Tap("LevelUp_Continue");
        game.Wait(0.6f);
        if (game.CanTap("NextStep"))
        {
            game.Tap("NextStep");
            game.Wait(0.6f);
        }

        Assert.True(game.Sees($"RewardVIPController > {after.magatamas - before.magatamas}"));
        game.Tap("RewardVIPController > ButtonRewardVIP");
        game.WaitFor("Magatama_Info_Magatama_Description");
        game.Shot("explained");
        game.Tap("CloseReward");
        game.WaitForGone(nameof(RewardVIPController));
        Assert.True(game.CanTap("Play"));
    }

    /// <summary>
    /// The idle chest's experience brings two levels at once: the rewards after the level's popup show the magatamas of
    /// both, as the server paid them, where they showed the last level's alone.
    /// </summary>
    [Journey("level-up-two-at-once")]
    public void TwoLevelsAtOnceShowTheMagatamasOfBoth()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, account =>
        {
            var vitals = account.Get<Vitals>();
            (vitals.Level, vitals.Experience) = (TwoLevelsFrom, account.World.Player.ExperienceFor(TwoLevelsFrom + 2) - 1);
        });
        game.Backend.Clock.Advance(TimeSpan.FromHours(12));
        game.Start().WaitForScene(GameScenes.Lobby);
        var before = game.Account.UserData;
        game.Tap(Chest);
        game.Tap("CloseCollect");
        game.Tap("LevelUp_Continue");
        game.Wait(0.6f);
        if (game.CanTap("NextStep"))
        {
            game.Tap("NextStep");
            game.Wait(0.6f);
        }

        var after = game.Account.UserData;
        Assert.Equal(TwoLevelsFrom + 2, after.level);
        Assert.True(game.Sees($"RewardVIPController > {after.magatamas - before.magatamas}"));
        game.Tap("CloseReward");
    }

    /// <summary>The top bar shows the mons that the chest paid as soon as they are paid: it showed the purse of before.</summary>
    [Journey("idle-chest-top-bar")]
    public void TheTopBarShowsTheMonsThatTheIdleChestPaid()
    {
        using var game = AfterHoursAway(Prepared.Veteran, 3, mons: 1_000);
        game.Tap(Chest);
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
        var paid = game.Account.UserData.mons;
        Assert.True(paid > 1_000, "the chest paid no mons");
        game.Wait(1);
        Assert.Equal(DataManager.instance.GetMoneyByK(paid), HeaderRefs.instance.Mons.Figure.Text);
        game.Tap("CloseCollect");
        game.Wait(1);
        Assert.Equal(DataManager.instance.GetMoneyByK(paid), HeaderRefs.instance.Mons.Figure.Text);
    }

    /// <summary>
    /// A dungeon won for the first time moves the campaign on, and the chest fills at the new place's rates: its popup
    /// shows the rates that the collection paid at, and the mons it paid are those minutes at that rate. It showed the
    /// rates read at the sign-in for as long as the sitting lasted.
    /// </summary>
    [Journey("idle-chest-rates-after-a-won-dungeon")]
    public void TheIdleChestShowsTheRatesThatItPaysAtAfterTheCampaignMovesOn()
    {
        // The first dungeon whose winning takes the campaign to a place of another level.
        var dungeon = Enumerable.Range(2, NearestDungeons).First(id => new Stop(id).Level != new Stop(id + 1).Level);
        var game = GameSession.SignedIn(Prepared.Novice, account =>
        {
            account.WearSet(set: 10, tier: 4, level: 10);
            account.WinThrough(dungeon - 1);
        });
        using var _ = game;
        game.Backend.Clock.Advance(TimeSpan.FromHours(3));
        game.Start().WaitForScene(GameScenes.Lobby);
        var signedIn = DataManager.instance.loginModel.idle_chest.total_mon_per_min;
        game.EnterDungeon(dungeon);
        game.PlayRun();
        game.Tap("RewardScreen > Continue");
        game.WaitForScene(GameScenes.Lobby);
        game.Tap("LevelUp_Continue");
        game.CloseReward();
        game.Tap("Footer > Home");

        var rate = game.Account.Login().idle_chest.total_mon_per_min;
        Assert.NotEqual(signedIn, rate);
        game.Tap(Chest);
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
        game.Shot("rates");
        Assert.True(game.Sees(Loc.Format("IdleChest_PerMinute", $"+{Loc.Number(rate, 2)}")), $"the rate of {rate} mons a minute that the chest paid at");
    }

    private static GameSession AfterHoursAway(Prepared account, int hours, long? mons = null)
    {
        var game = GameSession.SignedIn(account);
        if (mons is { } held)
        {
            game.Account.SetCount(Goods.Mons, held);
        }

        game.Backend.Clock.Advance(TimeSpan.FromHours(hours));
        return game.Start().WaitForScene(GameScenes.Lobby);
    }
}
