using Quellmark.Protocol.Rules;
using Quellmark.Server;
using Quellmark.Server.Boards;
using Quellmark.Server.Raid;

namespace Quellmark.Journeys;

/// <summary>A guild raid between two real players and their guild's seeded members, by taps against the real server.</summary>
public sealed class RaidJourneys
{
    internal const int SmallMine = 11, SmallCave = 13;

    /// <summary>The boss's room on the smallest mine's map.</summary>
    internal const int SmallMineBoss = 8;
    private static readonly Vector2 Ground = new(Screen.Width / 2, Screen.Height / 2);

    [Journey("raid-two-players")]
    public void An_officer_opens_an_island_both_register_the_line_up_fights_the_same_map_and_the_damage_list_agrees()
    {
        using var officer = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        using var member = GameSession.Beside(officer, kind: Prepared.Veteran);
        // The guild is gathered as the workbench's profile of several players gathers it: the officer founds it, the member
        // joins, and over the days after the server's own players join the open guild, as players looking for one would.
        GuildTogether.Gather(officer.Backend, [officer.Account, member.Account]);
        officer.RestartInLobby();
        member.RestartInLobby();
        OpenRaid(officer);
        officer.Tap("RaidIsland1");
        officer.Tap("RaidOpenIsland");

        // Put off, the question gives back the island's popup it was asked from.
        officer.Tap("RaidConfirmNo");
        officer.Tap("RaidOpenIsland");
        officer.Tap("RaidConfirmOpenIsland");
        officer.WaitFor("RaidBoss_Select_Mines");
        officer.Wait(2);
        officer.Tap($"RaidCluster{SmallMine}");
        officer.Tap("RaidCreate");
        officer.WaitUntil(() => DataManager.instance.grblm.raid_boss_list.Exists(raid => raid.clan_raid_boss.creator_id_user == officer.Account.Id));
        var raid = DataManager.instance.grblm.raid_boss_list.Last(raid => raid.clan_raid_boss.creator_id_user == officer.Account.Id).id;
        officer.Shot("created");

        // The member's game learnt of the open island from the islands' list; the raid now opens on its selection.
        OpenRaid(member);
        member.WaitFor("RaidIsland1");
        member.Wait(1);
        member.Tap("Back");
        OpenRaid(member);
        member.Tap($"RaidCluster{SmallMine}");
        member.Tap($"Raid{raid}");
        member.Tap("RaidRegister");
        member.WaitForGone("RaidRegistration");

        // Registered, the member reads that the creator now picks the line-up and starts the raid.
        member.Tap($"RaidCluster{SmallMine}");
        member.Tap($"Raid{raid}");
        member.WaitFor("RaidWaitsForCreator");
        member.Shot("registered");
        while (member.CanTap("Close"))
        {
            member.Tap("Close");
            member.Wait(0.5f);
        }

        // An hour on, the seeded members have registered too.
        officer.RestartInLobby(TimeSpan.FromHours(1));
        OpenRaid(officer);
        officer.Tap($"RaidCluster{SmallMine}");
        officer.Tap($"Raid{raid}");
        officer.WaitUntil(() => DataManager.instance.gpcrbm.pending_user_clan_raid_boss_list.Count >= 5);
        officer.Tap($"RaidMember{member.Account.Id}");
        foreach (var seeded in DataManager.instance.gpcrbm.pending_user_clan_raid_boss_list
            .Where(row => row.id_user != officer.Account.Id && row.id_user != member.Account.Id).Take(3).ToList())
        {
            officer.Tap($"RaidMember{seeded.id_user}");
        }

        officer.Shot("line-up");
        officer.Tap("RaidStart");
        officer.WaitFor("RaidRoom1");
        officer.Shot("map");

        // The member's selection, left open, heard the start on the guild's line: its way to the map shows at once.
        member.Tap("RaidBackToMap", seconds: 10);
        member.WaitFor("RaidRoom1");

        // The member pauses his first fight for two minutes: the room is held for him only so long, so its clock runs on
        // under the menu, which says so, and ends the fight by time; the server takes it, and a try is spent.
        var dealt = (Officer: FightRoom(officer, 2), Member: FightRoom(member, 3, pause: TimeSpan.FromMinutes(2)));
        Assert.Equal(1, DataManager.instance.grbm.raid_boss.user_raid_boss_list.Single(row => row.id_user == member.Account.Id).fights_count);

        // The officer's map, open all the while, reads the life that the member's fight left the room's yokai.
        ReadsRoomLife(officer, raid, 3);
        dealt.Member += FightRoom(member, 3, fought: true);

        // The member closes the game and comes back: the raid opens straight on its map.
        member.RestartInLobby();
        OpenRaid(member);
        member.WaitFor("RaidRoom1");
        Assert.False(member.CanTap($"RaidCluster{SmallMine}"));
        member.Tap("RaidDamageList");
        member.Shot("damage");
        var list = CanvasLobbyController.instance.ScreenIfMade<DamageListController>()!;
        var rows = DataManager.instance.grbm.raid_boss.user_raid_boss_list;
        // The list shows the damage as the server counts it: what each fight took from its room, at most what it reported.
        var held = member.Account.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.user_raid_boss_list;
        Assert.All(held, row => Assert.Equal(row.damage_done, rows.Single(shown => shown.id_user == row.id_user).damage_done, tolerance: 1));
        Assert.InRange(rows.Single(row => row.id_user == officer.Account.Id).damage_done, 1, dealt.Officer + 1);
        Assert.InRange(rows.Single(row => row.id_user == member.Account.Id).damage_done, 1, dealt.Member + 1);
        Assert.Equal(rows.Count, list.Rows.Count);
        member.Tap("Close");

        // On along the same map, each clearing the way for the other, to the boss.
        officer.Tap("Back");
        OpenRaid(officer);
        officer.WaitFor("RaidRoom1");
        dealt.Officer += FightRoom(officer, 5);

        // Each map, left open while the other fights, follows that fight as the server keeps it: no refresh, and the way
        // on that it cleared opens.
        member.WaitUntil(() => ShowsFight(officer, 5), seconds: 10, what: "the officer's fight on the member's open map");
        member.Shot("map-followed");
        dealt.Member += FightRoom(member, 6);
        officer.WaitUntil(() => ShowsFight(member, 6), seconds: 10, what: "the member's fight on the officer's open map");
        officer.Shot("boss-in-reach");
        dealt.Officer += FightRoom(officer, 8, lastOnMap: true);

        // The boss has fallen: the member's map says so and closes, and the raid is won for both, who claim it once each.
        member.WaitFor("Raid_Gameplay_Warning_Defeated", seconds: 10);
        member.Shot("boss-fallen");
        foreach (var (game, damage) in new[] { (officer, dealt.Officer), (member, dealt.Member) })
        {
            game.RestartInLobby();
            OpenRaid(game);
            game.Tap($"RaidCluster{SmallMine}");
            game.Tap($"Raid{raid}");
            game.WaitFor("RaidBoss_Result_RaidWon");
            var results = CanvasLobbyController.instance.ScreenIfMade<ResultsRaidBossController>()!;
            Assert.InRange(DataManager.instance.user_raid_boss_list.Single(row => row.id_user == game.Account.Id).damage_done, 1, damage + 1);
            game.Tap("RaidClaim");
            game.Wait(1.5f);
            game.Shot("claimed");
            Assert.Equal(1, results.ClaimsShown);
        }
    }

