using Quellmark.Server;
using Quellmark.Server.Dojo;

namespace Quellmark.Journeys.Modes;

/// <summary>The dojo between two players on one server, by taps: an attack on another's build, its log and notice, one revenge.</summary>
public sealed class DojoJourneys
{
    /// <summary>Points far above every seeded player's, so that the two samurai meet each other first.</summary>
    private const long FarAhead = 20_000;

    /// <summary>A demon whose passive improves the counter of life: in a duel her samurai has a third more life, spent first.</summary>
    private const int DrownedWidow = 237;

    /// <summary>The day's reward is paid on its fifth fight.</summary>
    private const int FightsBeforeTheLast = 4;

    [Journey("dojo-two-players")]
    public void A_player_fights_anothers_dojo_build_and_the_defender_sees_it_and_avenges_it_once()
    {
        // The defender dresses for the dojo in his last katana, beside a new demon whose passive gives him extra life.
        using var defender = GameSession.InLobby(Prepared.Veteran, Ahead);
        defender.Account.Edit(account => account.Grant(new Reward { Demon = DrownedWidow }));
        var (katana, demon) = DressForTheDojo(defender.Account, DrownedWidow);
        var defenderName = defender.Account.Login().username;
        using var attacker = GameSession.Beside(defender, kind: Prepared.Veteran, prepare: Ahead);

        OpenDojo(attacker);
        attacker.Tap($"DojoRivalList > {defenderName}");
        attacker.WaitFor("DojoFightView");
        var rival = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().ListPlayer.Single(player => player.username == defenderName);
        Assert.Equal((katana, demon), ((long)rival.Elements[EquipController.WeaponSlot].ID, rival.oni?.id ?? 0));
        Assert.Equal(rival.Elements[EquipController.WeaponSlot].FullCounter.name, rival.FullCounter?.name);
        attacker.Shot("fight-view");

        // The rival's plate names the player fought, not the kind of enemy he stands for.
        attacker.Tap("DojoFight");
        attacker.WaitUntil(() => CombatGameController.instance is { isInBattle: true }, seconds: 30);
        attacker.WaitFor(defenderName);
        Assert.Equal($"{rival.Level}", ((Label)attacker.WaitFor("EnemyLevel")).PlainText);
        DuelReadingTheRivalsLife(attacker);
        Assert.True(attacker.Sees("Dojo_Result_Victory"));

        // The points won read as won, beside the total they are added to: "+20", not a second bare number.
        var won = DataManager.instance.fdfm!.elo_obtained;
        Assert.True(won > 0, "The victory won no points.");
        Assert.Equal($"+{won}", ((Label)attacker.WaitFor(RewardScreenDojo.PointsGained)).PlainText);
        attacker.Shot("result");
        attacker.Tap("DojoResultDojo");
        attacker.WaitForScene(GameScenes.Lobby);

        // The defender's lobby tells of the attack; the dojo's log names the attacker, with revenge to take.
        defender.RestartInLobby();
        defender.Tap($"NotificationLobbyElement > {attacker.Account.Login().username}");
        defender.WaitFor("DojoRivalList");
        Claim(defender);
        Assert.True(defender.Sees("DojoBattleLogBadge"));
        defender.Tap("DojoBattleLog");
        defender.WaitFor("DojoLogRow0");
        Assert.True(defender.Sees("DojoLogRow0 > DojoLogLost"));
        defender.Shot("battle-log");

        // A tap on the row shows what the attacker wears, and Back comes back to the log; the tap once did nothing.
        defender.Tap("DojoLogRow0");
        defender.WaitFor("PreviewScreen");
        Assert.True(defender.Sees($"PreviewScreen > {attacker.Account.Login().username}"));
        Assert.False(defender.Sees("BattleLogController"));
        defender.Tap("PreviewScreen > Back");
        defender.WaitFor("DojoLogRow0 > DojoRevenge");
        Assert.False(defender.Sees("PreviewScreen"));
        defender.Tap("DojoLogRow0 > DojoRevenge");
        defender.WaitFor("DojoFightView");

        // His gear, looked at from the revenge's view, comes back on the same revenge.
        defender.Tap("DojoRivalGear");
        defender.Tap("PreviewScreen > Back");
        defender.WaitFor("DojoFightView");
        Duel(defender, "DojoFight");
        var start = defender.Backend.Requests.FindLast(request => request.Endpoint == "start_dojo_fight.php")!.Body;
        Assert.Contains($"id_user_rival={attacker.Account.Id}&", start, StringComparison.Ordinal);
        Assert.DoesNotContain("id_dojo_fight_log=0", start, StringComparison.Ordinal);
        Assert.True(defender.Sees("Dojo_Result_Victory"));
        defender.Tap("DojoResultContinue");
        defender.WaitForScene(GameScenes.Lobby);

        // Back in the dojo, the attack is avenged and offers no second revenge.
        defender.WaitFor("DojoRivalList");
        Claim(defender);
        defender.Tap("DojoBattleLog");
        defender.WaitFor("DojoLogRow0");
        Assert.True(defender.Sees("DojoLogRow0 > DojoLogAvenged"));
        Assert.False(defender.Sees("DojoLogRow0 > DojoRevenge"));
        defender.Shot("avenged");

        // Both stand in the dojo's ranking, among the seeded players.
        defender.Tap("BattleLogController > Close");
        defender.Tap("Dojo_Tab_Ranking");
        defender.WaitFor("OwnDojoRank");
        var ranking = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.GetInChildren<RankingControllerDojo>()!;
        Assert.Contains(ranking.DojoList, entry => entry.isYourPosition);
        Assert.Contains(ranking.DojoList, entry => (long)entry.ID == attacker.Account.Id);
        defender.Shot("ranking");

        // The revenge is an attack on the first attacker's build: his lobby tells of it and his log names the avenger.
        attacker.RestartInLobby();
        attacker.Tap($"NotificationLobbyElement > {defenderName}");
        attacker.WaitFor("DojoRivalList");
        Claim(attacker);
        attacker.Tap("DojoBattleLog");
        attacker.WaitFor("DojoLogRow0");
        Assert.True(attacker.Sees($"DojoLogRow0 > {defenderName}"));
        Assert.True(attacker.Sees("DojoLogRow0 > DojoLogLost"));
        attacker.Shot("avenged-on");
    }

    /// <summary>
    /// The dojo's ranking refused: the refusal says why and the tab takes its waiting wheel down, where it turned until the
    /// tab was left; the tab pressed again asks again, and once the line is good the ranking comes.
    /// </summary>
    [Journey("dojo-ranking-refused")]
    public void A_refused_dojo_ranking_takes_its_wheel_down_and_the_tab_pressed_again_asks_again()
    {
        var (game, line) = GameSession.InLobbyRefusing("get_dojo_ranking.php", prepare: Ahead);
        using var session = game;
        OpenDojo(game);
        for (var press = 0; press < 2; press++)
        {
            game.Tap("Dojo_Tab_Ranking");
            game.Tap("RefusalBack");
            game.Wait(1);
            Assert.False(game.Sees("DojoRankingWheel"), "The dojo's ranking waits for good for a list refused.");
        }

        line.IsRefusing = false;
        game.Tap("Dojo_Tab_Ranking");
        game.WaitFor("OwnDojoRank");
    }

    /// <summary>
    /// The dojo's ranking, shown again while the dojo stands, names the points that another player's duels brought him
    /// meanwhile: it is read at each showing, where the first reply of a lobby stood for good.
    /// </summary>
    [Journey("dojo-ranking-read-again")]
    public void The_dojo_ranking_shown_again_names_the_points_another_player_won_meanwhile()
    {
        const long Won = 640;
        using var game = GameSession.InLobby(Prepared.Veteran, Ahead);
        using var rival = GameSession.Beside(game, kind: Prepared.Veteran, prepare: Ahead);
        OpenDojo(game);
        game.Tap("Dojo_Tab_Ranking");
        game.WaitFor("OwnDojoRank");
        var ranking = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.GetInChildren<RankingControllerDojo>()!;
        Assert.Equal(FarAhead, ranking.DojoList.Single(entry => (long)entry.ID == rival.Account.Id).ELO);

        rival.Account.Edit(account => account.Get<DojoStanding>().Points = FarAhead + Won);
        game.Tap("Dojo_Tab_Rivals");
        game.WaitFor("DojoRival0");
        game.Tap("Dojo_Tab_Ranking");
        game.WaitUntil(() => ranking.DojoList.Exists(entry => (long)entry.ID == rival.Account.Id && entry.ELO == FarAhead + Won), seconds: 5, what: "the rival's new points");
        var place = ranking.DojoList.Single(entry => (long)entry.ID == rival.Account.Id).Position;
        game.WaitFor($"DojoRank{place} > {Loc.Format("Dojo_Card_Points", Loc.Number(FarAhead + Won))}");
    }