    /// <summary>
    /// The creator's line-up stands open while members register on their own devices: each card comes as it is heard on
    /// the guild's line, with no trip away and back, and the picks made meanwhile stay picked.
    /// </summary>
    [Journey("raid-line-up-follows")]
    public void The_open_line_up_hears_the_members_who_register_and_keeps_its_picks()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var guild = Found(leader.Account);
        var (first, second) = (leader.Backend.Prepare(Prepared.Veteran), leader.Backend.Prepare(Prepared.Veteran));
        first.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        second.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        leader.Account.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        var raid = leader.Account.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        Register(first, raid);

        leader.RestartInLobby();
        OpenRaid(leader);
        leader.Tap($"RaidCluster{SmallMine}");
        leader.Tap($"Raid{raid}");
        leader.Tap($"RaidMember{first.Id}");
        Assert.False(leader.Sees($"RaidMember{second.Id}"));
        leader.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
        leader.Wait(1);

        Register(second, raid);
        leader.WaitFor($"RaidMember{second.Id}", seconds: 10);
        leader.Wait(1);
        leader.Shot("line-up-heard");
        var lineUp = CanvasLobbyController.instance.ScreenIfMade<InitRaidBossController>()!;
        Assert.Contains((double)first.Id, lineUp.ListPlayers);
        Assert.True(lineUp.Cards.Single(card => card.Root.Name == $"RaidMember{first.Id}").IsTicked, "the pick made before the member was heard");
    }

    /// <summary>
    /// The chart and the selection left open follow what the guild's leader does on another device: the island opened,
    /// then a raid started on one of its clusters, each heard on the guild's line with no trip away and back.
    /// </summary>
    [Journey("raid-screens-follow")]
    public void The_open_chart_and_selection_follow_an_island_and_a_raid_that_the_leader_opens()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = Found(leader) });
        game.RestartInLobby();
        OpenRaid(game);
        game.WaitFor("RaidIsland1");
        game.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
        Assert.False(game.CanTap("RaidBackToIsland"));

        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        game.Tap("RaidBackToIsland", seconds: 10);
        game.WaitFor($"RaidCluster{SmallMine}");
        game.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
        Assert.False(Tile(game).ShowsWaiting);

        leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine });
        game.WaitUntil(() => Tile(game).ShowsWaiting, seconds: 10, what: "the leader's new raid on its cluster's tile");
        game.Shot("selection-heard");
    }

    private static RaidBossIslandDungeon Tile(GameSession game) =>
        CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()!._SRC.Tiles.Single(tile => tile._raid_cluster.id == SmallMine);

    private static void Register(TestClient member, int raid) =>
        member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 });

    /// <summary>
    /// The room's panel, opened on this device, reads the life that the room's yokai has left on the server after another
    /// member's fight that did not fell it.
    /// </summary>
    private static void ReadsRoomLife(GameSession game, int raid, int room)
    {
        var left = RoomLifeLeft(game, raid, room);
        Assert.InRange(left, 0.01f, 99.99f);
        game.WaitUntil(
            () => CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()!._LRC.Cells.Single(cell => cell.Room.id_room == room).Root
                .Descendants().OfType<Bar>().Any(bar => bar.ActiveInHierarchy && Math.Abs(bar.FillAmount - (left / 100)) < 0.00001f),
            seconds: 10,
            what: "the room's life on the open map");
        game.Tap($"RaidRoom{room}");
        game.WaitFor($"RaidRoom > {Loc.Number((long)Math.Ceiling(left))}%");
        var bar = game.Shown.OfType<Bar>().Single(shown => shown.IsUnder(game.WaitFor("RaidRoom")));
        Assert.Equal(left / 100, bar.FillAmount, tolerance: 0.00001f);
        game.Shot($"room-{room}-life-left");
        game.Tap("RaidRoomBack");
    }

    /// <summary>The share of its life that the room's yokai has left, as the server keeps it.</summary>
    private static float RoomLifeLeft(GameSession game, int raid, int room) =>
        game.Account.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room
            .Single(row => row.id_room == room).enemy_life_percentage;

    /// <summary>Whether the open map's cell of the room lists a fight of that member there.</summary>
    private static bool ShowsFight(GameSession fighter, int room) =>
        CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()?._LRC is { Root.ActiveInHierarchy: true } map
        && map.Cells.Any(cell => cell.Room.id_room == room && cell.Room.user_clan_raid_boss_room.Exists(fight => fight.id_user == fighter.Account.Id));

    /// <summary>
    /// A raid that the guild won: its results list the members by damage, and its claim pays once. Only the claim paid now
    /// flies its gems, and shows what it paid, which is what came into the purse: the raid's coins, its forge gems and a
    /// katana material if it drew one; the second says why and shows nothing paid.
    /// </summary>
    [Journey("raid-claim-once")]
    public void A_won_raids_results_pay_their_claim_once_and_a_second_claim_says_why()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var members = new List<TestClient>();
        var raid = FieldSmallRaid(leader, members);
        ClearToTheBoss(members, raid);

        leader.RestartInLobby();
        OpenRaid(leader);
        leader.Tap($"RaidCluster{SmallMine}");
        leader.Tap($"Raid{raid}");
        leader.WaitFor("RaidBoss_Result_RaidWon");
        var before = RaidPay(leader);
        leader.Tap("RaidClaim");
        leader.WaitFor("RaidBoss_Result_Paid");
        var paid = RaidPay(leader).Select(held => (held.Key, held.Value - before.GetValueOrDefault(held.Key))).Where(held => held.Item2 != 0);
        Assert.Equal(paid.Order(), ShownPaid(leader).Order());
        Assert.Contains(paid, held => held.Key == $"{Goods.MinorRaidBossCoin} 0");
        Assert.Equal(
            (leader.Account.Count(Goods.MinorRaidBossCoin), leader.Account.Count(Goods.MajorRaidBossCoin)),
            ((long)DataManager.instance.loginModel.minor_raid_boss_coin, (long)DataManager.instance.loginModel.major_raid_boss_coin));
        Ledger.AssertClientMatchesServer(leader);
        leader.Wait(1.5f);
        Assert.False(leader.CanTap("RaidClaim"), "The claim paid still offers itself.");

        // Opened again, the results know from the participants that this claim was paid, and say so.
        leader.Tap("Close");
        leader.Tap($"RaidCluster{SmallMine}");
        leader.Tap($"Raid{raid}");
        leader.WaitFor("RaidRefusal_AlreadyClaimed");
        leader.Shot("claimed");
        Assert.False(leader.CanTap("RaidClaim"), "The claim paid offers itself again on the results opened anew.");
        Assert.False(leader.Sees("RaidBoss_Result_Paid"), leader.DescribeScreen());
        Assert.Equal(1, CanvasLobbyController.instance.ScreenIfMade<ResultsRaidBossController>()!.ClaimsShown);
    }

    /// <summary>A raid given up is lost: its results say that it pays nothing, and offer no claim for the server to refuse.</summary>
    [Journey("raid-lost-offers-no-claim")]
    public void A_lost_raids_results_say_it_pays_nothing_and_offer_no_claim()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var raid = FieldSmallRaid(leader);
        leader.Account.Post<SurrenderClanRaidBossModel>("surrender_clan_raid_boss.php", new { id_raid_boss = raid });

        leader.RestartInLobby();
        OpenRaid(leader);
        leader.Tap($"RaidCluster{SmallMine}");
        leader.Tap($"Raid{raid}");
        leader.WaitFor("RaidBoss_Result_RaidLost");
        leader.Wait(1);
        leader.Shot("lost");
        Assert.False(leader.CanTap("RaidClaim"), "A lost raid's results offer a claim that the server refuses.");
        Assert.True(leader.Sees("RaidRefusal_Lost"), leader.DescribeScreen());
    }

    /// <summary>What a raid pays, as the purse holds it: its two coins, forge gem fragments and katana materials, by kind.</summary>
    private static Dictionary<string, long> RaidPay(GameSession game) => game.Backend.Server.WithAccount(game.Account.Id, account =>
    {
        var purse = account.Get<Purse>();
        return new[] { Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin, Goods.Fragments, Goods.KatanaMaterial }
            .SelectMany(goods => purse.Kinds(goods).Select(held => ($"{goods} {held.Kind}", held.Count)))
            .ToDictionary(held => held.Item1, held => held.Count);
    });

    /// <summary>The cells of the claim's pay on the results, each by the purse's name for it and the figure that it shows.</summary>
    private static IEnumerable<(string, long)> ShownPaid(GameSession game)
    {
        var paid = game.WaitFor("RaidClaimPaid");
        return game.World.FindAll<ButtonRewardVIP>().Where(cell => cell.Root.ActiveInHierarchy && cell.Root.IsUnder(paid)).Select(cell =>
        {
            var reward = cell._element!;
            var (key, amount) = reward switch
            {
                { MinorRB: > 0 } => ($"{Goods.MinorRaidBossCoin} 0", (long)reward.MinorRB),
                { MajorRB: > 0 } => ($"{Goods.MajorRaidBossCoin} 0", reward.MajorRB),
                { GemQuantity: > 0 } => ($"{Goods.Fragments} {reward.RarityGem}", reward.GemQuantity),
                _ => ($"{Goods.KatanaMaterial} {reward.MaterialTenkaID}", reward.MaterialTenkaQuantity),
            };
            Assert.Contains(cell.Root.Descendants().OfType<Label>(), label => label.ActiveInHierarchy && label.PlainText.Contains(Loc.Number(amount), StringComparison.Ordinal));
            return (key, amount);
        });
    }

    /// <summary>
    /// The creator asks a member to help in the room that the panel shows, and the pick outlasts another member's fight,
    /// which draws the map and the panel again while it stands; the call goes out to the member picked.
    /// </summary>
    [Journey("raid-help-picks-kept")]
    public void The_creator_asks_a_member_to_help_in_the_open_room_and_the_pick_outlasts_another_members_fight()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var members = new List<TestClient>();
        var raid = OpenSmallRaidOnTheLine(leader, members);
        leader.Tap("RaidRoom2");
        leader.Tap($"RaidHelp{members[0].Id}");
        leader.WaitFor("RaidRoomSendHelp");

        Clear(members[1], raid, 3);
        leader.WaitUntil(() => CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()!._LRC.Cells
            .Any(cell => cell.Room.id_room == 3 && cell.Room.is_finished), seconds: 10, what: "the other member's cleared room on the map");
        leader.Wait(0.5f);
        leader.Shot("help-picked");
        leader.Tap("RaidRoomSendHelp");
        leader.WaitFor("RaidCancelHelp");
        var room = leader.Account.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room.Single(row => row.id_room == 2);
        Assert.Equal([(double)members[0].Id], room.id_user_ask_for_help_list);
    }

    /// <summary>
    /// A member's map stands open on his own device as the raid's creator gives the raid up on his: the map, hearing it on
    /// the guild's line, says that the raid has ended and goes, and the raid opened again shows its clusters, where the
    /// lost raid stands. It stood as if the raid ran, and offered fights that the server refused as a raid over.
    /// </summary>
    [Journey("raid-given-up-by-its-creator-on-a-members-map")]
    public void A_members_open_map_goes_once_the_creator_gives_the_raid_up()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        using var member = GameSession.Beside(leader, kind: Prepared.Veteran);
        var joining = new Queue<TestClient>([member.Account]);
        FieldSmallRaid(leader.Account, (kind, name) => joining.Count > 0 ? joining.Dequeue() : leader.Backend.Prepare(kind, name), out _);
        leader.RestartInLobby();
        member.RestartInLobby();
        OpenRaid(member);
        member.WaitFor("RaidRoom2");
        member.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the member's guild line open");

        leader.World.Activate();
        OpenRaid(leader);
        leader.Tap("RaidSurrender");
        leader.Tap("RaidConfirmSurrender");
        leader.WaitForGone("RaidRoom1");

        member.World.Activate();
        member.WaitFor("RaidRefusal_Over", seconds: 10);
        member.Shot("given-up-elsewhere");
        member.WaitForGone("RaidRoom1");
        member.Tap("PlayScreenController > RaidBoss");
        member.WaitFor($"RaidCluster{SmallMine}");
        Assert.False(member.Sees("RaidRoom1"), $"The lost raid's map opened again.\n{member.DescribeScreen()}");
    }

    /// <summary>
    /// The creator spends a try on a room and gives the raid up: the game holds his raid standing as the server does for a
    /// player in no raid, as the long play's account check finds at the lobby's rest. It kept the given-up raid's, a try
    /// short and his life in it, until some later reading of the raids came, whichever screens he opened meanwhile.
    /// </summary>
    [Journey("raid-given-up-leaves-no-raid-standing")]
    public void A_raid_given_up_leaves_the_creator_standing_in_no_raid()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var told = new List<string>();
        var ledger = new Ledger(leader) { HoldsTheWholeAccount = true, Tell = told.Add };
        FieldSmallRaid(leader);
        leader.RestartInLobby();
        OpenRaid(leader);
        leader.WaitFor("RaidRoom2");
        FightRoom(leader, 2);
        Assert.Equal(1, DataManager.instance.loginModel.login_raid_boss_info.fights_count);

        leader.Tap("RaidSurrender");
        leader.Tap("RaidConfirmSurrender");
        leader.WaitForGone("RaidRoom1");
        leader.Tap("Back");
        leader.Tap("Home");
        for (var frame = 0; frame < World.FramesPerSecond * 3; frame++)
        {
            ledger.Check(isLineGood: true, isLineBusy: false);
            leader.Tick();
        }

        Assert.True(told.Count == 0, string.Join("\n", told));
    }

    /// <summary>
    /// A raid given up on the player's other device while his map stands, on a line that does not tell it: a room's fight
    /// is refused as the raid over, the raid's screen goes, and the raid opened again shows its clusters. It opened the
    /// lost raid's map again, whose every fight met the same refusal.
    /// </summary>
    [Journey("raid-fight-refused-as-over-opens-the-clusters")]
    public void A_fight_refused_as_the_raid_over_leaves_its_map_for_good()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        game.HearsGuildChanges = false;
        game.Start().WaitForScene(GameScenes.Lobby);
        var raid = FieldSmallRaid(game);
        game.RestartInLobby();
        OpenRaid(game);
        game.WaitFor("RaidRoom2");
        game.Account.Post<SurrenderClanRaidBossModel>("surrender_clan_raid_boss.php", new { id_raid_boss = raid });

        game.Tap("RaidRoom2");
        game.Tap("RaidFight");
        game.Wait(0.5f);
        if (game.CanTap("RaidDangerFight"))
        {
            game.Tap("RaidDangerFight");
        }

        game.WaitFor("RaidRefusal_RaidOver");
        game.WaitForGone("RaidRoom2");
        game.Wait(2);
        game.Tap("PlayScreenController > RaidBoss");
        game.WaitFor($"RaidCluster{SmallMine}");
        Assert.False(game.Sees("RaidRoom1"), $"The lost raid's map opened again.\n{game.DescribeScreen()}");
    }

    /// <summary>
    /// The damage list left open while another member fights follows that fight as the map does: his row shows the damage
    /// that the server counted, where the list stood as it was opened until it was closed and opened again.
    /// </summary>
    [Journey("raid-damage-list-follows")]
    public void The_open_damage_list_follows_another_members_fight()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var members = new List<TestClient>();
        var raid = OpenSmallRaidOnTheLine(leader, members);
        leader.Tap("RaidDamageList");
        leader.WaitFor("RaidDamageRows");
        var list = CanvasLobbyController.instance.ScreenIfMade<DamageListController>()!;
        Assert.All(list.Rows, row => Assert.Equal(0, row.Total));

        Clear(members[1], raid, 2);
        var dealt = leader.Account.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.user_raid_boss_list
            .Single(row => row.id_user == members[1].Id).damage_done;
        Assert.True(dealt > 0);
        leader.WaitUntil(() => list.Rows.Any(row => row.Total == dealt), seconds: 10, what: "the other member's damage on the open list");
        leader.WaitFor($"RaidDamageRows > {Loc.Number(Math.Round(dealt))}");
        leader.Shot("damage-followed");
    }

    /// <summary>
    /// The corruption ranking, opened again from the raid's islands, lists another guild that won a raid meanwhile: it is
    /// asked for at each opening, where the first reply of a lobby stood for good.
    /// </summary>
    [Journey("raid-corruption-read-again")]
    public void The_corruption_ranking_opened_again_lists_another_guild_that_won_a_raid_meanwhile()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        var mine = FieldSmallRaid(leader, game.Backend.Prepare, out var members);
        ClearToTheBoss(members, mine);
        game.Account.FoundGuild("Kagaribi");
        game.RestartInLobby();
        OpenRaid(game);
        game.WaitFor("RaidIsland1");
        game.Tap("RaidCorruptionRankingButton");
        game.WaitFor("CorruptionRows");
        game.Wait(0.5f);
        Assert.False(game.Sees("CorruptionRows > Tide Lanterns"));
        game.Tap("Close");

        // The mine's supplies pay for a cave, whose fallen boss cleanses its corruption.
        ClearToTheBoss(members, StartRaid(leader, members, SmallCave));
        game.Tap("RaidCorruptionRankingButton");
        game.WaitFor("CorruptionRows > Tide Lanterns", seconds: 5);
        game.Shot("corruption-read-again");
    }

    /// <summary>
    /// The raid's map read refused, at its opening and at a refresh: the refusal says why and the map, blank under its wheel
    /// and without its back button, gives way to the play screen, where it once stood so for good. Opened again with the
    /// line good, the map comes.
    /// </summary>
    [Journey("raid-map-refused")]
    public void A_refused_reading_of_the_raid_gives_way_to_the_play_screen_at_its_opening_and_at_a_refresh()
    {
        using var leader = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        leader.Network = direct => line = new RefusingLine(direct, "get_raid_boss.php") { IsRefusing = false };
        leader.Start().WaitForScene(GameScenes.Lobby);
        FieldSmallRaid(leader);
        leader.RestartInLobby();

        line.IsRefusing = true;
        OpenRaid(leader);
        LeftForThePlayScreen(leader);

        line.IsRefusing = false;
        OpenRaid(leader);
        leader.WaitFor("RaidRoom1");
        leader.Wait(31);
        line.IsRefusing = true;
        leader.Tap("RaidRefresh");
        LeftForThePlayScreen(leader);
    }

    private static void LeftForThePlayScreen(GameSession game)
    {
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(CanvasLobbyController.instance.ScreenIfMade<RaidBossController>() is { Root.ActiveInHierarchy: true }, "The raid's map stands blank after its reading was refused.");
        Assert.True(game.CanTap("PlayScreenController > RaidBoss"));
    }

    /// <summary>
    /// A surrender that the server refuses, here of a raid given up on another device while the line did not tell it, says
    /// why, and the map of the raid that is over goes: the raid opens again on its clusters. The map stayed, and offered
    /// fights that the server refused each time.
    /// </summary>
    [Journey("raid-surrender-refused")]
    public void A_refused_surrender_says_why_and_leaves_the_map()
    {
        using var leader = GameSession.SignedIn(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        leader.HearsGuildChanges = false;
        leader.Start().WaitForScene(GameScenes.Lobby);
        var raid = FieldSmallRaid(leader);
        leader.RestartInLobby();
        OpenRaid(leader);
        leader.WaitFor("RaidRoom1");

        // The map's guild button opens the guild, not the forge, and the guild's back leads to the map again.
        leader.Wait(3);
        leader.Tap("RaidOpenGuild");
        leader.Wait(1);
        Assert.True(CanvasLobbyController.instance.ScreenIfMade<NewLobbyGuildController>() is { Root.ActiveInHierarchy: true });
        leader.Tap("Back");
        leader.WaitFor("RaidRoom1");

        leader.Account.Post<SurrenderClanRaidBossModel>("surrender_clan_raid_boss.php", new { id_raid_boss = raid });
        leader.Tap("RaidSurrender");
        leader.Tap("RaidConfirmSurrender");
        leader.Wait(1);
        leader.Shot("refused");
        Assert.True(leader.Sees("RaidRefusal_Over"));
        Assert.False(leader.Sees("Connection_Text"));
        leader.WaitForGone("RaidRoom1");
        leader.Wait(2);
        leader.Tap("PlayScreenController > RaidBoss");
        leader.WaitFor($"RaidCluster{SmallMine}");
        Assert.False(leader.Sees("RaidRoom1"), $"The lost raid's map opened again.\n{leader.DescribeScreen()}");
    }

    /// <summary>
    /// A fight reported after its raid was given up on another device is refused: the result says that the raid is over,
    /// and its one way leads back to the raid, not to the sign-in.
    /// </summary>
    [Journey("raid-finish-refused")]
    public void A_fight_reported_after_its_raid_ended_says_so_and_leads_back_to_the_raid()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var raid = FieldSmallRaid(leader);
        leader.RestartInLobby();
        OpenRaid(leader);
        EnterRoom(leader, 2);
        leader.Account.Post<SurrenderClanRaidBossModel>("surrender_clan_raid_boss.php", new { id_raid_boss = raid });
        leader.Tap("Pause");
        leader.Tap("Run_Leave");
        leader.WaitFor("RaidRefusal_RaidOver", seconds: 20);
        leader.Shot("finish-refused");
        leader.Tap("ContinueRaidError");
        leader.WaitForScene(GameScenes.Lobby, seconds: 20);
        leader.Wait(2);
        Assert.Equal(GameScenes.Lobby, leader.Scene);
        Assert.True(CanvasLobbyController.instance.ScreenIfMade<RaidBossController>() is { Root.ActiveInHierarchy: true });
    }

    /// <summary>
    /// In the guilds' festival: provisions given from the guild screen finish a weekly quest, which the festival's quests
    /// pay once. A claim that another device made first is refused with its reason, and leaves no connecting overlay up.
    /// </summary>
    [Journey("raid-weekly-quests")]
    public void Provisions_given_finish_a_weekly_quest_that_the_guilds_festival_pays_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        game.RestartInLobby(ToGuildFestival);
        var raid = FieldSmallRaid(game);
        foreach (var room in RoomsBroken)
        {
            Clear(game.Account, raid, room);
        }
        game.RestartInLobby();

        game.Tap("GuildBox");
        game.Tap("Guild_Provisions");
        game.Hold("Provisions_Mons_Plus", 4);
        game.Tap("Provisions_Magatamas_Plus");
        game.Tap("ProvisionsContribute");
        game.Wait(1);
        game.Shot("provisions");

        // The header above the popup shows what the gift left.
        Assert.True(game.Sees($"Magatama > {Loc.Number(game.Account.Count(Goods.Magatamas))}"));
        Assert.True(DataManager.instance.loginModel.clan_raid_boss_island_season.provisions >= WellSupplied);
        game.Tap("Close");
        game.Tap("Back");

        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.Tap("TournamentQuests");
        game.WaitFor($"Quest{WellSuppliedQuest}");
        game.Shot("quests");
        var mons = game.Account.Count(Goods.Mons);
        game.Tap($"Quest{WellSuppliedQuest} > RaidQuestClaim");
        game.Wait(1);
        game.Tap("CloseReward");
        game.WaitFor("RaidQuest_Done");
        Assert.Equal(mons + 30_000, game.Account.Count(Goods.Mons));

        game.Account.Post<ClaimWeeklyQuestModel>("claim_weekly_quest.php", new { id_weekly_quest = RoomBreakerQuest });
        game.Tap($"Quest{RoomBreakerQuest} > RaidQuestClaim");
        game.WaitFor("RefusalReason");
        game.Wait(1);
        game.Shot("claim-refused");
        Assert.False(WebServiceController.instance.IsConecting());
        Assert.False(PermanentCanvasController.instance.IsOpen<RewardVIPController>());
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(WebServiceController.instance.IsConecting());

        // The week's quests are read again: the quest claimed elsewhere shows claimed, where it stood to claim, dead.
        game.WaitForGone($"Quest{RoomBreakerQuest} > RaidQuestClaim");
        game.WaitFor($"Quest{RoomBreakerQuest} > RaidQuest_Done");
        game.Tap("RaidQuest_Tab_Guild");
        game.WaitFor("GuildQuest101");
        game.Shot("guild-quests");
    }

    /// <summary>
    /// A weekly quest's raid omamori claimed with the omamoris at their cap is not kept, and its rewards popup does not show
    /// it: it showed one omamori that the server, holding the cap, never added.
    /// </summary>
    [Journey("raid-quest-omamori-at-cap")]
    public void A_quests_raid_omamori_past_the_cap_is_not_shown_as_paid()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToGuildFestival);
        game.Account.Edit(account =>
        {
            var book = account.Get<WeeklyQuests>();
            (book.Week, book.Counts[WeeklyQuestRow.Damage]) = (RaidWeeks.WeekStart(account.Now), HeavyBladeDamage);
        });
        game.Account.SetCount(Goods.RaidOmamori, RaidOmamoriPurse.Cap);
        game.RestartInLobby();
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.Tap("TournamentQuests");
        game.Tap($"Quest{HeavyBladeQuest} > RaidQuestClaim");
        game.WaitFor("CloseReward");
        game.Wait(1);
        Assert.Equal(RaidOmamoriPurse.Cap, game.Account.Count(Goods.RaidOmamori));
        Assert.DoesNotContain(
            ShownRewards.Read((Widget)PermanentCanvasController.instance.VIPReward.Root).Goods, cell => cell.What.Goods == Goods.RaidOmamori);
        game.Tap("CloseReward");
        game.WaitFor($"Quest{HeavyBladeQuest} > RaidQuest_Done");
    }

    /// <summary>
    /// The festival's weekly quests left open while the game sleeps from Monday noon past the raid week's end, Wednesday at
    /// 05:00: the ended week's finished quest is taken away and the running week's rows are read again, so nothing is
    /// offered that the server has started afresh.
    /// </summary>
    [Journey("raid-quests-slept-past-week")]
    public void Weekly_quests_left_open_past_the_raid_weeks_end_are_read_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToGuildFestival);
        game.Account.Edit(account =>
        {
            var book = account.Get<WeeklyQuests>();
            (book.Week, book.Counts[WeeklyQuestRow.RoomsCleared]) = (RaidWeeks.WeekStart(account.Now), 3);
        });
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.Tap("TournamentQuests");
        game.WaitFor($"Quest{RoomBreakerQuest} > RaidQuestClaim");

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromHours(42));
        game.World.SetPaused(false);
        game.Wait(6);
        if (game.Sees("ChangeDayPopup"))
        {
            game.Tap("ChangeDayPopup > Close");
        }

        game.WaitFor($"Quest{RoomBreakerQuest} > 0/3");
        Assert.False(game.CanTap($"Quest{RoomBreakerQuest} > RaidQuestClaim"), "the ended week's quest is offered to claim");
    }

    /// <summary>
    /// A claim of one finished quest made on Monday noon, its reply held up on its way while the game sleeps past the raid
    /// week's end, until the popup has read the running week's rows: the late reply's rows, of the ended week, offer the
    /// other finished quest that the server has started afresh, and are not taken over the newer ones.
    /// </summary>
    [Journey("raid-quests-held-claim")]
    public void A_claim_answered_after_the_raid_weeks_end_leaves_the_running_weeks_rows()
    {
        using var game = QuestsOverALineThatHoldsClaims(out var line, counts => (counts[WeeklyQuestRow.Fights], counts[WeeklyQuestRow.RoomsCleared]) = (5, 3));

        line.IsHolding = true;
        game.Tap($"Quest{IntoTheRoomsQuest} > RaidQuestClaim");
        game.WaitUntil(() => line.Held == 1);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromHours(42));
        game.World.SetPaused(false);
        game.WaitFor($"Quest{RoomBreakerQuest} > 0/3");
        line.IsHolding = false;
        line.LetGo(newest: false);
        game.CloseReward();
        game.Tap("ChangeDayPopup > Close", seconds: 10);
        game.Wait(1);
        Assert.False(game.CanTap($"Quest{RoomBreakerQuest} > RaidQuestClaim"), "the ended week's quest is offered to claim");
        game.WaitFor($"Quest{RoomBreakerQuest} > 0/3");
    }

    /// <summary>
    /// A claim whose first answer is lost on its way back goes out again, and its second answer is slow: the claim is still
    /// on its way, so the connecting overlay stands over the quests and the quest cannot be claimed a second time; the
    /// answer pays it once. The lost try took the overlay down, whoever had put it up, and the row took a claim again while
    /// the first was still out.
    /// </summary>
    [Journey("raid-quest-claim-tried-again-keeps-its-wait")]
    public void A_claim_sent_again_after_a_lost_answer_waits_under_the_overlay_until_it_is_paid()
    {
        using var game = QuestsOverALineThatHoldsClaims(out var line, counts => counts[WeeklyQuestRow.RoomsCleared] = 3);
        var lost = 0;
        game.Backend.DropsReply = sent => sent == "claim_weekly_quest.php" && Interlocked.Increment(ref lost) == 1;
        line.IsHolding = true;
        game.Tap($"Quest{RoomBreakerQuest} > RaidQuestClaim");
        game.WaitUntil(() => line.Held == 1, what: "the claim sent again after its lost answer");
        game.Wait(1);
        game.Shot("claim-on-its-way-again");
        Assert.True(WebServiceController.instance.IsConecting(), "The claim on its way again shows nothing of its wait.");
        Assert.False(game.CanTap($"Quest{RoomBreakerQuest} > RaidQuestClaim"), "The quest whose claim is on its way can be claimed again.");

        line.IsHolding = false;
        line.LetGo(newest: false);
        game.CloseReward();
        game.WaitFor($"Quest{RoomBreakerQuest} > RaidQuest_Done");
        Assert.False(WebServiceController.instance.IsConecting());
        Assert.Equal(2, game.Backend.Requests.Count(sent => sent.Endpoint == "claim_weekly_quest.php"));
    }

    /// <summary>
    /// A veteran in the guilds' festival, the week's quests counted as given and open on their popup, over a line that holds
    /// the claims' answers when told to.
    /// </summary>
    private static GameSession QuestsOverALineThatHoldsClaims(out ReplyLine line, Action<Dictionary<int, long>> counts)
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        ReplyLine? held = null;
        game.Network = direct => held = new ReplyLine(direct, "claim_weekly_quest");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.RestartInLobby(ToGuildFestival);
        game.Account.Edit(account =>
        {
            var book = account.Get<WeeklyQuests>();
            book.Week = RaidWeeks.WeekStart(account.Now);
            counts(book.Counts);
        });
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.Tap("TournamentQuests");
        game.WaitFor($"Quest{RoomBreakerQuest} > RaidQuestClaim");
        line = held!;
        return game;
    }

    /// <summary>The harness's clock stands on the second day of the festivals' rotation; the first guilds' festival begins on its 28th.</summary>
    internal static readonly TimeSpan ToGuildFestival = TimeSpan.FromDays(26);

    /// <summary>The weekly quest that pays a raid omamori, and the damage that finishes it.</summary>
    private const int HeavyBladeQuest = 3, HeavyBladeDamage = 200_000;

    private const int WellSupplied = 100, WellSuppliedQuest = 4, RoomBreakerQuest = 2, IntoTheRoomsQuest = 1;

    /// <summary>Three rooms, each next to the start or to one cleared before it, which finish the room breaker's quest.</summary>
    private static readonly int[] RoomsBroken = [2, 3, 5];

    /// <summary>The player's guild, four members who join it, its first island open and a raid of five started in its smallest mine.</summary>
    internal static int FieldSmallRaid(GameSession leader, List<TestClient>? joined = null)
    {
        var raid = FieldSmallRaid(leader.Account, leader.Backend.Prepare, out var members);
        joined?.AddRange(members);
        return raid;
    }

    internal static int FieldSmallRaid(TestClient leader, Func<Prepared, string?, TestClient> prepare, out List<TestClient> members)
    {
        var guild = Found(leader);
        members = [.. Enumerable.Range(0, 4).Select(_ => prepare(Prepared.Veteran, null))];
        members.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        return StartRaid(leader, members, SmallMine);
    }

    /// <summary>A raid of five on a cluster of the open island: the leader creates it, the members register, and it starts.</summary>
    internal static int StartRaid(TestClient leader, List<TestClient> members, int cluster)
    {
        var raid = leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = cluster })
            .raid_boss_list.Last(row => row.id_raid_boss_cluster == cluster).id;
        members.ForEach(member => member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        leader.Post<StartRaidBossModel>("start_raid_boss.php", new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. members.Select(member => (double)member.Id)],
        });
        return raid;
    }

    /// <summary>The members clear a way to the boss, and the boss: the raid is won.</summary>
    internal static void ClearToTheBoss(List<TestClient> members, int raid)
    {
        ClearTheWay(members, raid);
        Clear(members[3], raid, SmallMineBoss);
    }

    /// <summary>The members clear a way to the boss, and the player fells him by hand in his own game.</summary>
    internal static void FellTheBossByHand(GameSession player, List<TestClient> members, int raid)
    {
        ClearTheWay(members, raid);
        player.World.Activate();
        player.RestartInLobby();
        OpenRaid(player);
        player.WaitFor("RaidRoom1");
        FightRoom(player, SmallMineBoss, lastOnMap: true);
    }

    /// <summary>The members clear a way to the boss, who still stands.</summary>
    internal static void ClearTheWay(List<TestClient> members, int raid)
    {
        foreach (var (member, room) in members.Zip([2, 5, 6]))
        {
            Clear(member, raid, room);
        }
    }

    /// <summary>A member enters a room and reports its enemy beaten, on the server's side.</summary>
    private static void Clear(TestClient member, int raid, int number, float damage = 20_000)
    {
        var room = member.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room.Single(row => row.id_room == number).id;
        member.Post<StartFightClanRaidBossRoomModel>("start_fight_clan_raid_boss_room.php", new { id_raid_boss = raid, id_clan_raid_boss_room = room });
        member.PlayFight(TestClient.ShortRaidFight);
        member.Post<FinishFightClanRaidBossRoomModel>("finish_fight_clan_raid_boss_room.php", new FinishFightClanRaidBossRoomPostModel
        {
            id_raid_boss = raid,
            id_clan_raid_boss_room = room,
            boss_hp = 0,
            damage_done = damage,
            user_life_percentage = 80,
        });
    }

    /// <summary>Fights a room until its enemy falls or the fight is left, and answers the damage the report carried.</summary>
    internal static float FightRoom(GameSession game, int room, bool lastOnMap = false, TimeSpan? pause = null, bool fought = false)
    {
        var left = RoomLifeLeft(game, DataManager.instance.grbm.raid_boss.id, room);
        game.Tap($"RaidRoom{room}");
        Assert.Equal(!fought, game.Sees("RaidRoomNoFighters"));
        game.Tap("RaidFight");
        game.Wait(0.5f);
        if (game.CanTap("RaidDangerFight"))
        {
            // One popup at a time: the warning stands alone, and declining it brings the room back.
            Assert.False(game.Sees("RaidFight"));
            game.Tap("RaidDangerBack");
            game.Tap("RaidFight");
            game.Tap("RaidDangerFight");
        }

        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _RBCC.CanMakeEvent: true }, seconds: 30);
        game.Shot($"fight-{room}");
        Assert.Equal($"{DataManager.instance.grbm.raid_boss.level}", ((Label)game.WaitFor("EnemyLevel")).PlainText);
        var foe = CombatGameController.instance._currentEnemy!.Stats;
        Assert.Equal(left, foe._CRRHP / foe.MaxLife * 100, tolerance: 0.5f);
        for (var swipe = 0; pause is null && swipe < 30 && CombatGameController.instance._currentEnemy is { DeathBool: false }; swipe++)
        {
            game.Swipe(Vector2.UnitX, Ground);
            game.Wait(0.4f);
        }

        if (pause is { } paused)
        {
            PausedFights.PauseFor(game, paused, "Run_Paused_RaidClock");
        }

        // A yokai that fell to the last swipe takes the pause button with it as its room's result comes up.
        else if (CombatGameController.instance._currentEnemy is { DeathBool: false } && game.CanTap("Pause"))
        {
            game.Tap("Pause");
            game.Tap("Run_Leave");
        }

        game.WaitFor("RaidBoss_Result_Continue", seconds: 20);
        var damage = DataManager.instance._finishraidboss.damage_done;
        game.Shot($"result-{room}");
        game.Tap("ContinueRaid");
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(1);
        game.Shot($"map-after-{room}");
        if (!lastOnMap)
        {
            game.WaitFor("RaidRoom1");
        }

        return damage;
    }

    /// <summary>A small raid fielded with its members, its map open in a new lobby and the guild's line heard.</summary>
    private static int OpenSmallRaidOnTheLine(GameSession leader, List<TestClient> members)
    {
        var raid = FieldSmallRaid(leader, members);
        leader.RestartInLobby();
        OpenRaid(leader);
        leader.WaitFor("RaidRoom1");
        leader.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");
        return raid;
    }

    /// <summary>From the lobby's home or its play screen.</summary>
    /// <summary>From the open map, into the room's fight past its warning, until its yokai can be struck.</summary>
    internal static void EnterRoom(GameSession game, int room)
    {
        game.Tap($"RaidRoom{room}");
        game.Tap("RaidFight");
        game.Wait(0.5f);
        if (game.CanTap("RaidDangerFight"))
        {
            game.Tap("RaidDangerFight");
        }

        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _RBCC.CanMakeEvent: true }, seconds: 30);
    }

    internal static void OpenRaid(GameSession game)
    {
        if (!game.CanTap("PlayScreenController > RaidBoss"))
        {
            game.Tap("NewLobbyScreen > Play");
        }

        game.Tap("PlayScreenController > RaidBoss");
    }

    internal static double Found(TestClient founder) => founder.FoundGuild("Tide Lanterns", "We row out at dawn").clan_lobby_info.clan_id;
}