    /// <summary>
    /// The server's seeded players attack a samurai's dojo build on their own turns while he is away: back in the dojo, the
    /// battle log lists their attacks, the oldest at the time of its turn two days back, where every one read as just now.
    /// </summary>
    [Journey("dojo-seeded-attacks")]
    public void The_seeded_players_attacks_while_the_samurai_was_away_read_in_the_battle_log_at_their_turns()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<DojoStanding>().Points = SeededPoints);
        OpenDojo(game);
        game.TapAndSettle("Footer > Home");

        game.RestartInLobby(TimeSpan.FromDays(2));
        OpenDojo(game);
        game.Tap("DojoBattleLog");
        game.WaitFor("DojoLogRow0");
        game.Shot("seeded-attacks");
        var rows = game.Shown.Count(widget => widget.Name.StartsWith("DojoLogRow", StringComparison.Ordinal));
        var seeded = SeededWorld.Table.Players.Select(player => player.Name).ToList();
        Assert.All(Enumerable.Range(0, rows), row => Assert.Contains(seeded, name => game.Sees($"DojoLogRow{row} > {name}")));
        Assert.True(rows > 1, "the seeded players' attacks in the battle log");
        Assert.False(game.Sees($"DojoLogRow{rows - 1} > 0 min"), "the oldest attack read as just now");
    }

    /// <summary>
    /// The home page's word of an attack goes once the battle log is read, though the dojo's list was fetched before the
    /// attack: a dojo opened on that older list fetches it again, where it showed the old log and the word stayed.
    /// </summary>
    [Journey("dojo-attack-notice-clears")]
    public void The_home_pages_word_of_an_attack_goes_once_the_battle_log_is_read()
    {
        using var defender = GameSession.InLobby(Prepared.Veteran, Ahead);
        var defenderName = defender.Account.Login().username;
        using var attacker = GameSession.Beside(defender, kind: Prepared.Veteran, prepare: Ahead);
        OpenDojo(attacker);
        OpenDojo(defender);
        defender.TapAndSettle("Footer > Home");

        attacker.Tap($"DojoRivalList > {defenderName}");
        attacker.WaitFor("DojoFightView");
        attacker.Tap("DojoFight");
        attacker.WaitUntil(() => CombatGameController.instance is { isInBattle: true }, seconds: 30);
        Duel(attacker, "");
        attacker.Tap("DojoResultDojo");
        attacker.WaitForScene(GameScenes.Lobby);

        // The defender's game hears of the attack with the player's state that any reply brings.
        defender.Tick();
        DataManager.instance.loginModel.last_player_dojo_attacker = defender.Account.Login().last_player_dojo_attacker;
        var notice = $"NotificationLobbyElement > {attacker.Account.Login().username}";
        defender.Tap(notice, seconds: 5);
        defender.WaitFor("DojoRivalList");
        Claim(defender);
        defender.Tap("DojoBattleLog");
        defender.WaitFor("DojoLogRow0");
        Assert.True(defender.Sees("DojoLogRow0 > DojoLogLost"), "the attack in the battle log");
        defender.Tap("BattleLogController > Close");
        defender.TapAndSettle("Footer > Home");
        defender.Wait(2);
        Assert.False(defender.Sees(notice), "the attack's word on the home page after the battle log was read");
    }

    /// <summary>
    /// One samurai's hero power is one number wherever it shows: on his own card in his fight view, on his card in
    /// another player's rival list, in that player's dojo ranking and on his gear opened from it. The server used to
    /// send a rougher figure than the one the game works out for its own samurai, and none with his gear.
    /// </summary>
    [Journey("dojo-power-agrees")]
    public void A_samurais_hero_power_reads_the_same_on_his_card_in_anothers_rivals_and_in_the_ranking()
    {
        using var defender = GameSession.InLobby(Prepared.Veteran, Ahead);
        var defenderName = defender.Account.Login().username;
        using var attacker = GameSession.Beside(defender, kind: Prepared.Veteran, prepare: Ahead);

        OpenDojo(attacker);
        var seen = PowerShown(attacker, $"DojoRival{PlaceOf(attacker, defenderName)} > DojoCardPower");

        OpenDojo(defender);
        defender.Tap("DojoRival0");
        var own = PowerShown(defender, "DojoOwnCard > DojoCardPower");
        Assert.Equal(Loc.Number(AppController.instance.PlayerStats.GetHeroPower()), own);
        Assert.Equal(own, seen);

        attacker.Tap("Dojo_Tab_Ranking");
        attacker.WaitFor("OwnDojoRank");
        var ranking = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.GetInChildren<RankingControllerDojo>()!;
        var entry = ranking.DojoList.Single(entry => (long)entry.ID == defender.Account.Id);
        Assert.Equal(own, PowerShown(attacker, $"DojoRank{entry.Position} > DojoRankPower"));

        // His gear, opened from the ranking, names the same figure; it used to name none.
        attacker.Tap($"DojoRank{entry.Position}");
        var inspected = PowerShown(attacker, "PreviewScreen > PreviewHeroPower");
        Assert.Equal(own, inspected);
    }

    /// <summary>
    /// Back from a rival's gear onto a list that changed meanwhile: the fight view comes back on the same rival at his new
    /// place, and once he has left the list, on the list itself. The old place once came back instead, and past the end of
    /// a shorter list the dojo fell over.
    /// </summary>
    [Journey("dojo-outfit-busy-footer")]
    public void The_dojo_outfit_button_pressed_while_the_footer_is_busy_leaves_the_samurai_in_his_own_outfit()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, Ahead);
        var (katana, _) = DressForTheDojo(game.Account);
        game.RestartInLobby();
        OpenDojo(game);
        var app = AppController.instance;
        HashSet<double> Worn() => [.. app._Inventory.Where(piece => piece._Equipped).Select(piece => piece.ID)];
        var own = Worn();
        Assert.DoesNotContain(katana, own.Select(id => (long)id));

        // The footer is still settling after a change of tab, so the armory does not open.
        FooterController.instance.ActivateMovingFooter();
        game.Tap("DojoOutfit");
        game.Wait(1);
        Assert.False(CanvasLobbyController.instance.Canvas<TavernScreen>().IsShown);
        Assert.Equal(own, Worn());
        Assert.Equal(EquipmentTypeEquipped.Normal, CanvasLobbyController.instance.Canvas<TavernScreen>()._typeEquipped);

        // Once it has settled, the same button dresses the armory in the dojo's outfit.
        game.Tap("DojoOutfit");
        game.WaitUntil(() => CanvasLobbyController.instance.Canvas<TavernScreen>().IsShown);
        Assert.Contains(katana, Worn().Select(id => (long)id));
    }

    [Journey("dojo-gear-list-changed")]
    public void Back_from_a_rivals_gear_finds_him_in_a_changed_list_or_shows_the_list()
    {
        using var defender = GameSession.InLobby(Prepared.Veteran, Ahead);
        var defenderName = defender.Account.Login().username;
        using var attacker = GameSession.Beside(defender, kind: Prepared.Veteran, prepare: Ahead);
        OpenDojo(attacker);
        var dojo = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>();

        // He falls to the list's end while his gear shows.
        attacker.Tap($"DojoRivalList > {defenderName}");
        LookAtGear(attacker);
        var rivals = DataManager.instance.gdlm!.users_rivals_list;
        rivals.Single(row => row.username == defenderName).dojo_ranking_pos = PlayerDojo.Unranked + 1;
        attacker.Tap("PreviewScreen > Back");
        attacker.WaitFor("DojoFightView");
        Assert.Equal(dojo.ListPlayer.Count - 1, dojo.ActualPositionFight);
        Assert.Equal(defenderName, dojo.ListPlayer[dojo.ActualPositionFight].username);

        // He leaves the list while his gear shows.
        LookAtGear(attacker);
        rivals.RemoveAll(row => row.username == defenderName);
        attacker.Tap("PreviewScreen > Back");
        attacker.WaitFor("DojoRivalList");
        Assert.False(attacker.Sees("DojoFightView"));
        Assert.Equal(0, dojo.ActualPositionFight);
    }

    /// <summary>
    /// A newer dojo list that comes while a duel's start is on its way leaves the chosen rival at another place, or the
    /// list shorter than his old place: the duel is still his, where the old place was once read in the shorter list.
    /// </summary>
    [Journey("dojo-list-changed-while-starting")]
    public void A_list_that_changes_while_a_duel_starts_still_starts_it_against_the_chosen_rival()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, Ahead);
        var answered = new TaskCompletionSource();
        game.Network = server => new HeldReply(server, "start_dojo_fight.php", answered.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        var (data, rivals) = (DataManager.instance, CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().ListPlayer);
        var last = rivals.Count - 1;
        var chosen = rivals[last].username;
        game.Tap($"DojoRival{last}");
        game.Tap("DojoFight");
        game.WaitUntil(() => game.Backend.Requests.Exists(request => request.Endpoint == "start_dojo_fight.php"), what: "the start");

        var list = data.gdlm!;
        list.users_rivals_list.RemoveAll(row => row.username != chosen);
        list.users_bot_rivals_list.RemoveAll(row => row.username != chosen);
        answered.SetResult();
        game.WaitForScene(GameScenes.Dungeon, seconds: 60);
        Assert.Equal(chosen, data.ListPlayer[data._actual_position_fight].username);
    }

    private static void LookAtGear(GameSession game)
    {
        game.WaitFor("DojoFightView");
        game.Tap("DojoRivalGear");
        game.WaitFor("PreviewScreen > Back");
    }

    /// <summary>
    /// The dojo's lesson, due from level 22: Daiko's words, then pointers to the masters, the first master and the fight;
    /// after the master's duel the dojo comes back on its masters.
    /// </summary>
    [Journey("dojo-lesson")]
    public void The_dojo_lesson_leads_to_a_masters_fight_and_the_dojo_comes_back_on_the_masters()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Tutorials>().Pending.Add((int)DueTutorial.Dojo));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.ReadDialogue();
        foreach (var pointer in new[] { "PressHere_Dojo_1", "PressHere_Dojo_2", "PressHere_Dojo_3" })
        {
            game.WaitFor(pointer);
            game.Shot(pointer);
            game.Tap("Pointer");
        }

        game.PlayRun(until: () => game.Sees("DojoResultContinue"));
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
        Assert.DoesNotContain((int)DueTutorial.Dojo, game.Account.Read(account => account.Get<Server.Tutorials>().Pending));
        game.Shot("master-result");
        game.Tap("DojoResultContinue");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("DojoMaster0");
        Assert.True(CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().InNPC);
    }

    /// <summary>
    /// The back key while a master's fight loads goes nowhere: under the loading cover it once took the player home, where
    /// the fight's reply found no dojo to start it, and the cover stayed for good.
    /// </summary>
    [Journey("dojo-back-while-loading")]
    public void The_back_key_under_a_fights_loading_cover_leaves_the_fight_to_start()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var answered = new TaskCompletionSource();
        game.Network = server => new HeldReply(server, "start_dojo_NPC_fight.php", answered.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        game.Tap("Dojo_Tab_NonPlayers");
        game.Tap("DojoMaster0");
        game.Tap("DojoFight");
        game.WaitUntil(() => game.Backend.Requests.Exists(request => request.Endpoint == "start_dojo_NPC_fight.php"), what: "the start");
        game.Press(Key.Escape);
        game.Wait(1);
        answered.SetResult();
        game.WaitForScene(GameScenes.Dungeon, seconds: 60);
    }

    /// <summary>
    /// A potion drunk in a duel is the duel's: the report of a duel names none, its reply hands back those carried in, and
    /// the game keeps the potion in the player's count as the server does. It came off the game's count alone, which then
    /// showed fewer than the player owned until the next sign-in. The result's way back names the dojo, where it leads.
    /// </summary>
    [Journey("dojo-potion")]
    public void A_potion_drunk_in_a_duel_leaves_game_and_server_agreeing_and_the_way_back_names_the_dojo()
    {
        const int kind = 7;
        using var game = GameSession.InLobby(Prepared.Veteran);
        var owned = InDuelWithPotion(game, kind);
        var stats = CombatGameController.instance._player.Stats;
        stats._CRRHP = stats.getVTGameplay() / 2;

        // A duel finds no potions: only the slot carried in shows, and it goes once drunk, where empty gourds stood.
        Assert.Equal([true, false, false, false], Enumerable.Range(0, AppController.PotionSlots).Select(slot => game.Sees($"PotionSlot{slot}")));
        game.Tap("Potion0");
        Assert.False(game.CanTap("Potion0"));
        Assert.False(game.Sees("PotionSlot0"));
        Duel(game, "");

        Assert.Equal(owned, game.Account.Count(Server.Goods.Potion, kind));
        Assert.Equal(owned, AppController.instance.InventoryPotions.Single(potion => (int)potion.IDObject == kind)._TotalObjects);
        Assert.True(game.Sees($"DojoResultDojo > {Loc.Text("Dojo_Title")}"));
        game.Tap("DojoResultDojo");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("DojoRivalList");
    }

    /// <summary>
    /// A duel that has ended takes no potion: its result on the screen, the potion bar still answered a tap, and since the
    /// result had put the fight's mode away, the potion came off the game's count alone.
    /// </summary>
    [Journey("dojo-potion-after-the-end")]
    public void A_potion_tapped_once_the_duel_has_ended_is_not_drunk()
    {
        const int kind = 7;
        using var game = GameSession.InLobby(Prepared.Veteran);
        var owned = InDuelWithPotion(game, kind);
        Duel(game, "");
        var stats = CombatGameController.instance._player.Stats;
        stats._CRRHP = stats.getVTGameplay() / 2;
        ObjectManager.instance.ExecuteAbility(0);

        Assert.True(ObjectManager.instance.GetPotionInside(0));
        Assert.Equal(owned, AppController.instance.InventoryPotions.Single(potion => (int)potion.IDObject == kind)._TotalObjects);
        Assert.Equal(owned, game.Account.Count(Server.Goods.Potion, kind));
    }

    /// <summary>
    /// A duel that has ended is not paused: the back key over its result opened the run's pause menu, "Paused" with a way to
    /// leave the duel and one to carry on with it, over a duel already decided and reported. The result's own buttons lead on.
    /// </summary>
    [Journey("dojo-back-key-after-the-end")]
    public void The_back_key_over_a_duels_result_opens_no_pause()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("DojoRival0");
        Duel(game, "DojoFight");
        game.WaitFor("DojoResultDojo");

        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.False(game.Sees("Run_Paused"), "The back key paused a duel already decided.");
        game.Tap("DojoResultDojo");
        game.WaitFor("DojoRivalList");
    }

    /// <summary>
    /// The dojo opened from the home page's notice that its energy is full goes back there: its Back led to the modes,
    /// which the player had never opened. Opened from the modes, it still goes back to them.
    /// </summary>
    [Journey("dojo-back-to-home")]
    public void The_dojo_opened_from_its_energy_notice_goes_back_to_the_home_page()
    {
        // The demon boss's gift ticket taken, so that the home page has room for the dojo's notice.
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.Post<BuyProductDemonBossStoreModel>("buy_product_demon_boss_store.php", new { id_product_demon_boss_store = 1 });
        game.RestartInLobby();
        game.Tap(Loc.Text("NotificationLobby_Dojo_Energy"));
        game.WaitFor("DojoRivalList");
        Claim(game);
        game.Tap("NewDojoPVPScreen > Back");
        game.Wait(0.5f);
        Assert.True(CanvasLobbyController.instance.LobbyScreen.ActiveSelf);
        Assert.False(game.Sees("PlayScreenController"));

        OpenDojo(game);
        game.Tap("NewDojoPVPScreen > Back");
        game.WaitFor("PlayScreenController > Dojo");
    }

    /// <summary>
    /// Each request that the dojo's screen waits on, turned down by the server: the refusal says why, and its way back
    /// finds the screen waiting on nothing, its rivals shown and its refresh alive. A refused new set of rivals left the
    /// rivals area empty, and the tabs and the refresh dead, until the player left; a refused start kept the next duel on
    /// the refused one's road.
    /// </summary>
    /// <summary>
    /// On a duel's result, the energy bought for the next duel refused: the refusal says why and closes over the result,
    /// which still offers the energy and the way out. Its way back led out of the result to the lobby, as the duel's own
    /// start or report does, though the energy is no part of the duel.
    /// </summary>
    [Journey("dojo-result-energy-refused")]
    public void An_energy_refused_on_a_duels_result_leaves_the_player_on_it() => GameSession.Refusing(
        new RefusalCase("get_dojo_list.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            OpenDojo(game);
            game.Tap("DojoRival0");
            game.Tap("DojoFight");
            game.PlayRun(until: () => game.CanTap("DojoResultEnergy"));
            game.Tap("DojoResultEnergy");
        }, game => game.Tap("DojoBuyEnergy"))
        {
            Marker = "buy_PVP_energy=1",
            Stays = true,
            After = game => Assert.True(game.CanTap("DojoBuyEnergy") || game.CanTap("DojoResultEnergy"), "The duel's result offers no energy after its purchase was refused."),
        });

    [Journey("dojo-refusals")]
    public void Each_refusal_of_a_request_of_the_dojo_leaves_its_screen_waiting_on_nothing()
    {
        var refusals = new (string Endpoint, string Marker, Action<GameSession> Ask)[]
        {
            ("get_dojo_list.php", "reset_rivals=0", game => OpenDojoAsItStands(game, waitForRivals: false)),
            ("get_dojo_list.php", "reset_rivals=1", game =>
            {
                OpenDojo(game);
                game.Tap("RefreshDojo");
            }),
            ("start_dojo_fight.php", "", game =>
            {
                OpenDojo(game);
                game.Tap("DojoRival0");
                game.Tap("DojoFight");
            }),
            ("start_dojo_NPC_fight.php", "", game =>
            {
                OpenDojo(game);
                game.Tap("Dojo_Tab_NonPlayers");
                game.Tap("DojoMaster0");
                game.Tap("DojoFight");
            }),
        };
        foreach (var (endpoint, marker, ask) in refusals)
        {
            var line = default(RefusingLine)!;
            using var game = GameSession.SignedIn(Prepared.Veteran);
            game.Network = server => line = new RefusingLine(server);
            game.Start().WaitForScene(GameScenes.Lobby);
            line.Refuse(endpoint, marker);
            ask(game);
            game.WaitFor("RefusalPopup");
            game.Tap("RefusalBack");
            game.Wait(1);

            var (screen, data) = (CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>(), DataManager.instance);
            Assert.False(screen.GetingData, endpoint);
            Assert.False(game.IsLoading, endpoint);
            Assert.Equal((false, false, false), (data._dojo_fight_datamanager, data._dojo_fight_from_vengeance, data.FinishDojoNPC));
            if (game.Sees("DojoFightView"))
            {
                game.Tap("NewDojoPVPScreen > Back");
            }

            game.Tap("Dojo_Tab_Rivals");
            game.Tap("RefreshDojo");
            game.WaitFor("DojoRival0");
        }
    }

    /// <summary>
    /// The older dojo screen's new set of rivals, turned down: the rivals show again and the refresh answers. The refresh
    /// waited for a list that would never come, with its rows hidden, until the player left.
    /// </summary>
    [Journey("older-dojo-refused-refresh")]
    public void The_older_dojo_screens_refused_refresh_shows_its_rivals_and_refreshes_again()
    {
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = server => line = new RefusingLine(server);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        line.Refuse("get_dojo_list.php", "reset_rivals=1");
        game.Tap("OlderDojoRefresh");
        game.WaitFor("RefusalPopup");
        game.Tap("RefusalBack");
        game.WaitFor("OlderDojoRival0");

        var sent = game.Backend.Requests.Count;
        game.Tap("OlderDojoRefresh");
        game.WaitUntil(() => game.Backend.Requests.Skip(sent).Any(request => request.Endpoint == "get_dojo_list.php"), what: "a new set of rivals asked for");
        game.WaitFor("OlderDojoRival0");
    }

    /// <summary>
    /// The older dojo screen's rival chosen, then a new set of rivals asked for: while it is on its way, the chosen rival and
    /// FIGHT go with the old set, and a rival of the new set is fought. FIGHT stayed up against the old rival, whom the
    /// server had already dealt away, and his duel's start was refused.
    /// </summary>
    [Journey("older-dojo-fight-while-refreshing")]
    public void The_older_dojo_screens_chosen_rival_goes_while_a_new_set_is_on_its_way()
    {
        var answered = new TaskCompletionSource();
        using var game = RefreshedOnTheOlderDojo(answered.Task, chosen: "OlderDojoRival1");
        Assert.False(game.Sees("OlderDojoFight"));

        answered.SetResult();
        FightTheFirstOfTheNewSet(game, "OlderDojo");
    }

    /// <summary>
    /// A veteran on the older dojo screen, a rival chosen there where one is named, asks for a new set of rivals, whose
    /// reply waits for <paramref name="answered"/>.
    /// </summary>
    private static GameSession RefreshedOnTheOlderDojo(Task answered, string? chosen = null)
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = server => new HeldReply(server, "get_dojo_list.php", answered, carrying: "reset_rivals=1");
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        if (chosen is not null)
        {
            game.Tap(chosen);
        }

        game.Tap("OlderDojoRefresh");
        game.WaitUntil(() => game.Backend.Requests.Exists(request => request.Endpoint == "get_dojo_list.php" && request.Body.Contains("reset_rivals=1", StringComparison.Ordinal)), what: "a new set of rivals asked for");
        return game;
    }

    /// <summary>The first rival of the new set, on the screen of that prefix, is fought, and his start is not refused.</summary>
    private static void FightTheFirstOfTheNewSet(GameSession game, string screen)
    {
        game.WaitFor($"{screen}Rival0");
        game.Tap($"{screen}Rival0");
        game.Tap($"{screen}Fight");
        game.WaitForScene(GameScenes.Dungeon, seconds: 60);
        Assert.False(game.Sees("RefusalPopup"));
    }

    /// <summary>
    /// The week's claim refused at the dojo's opening is sent again with the older dojo screen's list, and answered while that
    /// screen stands over the dojo: it shows the week's reward, once. The dojo's own week popup, opened under it by the same
    /// answer, was still there on the way back and showed the reward again, which the server had paid once.
    /// </summary>
    [Journey("older-dojo-week-claimed-once")]
    public void The_weeks_reward_answered_under_the_older_dojo_screen_is_shown_once()
    {
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            var standing = account.Get<DojoStanding>();
            (standing.OwedWeek, standing.OwedDivision) = (DojoWeek.Start(account.Now), DojoTable.Shared.Divisions[^1].Id);
        });
        game.Network = server => line = new RefusingLine(server);
        game.Start().WaitForScene(GameScenes.Lobby);
        line.Refuse("reclaim_weekly_dojo_reward.php", "");
        OpenDojoAsItStands(game, waitForRivals: false);
        game.Tap("RefusalBack");
        game.Tap("OlderDojo");
        game.WaitFor("CloseReward");
        game.Tap("CloseReward");

        game.Tap("DojoPVPScreen > Back");
        game.WaitFor("DojoRival0");
        game.Wait(1);
        Assert.False(game.Sees("DojoClaimWeekly"), "The week's reward, shown by the older dojo screen, is offered again.");
        Assert.Equal(1, game.Backend.Requests.Count(request => request.Endpoint == "reclaim_weekly_dojo_reward.php"));
        game.Tap("NewDojoPVPScreen > Back");
        game.WaitFor("NewLobbyScreen > Play");
    }

    /// <summary>
    /// A new set of rivals asked for on the older screen, and the player back on the dojo's own screen before it comes:
    /// that screen waits for the new set and fights a rival of it. It showed the old set, dealt away on the server, and
    /// the duel chosen from it was refused.
    /// </summary>
    [Journey("older-dojo-left-while-refreshing")]
    public void The_dojo_screen_waits_for_the_new_set_that_the_older_screen_asked_for()
    {
        var answered = new TaskCompletionSource();
        using var game = RefreshedOnTheOlderDojo(answered.Task);
        game.Tap("DojoPVPScreen > Back");
        game.Wait(1);
        Assert.False(game.Sees("DojoRival0"));

        answered.SetResult();
        FightTheFirstOfTheNewSet(game, "Dojo");
    }

    /// <summary>
    /// The older dojo screen left open across the day's turn shows the new day's tries and offers none to buy back: it
    /// showed yesterday's, and its purchase of tries that the server had already renewed was refused.
    /// </summary>
    [Journey("older-dojo-day-turn")]
    public void The_older_dojo_screen_left_open_across_the_days_turn_shows_the_new_days_tries()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var today = GameCalendar.DayOf(game.Backend.Clock.GetUtcNow().UtcDateTime);
        game.Account.Edit(account => (account.Get<DojoStanding>().Day, account.Get<DojoStanding>().FightsToday) = (today, 3));
        OpenDojo(game);
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        game.WaitFor("OlderDojoBuyTries");

        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.Tap("ChangeDayPopup > Close");
        game.WaitUntil(() => game.Sees("OlderDojoRival0") && !game.Sees("OlderDojoBuyTries"), what: "the new day's tries, none to buy back");
    }

    /// <summary>
    /// A rival's gear, turned down from the fight view, leaves no gear awaited: the next gear, opened from the ranking, goes
    /// back to the ranking. The refused one left the screen waiting for gear from the fight view, and the ranking's gear
    /// went back to a fight view that the player had left.
    /// </summary>
    [Journey("dojo-refused-gear")]
    public void A_refused_gear_preview_leaves_the_next_one_to_go_back_where_it_was_opened()
    {
        var line = default(RefusingLine)!;
        using var defender = GameSession.InLobby(Prepared.Veteran, Ahead);
        var defenderName = defender.Account.Login().username;
        using var attacker = GameSession.NextTo(defender, kind: Prepared.Veteran, prepare: Ahead);
        attacker.Network = server => line = new RefusingLine(server);
        attacker.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(attacker);
        attacker.Tap($"DojoRivalList > {defenderName}");
        attacker.WaitFor("DojoFightView");
        line.Refuse("get_preview_equipment_user.php", "");
        attacker.Tap("DojoRivalGear");
        attacker.WaitFor("RefusalPopup");
        attacker.Tap("RefusalBack");
        attacker.Tap("NewDojoPVPScreen > Back");

        attacker.Tap("Dojo_Tab_Ranking");
        attacker.WaitFor("OwnDojoRank");
        var ranking = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().Root.GetInChildren<RankingControllerDojo>()!;
        attacker.Tap($"DojoRank{ranking.DojoList.Single(entry => (long)entry.ID == defender.Account.Id).Position}");
        attacker.Tap("PreviewScreen > Back");
        attacker.WaitFor("OwnDojoRank");
        Assert.False(attacker.Sees("DojoFightView"));
    }

    /// <summary>Turns down, once, the next request to an endpoint whose form holds the marker, as the server refuses one.</summary>
    private sealed class RefusingLine(HttpMessageHandler server) : DelegatingHandler(server)
    {
        private (string Endpoint, string Marker)? _next;

        public void Refuse(string endpoint, string marker) => _next = (endpoint, marker);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (_next is { } next && request.RequestUri!.AbsolutePath.EndsWith(next.Endpoint, StringComparison.Ordinal)
                && (await request.Content!.ReadAsStringAsync(cancellationToken).ConfigureAwait(false)).Contains(next.Marker, StringComparison.Ordinal))
            {
                _next = null;
                return new HttpResponseMessage(System.Net.HttpStatusCode.BadRequest) { Content = new StringContent("""{"error":"turned down"}""") };
            }

            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// A duel against a rival of a set that another device dealt anew is refused with its reason, and the rivals are read
    /// again: the list shows the new set, where the old rival stood to be refused at every tap.
    /// </summary>
    [Journey("dojo-set-dealt-elsewhere")]
    public void A_duel_against_a_rival_of_a_set_dealt_anew_elsewhere_is_refused_and_the_new_set_shows()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, Ahead);
        OpenDojo(game);
        var old = DataManager.instance.gdlm!.users_rivals_list;
        var dealt = game.Account.Post<GetDojoListModel>("get_dojo_list.php", new { reset_rivals = 1, reset_fights = 0, reset_cooldown = 0, buy_PVP_energy = 0 })
            .users_rivals_list.Select(rival => rival.id_user_rival).ToList();
        var gone = old.First(rival => !dealt.Contains(rival.id_user_rival));
        game.Tap($"DojoRivalList > {gone.username}");
        game.WaitFor("DojoFightView");

        game.Tap("DojoFight");
        game.WaitFor("RefusalPopup");
        Assert.Equal(Loc.Text("DojoRefusal_NotARival"), ((Label)game.WaitFor("RefusalReason")).PlainText);
        game.Tap("RefusalBack");
        game.WaitUntil(() => DataManager.instance.gdlm!.users_rivals_list.Select(rival => rival.id_user_rival).SequenceEqual(dealt), seconds: 5, what: "the new set read");
        game.WaitFor("DojoRival0");
        Assert.False(game.IsLoading);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
    }

    /// <summary>
    /// A refresh of the rivals whose reply comes late, after the finish of a duel fought meanwhile has answered, tells of the
    /// dojo before the duel, with none of the new set beaten: the result still lists what the finish paid, and no bonus
    /// for the whole set where the server counts one rival of it down.
    /// </summary>
    [Journey("dojo-refresh-answered-after-the-finish")]
    public void A_refresh_answered_after_a_duels_finish_leaves_the_result_listing_what_was_paid()
    {
        var released = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, Ahead);
        game.Network = server => new HeldRefresh(server, released.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        var data = DataManager.instance;
        var old = data.gdlm!.users_rivals_list.Select(rival => rival.id_user_rival).ToList();
        ServerController.instance.GetDojoList(1, 0, 0, 0);
        game.WaitUntil(() => !SetOf(game).SequenceEqual(old), seconds: 10, what: "the new set dealt");

        // The rival chosen from the list on show stands in the new set too, as a rival near in points often does.
        var chosen = data.gdlm!.users_rivals_list[0];
        game.Account.Edit(account => account.Get<DojoStanding>().Set[0] = new DojoSeat
        {
            Id = (long)chosen.id_user_rival,
            Level = chosen.level,
            Name = chosen.username,
            Points = chosen.elo,
        });
        game.Tap($"DojoRivalList > {chosen.username}");
        game.WaitFor("DojoFightView");
        var purse = Coins(game);
        game.Tap("DojoFight");
        RivalStandsAsTheServerCounts(game);
        game.PlayRun(until: () => data.fdfm is not null);
        SlowLine.Release(released);
        game.WaitFor("RewardScreenDojo > DojoResult", seconds: 10);

        AssertTheResultListsWhatWasPaid(game, purse);
        Assert.DoesNotContain(game.World.FindAll<RewardScreenDojo>().Single(result => result.IsShown).Rewards, row => row._defeated_all_rivals);
    }

    private static List<double> SetOf(GameSession game) =>
        game.Account.Read(account => account.Get<DojoStanding>().Set.Where(seat => !seat.IsBot).Select(seat => (double)seat.Id).ToList());

    /// <summary>Holds the reply of a refresh of the rivals, which the server has dealt already, until released.</summary>
    private sealed class HeldRefresh(HttpMessageHandler server, Task released) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (request.RequestUri!.AbsolutePath.EndsWith("get_dojo_list.php", StringComparison.Ordinal)
                && (await request.Content!.ReadAsStringAsync(cancellationToken).ConfigureAwait(false)).Contains("reset_rivals=1", StringComparison.Ordinal))
            {
                await released.ConfigureAwait(false);
            }

            return response;
        }
    }

    /// <summary>
    /// On a device whose clock runs ten minutes ahead, the energy spent comes back at the server's hour: the device's hour
    /// passes with the header still at 0, as the server holds it, and FIGHT offers energy to buy. The header gave the point
    /// back at the device's hour, ten minutes before the server, and FIGHT sent a start that the server refused.
    /// </summary>
    [Journey("dojo-energy-back-at-the-servers-hour")]
    public void Energy_comes_back_at_the_servers_hour_on_a_device_ahead()
    {
        const int ServerMinute = 49, ServerSecond = 40;
        using var game = GameSession.InLobby(Prepared.Veteran);
        var now = game.Backend.Clock.GetUtcNow();
        var wait = ((ServerMinute * 60) + ServerSecond - (now.Minute * 60) - now.Second + 3600) % 3600;
        game.Backend.Clock.Advance(TimeSpan.FromSeconds(wait));
        game.Account.Edit(account => (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (0, account.Now));
        game.DeviceAhead = TimeSpan.FromMinutes(10);
        game.RestartInLobby();
        OpenDojo(game);
        Assert.Equal(0, DataManager.instance.loginModel.pvp_energy);

        // The device's hour passes; the server's is ten minutes away.
        game.Wait(40);
        Assert.Equal(game.Account.Login().pvp_energy, DataManager.instance.loginModel.pvp_energy);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitFor("BuyDojoEnergy");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "start_dojo_fight.php");
    }

    /// <summary>
    /// The energy bought with no duel left fills it, as the server sells it: the popup shows, before the magatamas are paid,
    /// the energy that the purchase leaves, and the header and the server hold that. It offered one energy and gave five.
    /// </summary>
    [Journey("dojo-energy-bought-fills-it")]
    public void Energy_bought_shows_before_the_purchase_the_energy_that_it_leaves()
    {
        using var game = OnTheHour();
        game.Account.Edit(account => (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (0, account.Now));
        game.RestartInLobby();
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitFor("BuyDojoEnergy");
        var promised = game.Sees("DojoEnergyFilled") ? ((Label)game.WaitFor("DojoEnergyFilled")).PlainText : "nothing";
        game.Shot("no-energy");
        game.Tap("BuyDojoEnergy");
        game.WaitUntil(() => !game.Sees("BuyDojoEnergy"), what: "the purchase's answer");
        var held = game.Account.Login().pvp_energy;
        Assert.Equal(held, DataManager.instance.loginModel.pvp_energy);
        Assert.True(promised == $"{held}/5", $"The popup promised {promised} before the purchase, which left {held}/5 on the server.");
    }

    /// <summary>
    /// The header's energy opened with the energy full: the popup says it is full and offers nothing to pay for, since the
    /// server sells nothing then. It showed "5/5 > 5/5" over a price, a purchase that would take nothing and give nothing.
    /// </summary>
    [Journey("dojo-energy-full-sells-nothing")]
    public void At_full_energy_the_headers_popup_says_so_and_asks_no_price()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<DojoStanding>().Energy = RedDots.FullDojoEnergy);
        OpenDojo(game);
        game.Tap("HeaderDojoElement > Plus");
        game.WaitFor("DojoEnergyFull");
        game.Shot("full");
        Assert.False(game.Sees("BuyDojoEnergy"), "The popup of a full dojo energy offers to buy more.");
        Assert.False(game.Sees("DojoEnergyFilled"), "The popup of a full dojo energy promises to fill it.");
        game.Tap("DojoEnergyPopup > Close");
        game.WaitForGone("DojoEnergyFull");
        Assert.True(game.CanTap("DojoRival0"));
    }

    /// <summary>
    /// The energy's purchase refused, here for magatamas spent on another device: the refusal says why, and the popup that
    /// offered the purchase goes with it, so the player reads one popup and is back on the dojo. The popup stood behind the
    /// refusal and, once it was read, offered the same purchase again.
    /// </summary>
    [Journey("dojo-energy-refused-takes-its-popup-down")]
    public void An_energy_purchase_refused_takes_down_the_popup_that_offered_it() => GameSession.Refusing(
        new RefusalCase("get_dojo_list.php", () => OnTheHour(NoEnergy), game =>
        {
            OpenDojo(game);
            game.Tap("DojoRival0");
            game.Tap("DojoFight");
            game.WaitFor("BuyDojoEnergy");
        }, game => game.Tap("BuyDojoEnergy"))
        {
            Marker = "buy_PVP_energy=1",
            After = game =>
            {
                Assert.False(game.Sees("BuyDojoEnergy"), "The popup of the energy still offers the purchase that the server refused.");
                Assert.Equal(game.Account.Login().pvp_energy, DataManager.instance.loginModel.pvp_energy);
            },
            Again = game =>
            {
                game.Tap("DojoFight");
                game.Tap("BuyDojoEnergy");
            },
        });

    /// <summary>A veteran in the lobby from the hour's turn, so that no point of energy comes back while the journey spends it.</summary>
    private static GameSession OnTheHour(Action<Account>? prepare = null)
    {
        var game = GameSession.SignedIn(Prepared.Veteran).OnAWhole(TimeSpan.FromHours(1));
        game.Account.Edit(prepare ?? (_ => { }));
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    private static void NoEnergy(Account account) =>
        (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (0, account.Now);

    /// <summary>A start that the server turns down, here for energy spent on another device, says why and leaves the dojo usable.</summary>
    [Journey("dojo-refused-start")]
    public void A_refused_start_shows_its_reason_and_a_way_back()
    {
        using var game = OnTheHour();
        OpenDojo(game);
        game.Account.Edit(account => (account.Get<DojoStanding>().Energy, account.Get<DojoStanding>().EnergySince) = (0, account.Now));
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitFor("RefusalPopup");
        Assert.Equal(Loc.Text("DojoRefusal_NoEnergy"), ((Label)game.WaitFor("RefusalReason")).PlainText);
        game.Shot("refused");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.Equal(GameScenes.Lobby, game.Scene);
        Assert.False(game.IsLoading);
        game.WaitFor("DojoRival0");

        // The refusal read the dojo again, so the game knows the energy is spent: FIGHT offers energy for magatamas at once,
        // where it met the same refusal until the game was started again, and the bought energy fights.
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitFor("BuyDojoEnergy");
        game.Shot("no-energy");
        game.Tap("BuyDojoEnergy");
        game.Wait(1);
        Assert.True(DataManager.instance.loginModel.pvp_energy > 0);
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
    }

    /// <summary>
    /// A start whose tries are all lost is sent again from the connection popup. The loading screen that the start put up
    /// came down for the popup, and its retry puts it up again, so FIGHT cannot be pressed a second time while the retry is
    /// on its way: one duel is fought and its one report is taken.
    /// </summary>
    [Journey("dojo-start-retried")]
    public void A_start_retried_from_the_connection_popup_waits_under_the_cover_and_fights_one_duel()
    {
        var released = new TaskCompletionSource();
        var line = default(LostThenHeldStart)!;
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<DojoStanding>().Energy = 1);
        game.Network = server => line = new LostThenHeldStart(server, released.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.Tap("Connection_Retry");
        game.Wait(1);
        Assert.True(game.IsLoading && !game.CanTap("DojoFight"), "FIGHT can be pressed again while the start's retry is on its way.");
        SlowLine.Release(released);
        game.PlayRun(new RunStyle { Fights = false }, until: () => game.Sees("DojoRetry"));
        game.Wait(2);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
        Assert.Single(game.Backend.Requests, request => request.Endpoint == "finish_dojo_fight.php");
    }

    /// <summary>Loses the replies of the first tries of a duel's start, and holds those of its later ones until released.</summary>
    private sealed class LostThenHeldStart(HttpMessageHandler server, Task released) : DelegatingHandler(server)
    {
        private int _tries;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (!request.RequestUri!.AbsolutePath.EndsWith("start_dojo_fight.php", StringComparison.Ordinal))
            {
                return response;
            }

            if (++_tries <= ServerController.MaxConectionsTries)
            {
                throw new HttpRequestException("The connection was dropped.");
            }

            await released.ConfigureAwait(false);
            return response;
        }
    }

    /// <summary>A duel lost with the last energy: the result offers the lobby beside the fights that it cannot pay for.</summary>
    [Journey("dojo-lost-way-out")]
    public void A_duel_lost_with_the_last_energy_still_leads_back_to_the_lobby()
    {
        using var game = OnTheHour(account => account.Get<DojoStanding>().Energy = 1);
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.PlayRun(new RunStyle { Fights = false }, until: () => game.Sees("DojoRetry"));
        Assert.True(game.Sees("Dojo_Result_Defeat"));
        game.Shot("lost");
        game.Tap("DojoRetry");
        game.WaitFor("DojoBuyEnergy");
        game.Tap("Close");
        game.Tap("DojoResultDojo");
        game.WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// Energy on a duel's result that the purse cannot pay says so over the fight and offers the magatamas that cover it:
    /// the tap did nothing at all, its price in red. Once they are bought, the energy is offered again and bought.
    /// </summary>
    [Journey("dojo-result-short-of-magatamas")]
    public void Energy_on_a_duels_result_short_of_magatamas_says_so_and_leads_to_them()
    {
        using var game = OnTheHour(account =>
        {
            account.Get<DojoStanding>().Energy = 1;
            account.Spend(Goods.Magatamas, account.Count(Goods.Magatamas));
        });
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.PlayRun(new RunStyle { Fights = false }, until: () => game.Sees("DojoRetry"));
        game.Tap("DojoRetry");
        game.Tap("DojoBuyEnergy");
        game.WaitFor("MagatamaDojo_Text");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint is "get_dojo_list.php" && sent.Body.Contains("buy_PVP_energy=1", StringComparison.Ordinal));
        game.Shot("short");
        game.Tap("BuyDungeonMagatamas");
        game.Tap("Store_Confirm");
        game.WaitFor("DojoBuyEnergy");
        game.Tap("DojoBuyEnergy");
        game.WaitUntil(() => game.Account.Read(account => account.Get<DojoStanding>().Energy) > 0, what: "the energy bought");
    }

    /// <summary>
    /// A duel left in the background past the time in which the server takes its report is lost to time on coming back,
    /// sent to the server as nothing, and leaves for the lobby: the server, which still holds it open, books it as lost when
    /// the next duel starts.
    /// </summary>
    [Journey("dojo-away-past-its-time")]
    public void A_duel_left_in_the_background_past_its_time_is_lost_without_a_refused_report()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true }, seconds: 30);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(5));
        game.World.SetPaused(false);

        game.WaitForScene(GameScenes.Lobby, seconds: 20);
        Assert.False(game.Sees("RefusalPopup"));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "finish_dojo_fight.php");
        Assert.NotNull(game.Account.Get<DojoStanding>().Open);
    }

    /// <summary>
    /// A duel's start answered only after the game was put in the background for minutes: the server opened the duel when
    /// the start reached it, so a duel fought now on its full clock would end past the time in which its report is taken,
    /// and count for nothing. The samurai never walks onto the mat: the player reads why over the dojo, which is usable.
    /// </summary>
    [Journey("dojo-start-answered-after-time-away")]
    public void A_duel_whose_start_was_answered_too_late_to_count_is_not_fought_and_says_why()
    {
        var answered = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, Ahead);
        game.Network = server => new HeldReply(server, "start_dojo_fight.php", answered.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitUntil(() => game.Backend.Requests.Exists(request => request.Endpoint == "start_dojo_fight.php"), what: "the start");
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(5));
        answered.SetResult();
        game.World.SetPaused(false);

        var fought = false;
        game.WaitUntil(() =>
        {
            fought |= CombatGameController.instance is { InitCombatArena: true };
            return game.Scene == GameScenes.Lobby && game.Sees(Loc.Text("Dojo_StartTooLate"));
        }, seconds: 60, what: "the word that the duel came too late");
        game.Shot("start-too-late");
        Assert.False(fought, "A duel that could no longer count was fought.");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "finish_dojo_fight.php");
        game.Tap("Kit_Ok");
        game.Wait(1);
        game.Shot("back-from-the-late-duel");
        Assert.False(game.IsLoading);
        Assert.False(game.Sees("RefusalPopup"));
        Assert.True(game.CanTap("DojoRival0"), "The dojo did not stand after the late duel.");
    }

    /// <summary>
    /// A duel paused for two minutes: the dojo takes it only within its time, so its clock runs on under the menu, which
    /// says so, and ends the duel by time; its report goes out and is taken, and the result shows it lost.
    /// </summary>
    /// <summary>
    /// A duel left from the pause in its opening seconds, before the rival stands ready, is over: its defeat shows under
    /// the duel's own "Time is up". The opening's start still came after the leave, set the clock up at 90 over the
    /// defeat, and sent the rival into a duel already reported.
    /// </summary>
    [Journey("dojo-left-in-its-opening")]
    public void A_duel_left_in_its_opening_does_not_begin_behind_its_defeat()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is not null && game.CanTap("Pause"), seconds: 30);
        var fight = CombatGameController.instance;
        Assert.False(fight.InitCombatArena);
        game.Tap("Pause");
        game.Tap("Run_Leave");

        game.WaitFor("Dojo_Result_Defeat");
        game.Wait(CombatGameController.ArenaSeconds / 10);
        Assert.Equal(Loc.Text("Dojo_Timeout"), ((Label)game.WaitFor("ArenaTimer")).PlainText);
        Assert.False(fight.InitCombatArena, "The duel began after it was left.");
        Assert.False(Assert.IsType<PVPBot>(fight._currentEnemy).Combating);
        Assert.Single(game.Backend.Requests, sent => sent.Endpoint == "finish_dojo_fight.php");
    }

    [Journey("dojo-paused")]
    public void A_duel_paused_past_its_time_ends_by_time_and_is_reported()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, InitCombatArena: true }, seconds: 30);
        PausedFights.PauseFor(game, TimeSpan.FromMinutes(2), "Run_Paused_DuelClock");

        game.WaitFor("RewardScreenDojo > DojoResult", seconds: 120);
        Assert.True(game.Sees("Dojo_Result_Defeat"));
        Assert.False(game.Sees("RefusalPopup"));
        Assert.Contains(game.Backend.Requests, sent => sent.Endpoint == "finish_dojo_fight.php");
        Assert.Null(game.Account.Get<DojoStanding>().Open);
    }

    /// <summary>
    /// Magatamas paid on another device after this one last heard from the server are no part of the
    /// week's reward: its claim lists what the week paid, where it listed the purse's whole rise since the reply before.
    /// </summary>
    [Journey("dojo-week-paid-elsewhere")]
    public void The_weeks_claim_lists_what_the_week_paid_and_not_what_was_paid_elsewhere_meanwhile()
    {
        var elsewhere = new Reward { Magatamas = 300 };
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var standing = account.Get<DojoStanding>();
            (standing.OwedWeek, standing.OwedDivision) = (DojoWeek.Start(account.Now), DojoTable.Shared.Divisions[^1].Id);
        });
        var week = DojoTable.Shared.Divisions[^1].Weekly;
        var (coins, magatamas) = (Coins(game), game.Account.Count(Server.Goods.Magatamas) + elsewhere.Magatamas);

        // The other device's magatamas land just before the claim reaches the server, after all that this one has read.
        game.Backend.DropsRequest = endpoint =>
        {
            if (endpoint == "reclaim_weekly_dojo_reward.php")
            {
                game.Account.Edit(account => account.Grant(elsewhere));
                game.Backend.DropsRequest = _ => false;
            }

            return false;
        };
        OpenDojoAsItStands(game);
        game.Tap("DojoClaimWeekly");
        game.WaitFor("CloseReward");
        game.Shot("week-paid-elsewhere");

        var listed = game.World.FindAll<RewardVIPController>().Single(popup => popup.IsShown).Shown;
        var claimed = Coins(game);
        Assert.Equal((week[0], week[1], week[2]), (claimed.Silver - coins.Silver, claimed.Gold - coins.Gold, game.Account.Count(Server.Goods.Magatamas) - magatamas));
        Assert.Equal(
            ((long)week[0], (long)week[1], (long)week[2]),
            (listed.Sum(reward => (long)reward.MinorPVPCoin), listed.Sum(reward => (long)reward.MajorPVPCoin), listed.Sum(reward => (long)reward.Magatamas)));
    }

    /// <summary>
    /// On the virtual clock: the day's fifth fight pays the day's reward; the week's close owes its reward, claimed once; the
    /// season's close tells of itself once, the store turns to the next season, and the hall holds the samurai who scored.
    /// </summary>
    [Journey("dojo-calendar")]
    public void A_days_fifth_fight_then_the_weeks_close_and_the_seasons_close()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var standing = account.Get<DojoStanding>();
            (standing.Day, standing.FightsToday) = (GameCalendar.DayOf(account.Now), FightsBeforeTheLast);
        });
        var name = game.Account.Login().username;
        OpenDojo(game);
        game.Tap("DojoRival0");
        var purse = Coins(game);
        Duel(game, "DojoFight");
        Assert.True(game.Sees("Dojo_Result_Daily"));
        AssertTheResultListsWhatWasPaid(game, purse);
        Assert.True(game.Account.Read(account => account.Get<DojoStanding>().DailyPaid));
        game.Shot("fifth-fight");

        // The dojo week closes on Wednesday at 05:00: its reward is owed, and claimed once.
        var week = DojoWeek.Start(game.Backend.Clock.GetUtcNow().UtcDateTime).AddDays(DojoWeek.Days);
        MoveTo(game, week.AddMinutes(1));
        var unclaimed = Coins(game);
        OpenDojoAsItStands(game);
        game.Shot("week-closed");
        game.Tap("DojoClaimWeekly");
        game.WaitFor("CloseReward");
        var listed = game.World.FindAll<RewardVIPController>().Single(popup => popup.IsShown).Shown;
        var claimed = Coins(game);
        Assert.Equal((claimed.Silver - unclaimed.Silver, claimed.Gold - unclaimed.Gold), (listed.Sum(reward => (long)reward.MinorPVPCoin), listed.Sum(reward => (long)reward.MajorPVPCoin)));
        Assert.NotEqual(unclaimed.Silver, claimed.Silver);
        game.Tap("CloseReward");
        MoveTo(game, week.AddMinutes(2));
        OpenDojoAsItStands(game);
        Assert.False(game.Sees("DojoClaimWeekly"));

        // The season closes: its end is told once, with the way to the hall where the samurai stands.
        var season = DojoCalendar.SeasonOf(week);
        var next = DojoCalendar.Start(season + 1).AddHours(1);
        MoveTo(game, next);
        OpenDojoAsItStands(game);
        Claim(game);
        game.WaitFor("DojoSeasonEndHall");
        game.Shot("season-closed");
        Assert.Equal(DojoCalendar.NameOf(season + 1), DataManager.instance.loginModel.current_dojo_season.name);
        game.Tap("DojoSeasonEndHall");
        game.Wait(2);
        Assert.True(game.Sees(name));
        game.Shot("season-hall");
        MoveTo(game, next.AddMinutes(1));
        OpenDojoAsItStands(game);
        Claim(game);
        Assert.False(game.Sees("DojoSeasonEndHall"));
    }

    /// <summary>
    /// A master of the second difficulty pays gold beside his silver: his card names both, and his won fight's result lists
    /// every coin that the server added to the purse.
    /// </summary>
    [Journey("dojo-master-coins")]
    public void A_masters_card_and_result_name_the_gold_that_his_fight_pays()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("Dojo_Tab_NonPlayers");
        game.Tap("DojoDifficulty2");
        game.WaitFor("DojoMaster0");
        var card = game.Shown.First(widget => widget.Name == "DojoMaster0");
        var offered = card.AllInChildren<ButtonRewardVIP>().Where(cell => cell.Root.ActiveInHierarchy).Select(cell => (cell._element!.MinorPVPCoin, cell._element.MajorPVPCoin));
        Assert.Equal([(25, 0), (0, 1)], offered);
        game.Shot("master-card");

        game.Tap("DojoMaster0");
        var purse = Coins(game);
        Duel(game, "DojoFight");
        Assert.True(game.Sees("Dojo_Result_Victory"));
        AssertTheResultListsWhatWasPaid(game, purse);
        game.Shot("master-result");
    }

    /// <summary>
    /// A win on a streak without losses shows the win's own points beside the streak's extra, and the two add up to what the
    /// dojo's points rose by: the figure of the win held the extra already, and the result told of more than was won.
    /// </summary>
    [Journey("dojo-streak-points-add-up")]
    public void A_win_on_a_streak_shows_the_wins_points_and_the_streaks_extra_adding_up_to_the_points_won()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            Ahead(account);
            account.Get<DojoStanding>().Streak = DojoResultRules.StreakPays;
        });
        OpenDojo(game);
        long Points() => game.Account.Read(account => account.Get<DojoStanding>().Points);
        var before = Points();
        game.Tap("DojoRival0");
        Duel(game, "DojoFight");
        Assert.True(game.Sees("Dojo_Result_Victory"), "The duel was lost.");
        int Shown(string label) => int.Parse(((Label)game.WaitFor(label)).PlainText, System.Globalization.CultureInfo.InvariantCulture);
        var (won, extra) = (Shown(RewardScreenDojo.PointsGained), Shown(RewardScreenDojo.StreakPointsGained));
        Assert.True(extra > 0, "The streak shows no extra points.");
        Assert.Equal(Points() - before, won + extra);
        game.WaitUntil(() => game.Results.Judged > 0, seconds: 10, what: "the result held to the points paid");
        game.Shot("streak-result");
    }

    /// <summary>The dojo's earlier screen: its rows of rivals, a rival chosen beside the samurai, and FIGHT into the arena.</summary>
    [Journey("older-dojo")]
    public void The_older_dojo_screen_chooses_a_rival_and_fights_him()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        var older = CanvasLobbyController.instance.Canvas<DojoPVPScreen>();
        Assert.Equal(older.ListPlayer.Count, Enumerable.Range(0, 5).Count(row => game.Sees($"OlderDojoRival{row}")));
        Assert.Equal(OlderFightLook.Shut, older.FightLook);
        game.Tap("OlderDojoRival0");
        Assert.Equal(OlderFightLook.Ready, older.FightLook);
        game.Shot("rival-chosen");
        game.Tap("OlderDojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.PlayRun(until: () => game.Sees("RewardScreenDojo > DojoResult"));
    }

    /// <summary>A duel of the older screen lost, and Retry: the same rival again, not the one of the last duel of the newer screen.</summary>
    [Journey("older-dojo-retry")]
    public void A_duel_of_the_older_screen_retried_fights_the_same_rival_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        var older = CanvasLobbyController.instance.Canvas<DojoPVPScreen>();
        game.Tap("OlderDojoRival2");
        var rival = older.ListPlayer[2].ID;
        game.Tap("OlderDojoFight");
        game.PlayRun(new RunStyle { Fights = false }, until: () => game.Sees("DojoRetry"));
        game.Tap("DojoRetry");

        Assert.Equal(rival, DataManager.instance.GetActualPlayerDojo().ID);
        game.WaitForScene(GameScenes.Dungeon);
        Assert.False(game.Sees("RefusalPopup"));
    }

    private static string PowerShown(GameSession game, string label) => ((Label)game.WaitFor(label)).PlainText;

    /// <summary>Where a rival stands in the set, after new sets until one deals him: a set is drawn among the nearest few.</summary>
    private static int PlaceOf(GameSession game, string rival)
    {
        const int NewSets = 5;
        for (var set = 0; ; set++)
        {
            var place = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>().ListPlayer.FindIndex(player => player.username == rival);
            if (place >= 0 || set == NewSets)
            {
                return place;
            }

            game.Tap("RefreshDojo");
            game.WaitFor("DojoRival0");
            game.Wait(1);
        }
    }

    private static (long Katana, int Demon) DressForTheDojo(TestClient account, int? worn = null)
    {
        var weapon = account.Read(player => player.Get<Inventory>().Pieces.Last(piece => piece.IsWeapon));
        account.Post<EquipModel>("equip.php", new { id_equipment = weapon.Id, id_equipment_type = (int)PieceSlot.Weapon, type = 2 });
        var demon = worn ?? account.Read(player => player.Get<DemonRoster>().Owned.Keys.Last());
        account.Post<EquipOniModel>("equip_oni.php", new { id_oni = demon, type = EquipOniModel.DojoSet });
        return (weapon.Id, demon);
    }

    private static void MoveTo(GameSession game, DateTime when)
    {
        game.Backend.Clock.SetUtcNow(new DateTimeOffset(when, TimeSpan.Zero));
        game.RestartInLobby();
    }

    /// <summary>The dojo as it first shows, its week's claim left standing.</summary>
    private static void OpenDojoAsItStands(GameSession game, bool waitForRivals = true)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        if (waitForRivals)
        {
            game.WaitFor("DojoRival0");
            game.Wait(1);
        }
    }

    /// <summary>Points among the seeded players', who attack the builds nearest their own.</summary>
    private const int SeededPoints = 1500;

    internal static void Ahead(Account account) => account.Get<DojoStanding>().Points = FarAhead;

    /// <summary>
    /// Two veterans far ahead in the dojo on one server: the second opens it and taps the first's row, whose fight view
    /// stands. Dispose of both.
    /// </summary>
    internal static (GameSession Rival, GameSession Player, string RivalName) FacingEachOther()
    {
        var rival = GameSession.InLobby(Prepared.Veteran, Ahead);
        GameSession? player = null;
        try
        {
            var name = rival.Account.Login().username;
            player = GameSession.Beside(rival, kind: Prepared.Veteran, prepare: Ahead);
            OpenDojo(player);
            player.Tap($"DojoRivalList > {name}");
            player.WaitFor("DojoFightView");
            return (rival, player, name);
        }
        catch
        {
            player?.Dispose();
            rival.Dispose();
            throw;
        }
    }

    internal static void OpenDojo(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.WaitFor("DojoRival0");
        Claim(game);
    }

    /// <summary>The week's dojo reward, when the week has one to claim.</summary>
    internal static void Claim(GameSession game)
    {
        game.Wait(1);
        if (game.Sees("DojoClaimWeekly"))
        {
            game.Tap("DojoClaimWeekly");
            game.Tap("CloseReward");
        }
    }

    private static (long Silver, long Gold) Coins(GameSession game) =>
        (game.Account.Count(Server.Goods.MinorPvpCoin), game.Account.Count(Server.Goods.MajorPvpCoin));

    /// <summary>The silver and the gold that the result lists, every row of it, are what the fight added to the purse.</summary>
    private static void AssertTheResultListsWhatWasPaid(GameSession game, (long Silver, long Gold) before)
    {
        game.Wait(1);
        var listed = game.World.FindAll<RewardScreenDojo>().Single(result => result.IsShown).Rewards;
        var after = Coins(game);
        Assert.NotEqual(before, after);
        Assert.Equal((after.Silver - before.Silver, after.Gold - before.Gold), (listed.Sum(row => (long)row._element.MinorPVPCoin), listed.Sum(row => (long)row._element.MajorPVPCoin)));
    }

    /// <summary>Starts the duel, holds the rival's life to the server's count of it, and plays it to its result.</summary>
    internal static void Duel(GameSession game, string start)
    {
        if (start.Length > 0)
        {
            game.Tap(start);
        }

        RivalStandsAsTheServerCounts(game);
        game.PlayRun(until: () => game.Sees("RewardScreenDojo > DojoResult") && game.Sees("Dojo_Result_Continue") | game.Sees("DojoResultDojo") | game.Sees("DojoRetry"));
    }

    /// <summary>
    /// The rival, a bot, a master or another player's samurai, stands in the arena with the very life that the server
    /// counts when it times how soon he can have fallen: the server counted a player's samurai by the first seasons' rule,
    /// where the game gives him the steeper one from the third season on.
    /// </summary>
    private static void RivalStandsAsTheServerCounts(GameSession game)
    {
        game.WaitUntil(() => CombatGameController.instance is { InitCombatArena: true }, seconds: 30);
        var shown = CombatGameController.instance._currentEnemy!.Stats.MaxLife;
        var counted = game.Account.Read(account => DojoPace.RivalLife(account, account.Get<DojoStanding>(), account.Get<DojoStanding>().Open!));
        Assert.Equal(counted, shown);
    }

    /// <summary>
    /// Plays the duel to its end, reading the rival's plate at every step: what it writes of his life and of his extra life
    /// is what he has left. A player's samurai with his demon's improved life counter spends a third more life before his
    /// own, and the plate once read his whole life while blows took that extra life away.
    /// </summary>
    private static void DuelReadingTheRivalsLife(GameSession game)
    {
        RivalStandsAsTheServerCounts(game);
        var rival = CombatGameController.instance._currentEnemy!.Stats;
        Assert.True(rival._ExtraCurrentHP > 0, "The rival's demon gives him no extra life.");
        var (full, extraAtFirst) = (rival._CRRHP, rival._ExtraCurrentHP);
        string Reads(string caption) => ((Label)game.WaitFor($"EnemyLife > {caption}")).PlainText;
        void Check()
        {
            if (CombatGameController.instance is { EndArena: false } && rival._CRRHP > 0)
            {
                Assert.Equal($"{Loc.Number(Math.Ceiling(rival._CRRHP))} / {Loc.Number(rival.MaxLife)}", Reads("Life"));
                Assert.Equal(LifeGauge.ExtraText(rival._ExtraCurrentHP), Reads("ExtraLife"));
            }
        }

        Check();
        game.PlayRun(until: () =>
        {
            Check();
            return game.Sees("RewardScreenDojo > DojoResult") && game.Sees("Dojo_Result_Continue") | game.Sees("DojoResultDojo") | game.Sees("DojoRetry");
        });
        Assert.True(rival._ExtraCurrentHP < extraAtFirst && rival._CRRHP < full);
    }

    /// <summary>Starts a duel against the first rival with a potion of the kind in the belt's first slot; answers how many the player owns.</summary>
    private static long InDuelWithPotion(GameSession game, int kind)
    {
        var owned = game.Account.Count(Server.Goods.Potion, kind);
        OpenDojo(game);
        Database.instance.EquippedPotion(kind, 0);
        game.Tap("DojoRival0");
        game.Tap("DojoFight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true } && ObjectManager.instance.GetPotionInside(0), seconds: 30);
        return owned;
    }
}
