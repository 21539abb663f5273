using Quellmark.Server;
using Quellmark.Server.Boards;
using Quellmark.Server.Raid;
using static Quellmark.Journeys.RaidJourneys;

namespace Quellmark.Journeys;

/// <summary>
/// What a guild's members ask of the raid, each turned down by the server as it turns it down: the refusal says why with
/// its way back and is sent once, nothing that the request put up still stands once it is left, and the raid's screens
/// show what the server holds and can ask again.
/// </summary>
public sealed class RefusedRaidJourneys
{
    private const int FirstIsland = 1;

    /// <summary>The guild's weekly quest of two raids won.</summary>
    private const int BossesFall = 102;

    /// <summary>The player's own weekly quest of fights in the raid's rooms, and the fights that finish it.</summary>
    private const int IntoTheRooms = 1, OwnFights = 5;

    /// <summary>
    /// Before a raid: the islands read, an island opened and closed, the island's raids read, a raid created, its
    /// registered members read, a member's registration, the creator's disbanding and his start.
    /// </summary>
    [Journey("raid-preparations-refused")]
    public void Each_refused_preparation_of_a_raid_leaves_its_screen_free_to_ask_again() => GameSession.Refusing(
        new("get_raid_boss_island_list.php", Leader, _ => { }, OpenRaid) { After = GaveWay("The islands' chart"), Repeats = true },
        new("open_clan_raid_boss_island.php", Leader, game =>
        {
            OpenRaid(game);
            game.Tap($"RaidIsland{FirstIsland}");
            game.Tap("RaidOpenIsland");
        }, game => game.Tap("RaidConfirmOpenIsland"))
        {
            Again = game =>
            {
                game.Tap($"RaidIsland{FirstIsland}");
                game.Tap("RaidOpenIsland");
                game.Tap("RaidConfirmOpenIsland");
            },
        },
        new("get_raid_boss_list.php", () => WithIsland(Leader()), _ => { }, OpenRaid) { After = GaveWay("The island's selection"), Repeats = true },
        new("close_clan_raid_boss_island.php", () => WithIsland(Leader()), game =>
        {
            OpenRaid(game);
            game.Tap("RaidCloseIsland");
        }, game => game.Tap("RaidConfirmCloseIsland"))
        {
            Again = game =>
            {
                game.Tap("RaidCloseIsland");
                game.Tap("RaidConfirmCloseIsland");
            },
        },
        new("start_clan_raid_boss_to_pending.php", () => Gathered(members: 4, raid: false), game =>
        {
            OpenRaid(game);
            game.Tap($"RaidCluster{SmallMine}");
        }, game => game.Tap("RaidCreate"))
        { Repeats = true },
        new("get_pending_clan_raid_boss.php", () => Gathered(members: 0), ToTheCluster, game => game.Tap($"Raid{Raid(game)}"))
        {
            Again = game =>
            {
                CloseIfOpen(game);
                game.Tap($"RaidCluster{SmallMine}");
                game.Tap($"Raid{Raid(game)}");
            },
        },
        new("apply_clan_raid_boss_to_pending.php", MemberOfARecruitingRaid, game =>
        {
            ToTheCluster(game);
            game.Tap($"Raid{Raid(game)}");
        }, game => game.Tap("RaidRegister"))
        { Repeats = true },
        new("disband_clan_raid_boss_pending.php", () => Gathered(members: 0), game =>
        {
            ToTheCluster(game);
            game.Tap($"Raid{Raid(game)}");
            game.Tap("RaidDisband");
        }, game => game.Tap("RaidConfirmDisband"))
        {
            Again = game =>
            {
                game.Tap("RaidDisband");
                game.Tap("RaidConfirmDisband");
            },
        },
        new("start_raid_boss.php", () => Gathered(members: 4), game =>
        {
            ToTheCluster(game);
            game.Tap($"Raid{Raid(game)}");
            game.WaitUntil(() => DataManager.instance.gpcrbm.pending_user_clan_raid_boss_list.Count >= 5, what: "the members registered");
            foreach (var member in DataManager.instance.gpcrbm.pending_user_clan_raid_boss_list.Where(row => row.id_user != game.Account.Id).ToList())
            {
                game.Tap($"RaidMember{member.id_user}");
            }
        }, game => game.Tap("RaidStart"))
        { Repeats = true });

    /// <summary>
    /// In a raid under way and after it: a room's fight started, a call for help sent, the members of a finished raid
    /// read and its rewards claimed.
    /// </summary>
    [Journey("raid-acts-refused")]
    public void Each_refused_act_in_a_raid_leaves_the_raid_as_the_server_holds_it() => GameSession.Refusing(
        new("start_fight_clan_raid_boss_room.php", UnderWay, game =>
        {
            ToTheMap(game);
            game.Tap("RaidRoom2");
        }, Fight)
        {
            Again = game =>
            {
                if (!game.CanTap("RaidFight"))
                {
                    game.Tap("RaidRoom2");
                }

                Fight(game);
            },
        },
        new("ask_for_help_clan_raid_boss_room.php", UnderWay, game =>
        {
            ToTheMap(game);
            game.Tap("RaidRoom2");
            game.Tap($"RaidHelp{DataManager.instance.grbm.raid_boss.user_raid_boss_list.First(row => row.id_user != game.Account.Id).id_user}");
        }, game => game.Tap("RaidRoomSendHelp"))
        {
            After = game =>
            {
                // The room opened again offers to withdraw only a call that the server took.
                game.Tap("RaidRoomBack");
                game.Tap("RaidRoom2");
                game.Wait(1);
                Assert.False(game.Sees("RaidCancelHelp"), "The room offers to withdraw a call for help that the server refused.");
            },
            Again = game =>
            {
                if (!game.CanTap("RaidRoomSendHelp"))
                {
                    game.Tap($"RaidHelp{DataManager.instance.grbm.raid_boss.user_raid_boss_list.First(row => row.id_user != game.Account.Id).id_user}");
                }

                game.Tap("RaidRoomSendHelp");
            },
        },
        new("finish_fight_clan_raid_boss_room.php", UnderWay, game =>
        {
            ToTheMap(game);
            game.Tap("RaidRoom2");
            Fight(game);
            game.WaitForScene(GameScenes.Dungeon);
            game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _RBCC.CanMakeEvent: true }, seconds: 30);
        }, game =>
        {
            game.Tap("Pause");
            game.Tap("Run_Leave");
        })
        {
            After = game =>
            {
                ToTheMap(game);
                game.Tap("RaidRoom2");
                game.WaitFor("RaidRoomNoFighters");
            },
        },
        new("surrender_clan_raid_boss.php", UnderWay, ToTheMap, game =>
        {
            game.Tap("RaidSurrender");
            game.Tap("RaidConfirmSurrender");
        })
        {
            Again = game =>
            {
                if (!game.CanTap("RaidSurrender"))
                {
                    ToTheMap(game);
                }

                game.Tap("RaidSurrender");
                game.Tap("RaidConfirmSurrender");
            },
        },
        new("get_raid_boss_status.php", Won, ToTheCluster, game => game.Tap($"Raid{Raid(game)}"))
        {
            Again = game =>
            {
                CloseIfOpen(game);
                game.Tap($"RaidCluster{SmallMine}");
                game.Tap($"Raid{Raid(game)}");
            },
        },
        new("reclaim_raid_boss_rewards.php", Won, game =>
        {
            ToTheCluster(game);
            game.Tap($"Raid{Raid(game)}");
            game.WaitFor("RaidBoss_Result_RaidWon");
        }, game => game.Tap("RaidClaim"))
        { Repeats = true });

    /// <summary>
    /// The raid's side screens: the guilds' corruption ranking, the season's story, the week's quests and the provisions
    /// given from the guild.
    /// </summary>
    [Journey("raid-side-screens-refused")]
    public void Each_refused_side_screen_of_the_raid_says_why_and_asks_again() => GameSession.Refusing(
        new("get_ranking_raid_boss_total_corruption_cleaned.php", Leader, OpenRaid, game => game.Tap("RaidCorruptionRankingButton"))
        {
            After = PopupGaveWay("CorruptionRows", "The corruption ranking"),
            Again = game =>
            {
                CloseIfOpen(game);
                game.Tap("RaidCorruptionRankingButton");
            },
        },
        new("get_raid_boss_island_season_story.php", Leader, OpenRaid, game => game.Tap("RaidHeader > RaidLogbook"))
        {
            After = PopupGaveWay("RaidLogbookRows", "The logbook"),
            Again = game =>
            {
                CloseIfOpen(game);
                game.Tap("RaidHeader > RaidLogbook");
            },
        },
        new("get_weekly_quest.php", () => Leader().RestartInLobby(ToGuildFestival), game => game.Tap("NewLobbyScreen > Play"), OpenQuests)
        {
            Again = game =>
            {
                CloseIfOpen(game);
                OpenQuests(game);
            },
        },
        new("claim_weekly_clan_quest.php", TwoRaidsWon, game =>
        {
            OpenQuests(game);
            game.Tap("RaidQuest_Tab_Guild");
        }, game => game.Tap($"GuildQuest{BossesFall} > RaidQuestClaim"))
        { Repeats = true },
        new("claim_weekly_quest.php", OwnQuestFinished, OpenQuests, game => game.Tap($"Quest{IntoTheRooms} > RaidQuestClaim"))
        { Repeats = true },
        new("buy_clan_raid_boss_island_provisions.php", Leader, game =>
        {
            game.Tap("GuildBox");
            game.Tap("Guild_Provisions");
            game.Hold("Provisions_Mons_Plus", 2);
        }, game => game.Tap("ProvisionsContribute"))
        { Repeats = true });

    /// <summary>
    /// Between two players of one guild, each on his own device: a member's registration refused, and the creator's start
    /// refused, each says why on its own device and shows on neither what did not happen; the other's open screen, on the
    /// guild's line, hears only the registration and the start that the server took.
    /// </summary>
    [Journey("raid-refusals-between-players")]
    public void A_refused_registration_or_start_shows_on_neither_device_and_the_accepted_ones_on_both()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        using var member = GameSession.Beside(leader, kind: Prepared.Veteran);
        var guild = Found(leader.Account);
        member.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        var others = Enumerable.Range(0, 3).Select(_ => leader.Backend.Prepare(Prepared.Veteran)).ToList();
        others.ForEach(other => other.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Account.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = FirstIsland });
        var raid = leader.Account.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        others.ForEach(other => other.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        leader.RestartInLobby();
        member.RestartInLobby();

        ToTheCluster(leader);
        leader.Tap($"Raid{raid}");
        leader.WaitFor($"RaidMember{others[0].Id}");
        leader.WaitUntil(() => PhotonChatController.instance is { isActive: true }, what: "the guild's line open");

        ToTheCluster(member);
        member.Tap($"Raid{raid}");
        var refused = member.Refuse("apply_clan_raid_boss_to_pending.php");
        member.Tap("RaidRegister");
        member.MeetRefusal(refused, "A registration");
        leader.Wait(2);
        Assert.False(leader.Sees($"RaidMember{member.Account.Id}"), "The creator's line-up lists a member whose registration the server refused.");

        refused.IsRefusing = false;
        if (!member.CanTap("RaidRegister"))
        {
            ToTheCluster(member);
            member.Tap($"Raid{raid}");
        }

        member.Tap("RaidRegister");
        leader.WaitFor($"RaidMember{member.Account.Id}", seconds: 10);
        foreach (var picked in others.Select(other => other.Id).Append(member.Account.Id))
        {
            leader.Tap($"RaidMember{picked}");
        }

        refused = leader.Refuse("start_raid_boss.php");
        leader.Tap("RaidStart");
        leader.MeetRefusal(refused, "A raid's start");
        member.Wait(2);
        ToTheCluster(member);
        member.Tap($"Raid{raid}");
        member.WaitFor("RaidUnregister");
        Assert.False(member.Sees("RaidBackToMap"), "The member is offered the map of a raid whose start the server refused.");
        member.Shot("start-refused-elsewhere");

        refused.IsRefusing = false;
        if (!leader.CanTap("RaidStart"))
        {
            ToTheCluster(leader);
            leader.Tap($"Raid{raid}");
            foreach (var picked in others.Select(other => other.Id).Append(member.Account.Id))
            {
                leader.Tap($"RaidMember{picked}");
            }
        }

        leader.Tap("RaidStart");
        leader.WaitFor("RaidRoom1");
        member.Tap("RaidBackToMap", seconds: 10);
        member.WaitFor("RaidRoom1");
    }

    /// <summary>
    /// A member put out of his guild by its leader while the festival's guild quests stand open on his device: his claim of
    /// a finished guild quest is refused with the server's reason, and the popup then offers nothing of a guild he is no
    /// longer in.
    /// </summary>
    [Journey("raid-guild-quest-after-leaving")]
    public void A_guild_quest_claimed_after_leaving_the_guild_says_why_and_is_offered_no_more()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToGuildFestival);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        var raid = FieldSmallRaid(leader, game.Backend.Prepare, out var members);
        ClearToTheBoss(members, raid);
        ClearToTheBoss(members, StartRaid(leader, members, SmallCave));
        var guild = leader.Post<GetClanLobbyModel>("get_clan_lobby.php", new { }).clan_lobby_info.clan_id;
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild });
        game.RestartInLobby();
        OpenQuests(game);
        game.Tap("RaidQuest_Tab_Guild");
        game.WaitFor($"GuildQuest{BossesFall} > RaidQuestClaim");

        leader.Post<KickUserClanModel>("kick_user_clan.php", new { id_user_to_kick = game.Account.Id });
        game.Tap($"GuildQuest{BossesFall} > RaidQuestClaim");
        game.WaitFor("RefusalReason");
        game.Shot("claim-after-leaving");
        game.Tap("RefusalBack");
        game.Wait(2);
        Assert.False(game.CanTap($"GuildQuest{BossesFall} > RaidQuestClaim"), "The guild quest of a guild left is still offered to claim.");
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>A raid's screen whose first reading was refused gives way to the play screen, and opened again asks afresh.</summary>
    private static Action<GameSession> GaveWay(string screen) => game =>
    {
        Assert.False(
            CanvasLobbyController.instance.ScreenIfMade<RaidBossController>() is { Root.ActiveInHierarchy: true },
            $"{screen} stands empty after its reading was refused: {game.DescribeScreen()}");
    };

    /// <summary>A popup whose list was refused gives way to the screen that opened it, which opens it again to ask afresh.</summary>
    private static Action<GameSession> PopupGaveWay(string rows, string popup) => game =>
    {
        Assert.False(game.Sees(rows), $"{popup} stands empty after its list was refused.");
    };

    /// <summary>
    /// A room's fight left, its report carried out by the server and its reply lost, or garbled, on the way back: the game
    /// hears the server's answer when it asks again, shows the verdict and no refusal of a fight that the server took,
    /// and the way on leads to the raid's map.
    /// </summary>
    [Journey("raid-finish-lost-or-garbled")]
    public void A_room_fight_whose_reply_is_spoiled_shows_the_verdict_that_the_server_took()
    {
        const string Finish = "finish_fight_clan_raid_boss_room.php";
        foreach (var garbles in new[] { false, true })
        {
            using var game = UnderWay();
            ToTheMap(game);
            game.Tap("RaidRoom2");
            Fight(game);
            game.WaitForScene(GameScenes.Dungeon);
            game.WaitUntil(() => CombatGameController.instance is { isInBattle: true, _RBCC.CanMakeEvent: true }, seconds: 30);
            Modes.RefusedStartJourneys.SpoilFirstReply(game, Finish, garbles);
            game.Tap("Pause");
            game.Tap("Run_Leave");
            Modes.RefusedStartJourneys.MeetSpoiledReport(game, Finish, garbles ? "garbled" : "lost");
            game.Tap("ContinueRaid");
            game.WaitForScene(GameScenes.Lobby);
            game.WaitFor("RaidRoom2");
        }
    }

    internal static void ToTheCluster(GameSession game)
    {
        if (!game.CanTap($"RaidCluster{SmallMine}"))
        {
            OpenRaid(game);
        }

        game.Tap($"RaidCluster{SmallMine}");
    }

    private static void ToTheMap(GameSession game)
    {
        if (!game.CanTap("RaidRoom1"))
        {
            OpenRaid(game);
        }

        game.WaitFor("RaidRoom1");
        game.Wait(1);
    }

    private static void OpenQuests(GameSession game)
    {
        if (!game.CanTap("TournamentQuests"))
        {
            if (!game.CanTap("PlayScreenController > Festivity"))
            {
                game.Tap("NewLobbyScreen > Play");
            }

            game.Tap("PlayScreenController > Festivity");
        }

        game.Tap("TournamentQuests");
    }

    private static void CloseIfOpen(GameSession game)
    {
        if (game.CanTap("Close"))
        {
            game.Tap("Close");
        }
    }

    private static void Fight(GameSession game)
    {
        game.Tap("RaidFight");
        game.Wait(0.5f);
        if (game.CanTap("RaidDangerFight"))
        {
            game.Tap("RaidDangerFight");
        }
    }

    /// <summary>The id of the raid that the player's guild last created, as the raid list shows it.</summary>
    internal static int Raid(GameSession game) => DataManager.instance.grblm.raid_boss_list.Last().id;

    /// <summary>A veteran who founded his guild, standing in the lobby.</summary>
    internal static GameSession Leader() => Leader(out _);

    private static GameSession Leader(out double guild)
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        guild = Found(game.Account);
        return game.RestartInLobby();
    }

    /// <summary>The leader's guild with its first island open.</summary>
    internal static GameSession WithIsland(GameSession leader)
    {
        leader.Account.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = FirstIsland });
        return leader.RestartInLobby();
    }

    /// <summary>
    /// The leader's guild, joined by members, with its first island open; and where asked, a raid of the small mine that
    /// the leader created and the members registered for.
    /// </summary>
    internal static GameSession Gathered(int members, bool raid = true)
    {
        var game = Leader(out var guild);
        var joined = Enumerable.Range(0, members).Select(_ => game.Backend.Prepare(Prepared.Veteran)).ToList();
        joined.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        game.Account.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = FirstIsland });
        if (!raid)
        {
            return game.RestartInLobby();
        }

        var created = game.Account.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        joined.ForEach(member => member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = created, is_apply = 1 }));
        return game.RestartInLobby();
    }

    /// <summary>A member of a guild whose leader, on his own device, created a raid that the member has not joined.</summary>
    private static GameSession MemberOfARecruitingRaid()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        var leader = game.Backend.Prepare(Prepared.Veteran);
        game.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = Found(leader) });
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = FirstIsland });
        leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine });
        return game.RestartInLobby();
    }

    /// <summary>The leader's small raid of five, started, its map read.</summary>
    private static GameSession UnderWay()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        FieldSmallRaid(game);
        return game.RestartInLobby();
    }

    /// <summary>In the guilds' festival, two raids of the leader's guild won: the mine's, whose supplies pay for the cave's.</summary>
    /// <summary>A player's own weekly quest of the raid week, its fights fought and its rooms entered, to be claimed.</summary>
    private static GameSession OwnQuestFinished()
    {
        var game = GameSession.InLobby(Prepared.Veteran).RestartInLobby(ToGuildFestival);
        game.Account.Edit(account =>
        {
            var book = account.Get<WeeklyQuests>();
            book.Week = RaidWeeks.WeekStart(account.Now);
            book.Counts[WeeklyQuestRow.Fights] = OwnFights;
        });
        return game;
    }

    private static GameSession TwoRaidsWon()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        game.RestartInLobby(ToGuildFestival);
        var members = new List<TestClient>();
        ClearToTheBoss(members, FieldSmallRaid(game, members));
        ClearToTheBoss(members, StartRaid(game.Account, members, SmallCave));
        return game.RestartInLobby();
    }

    /// <summary>The leader's small raid, won by his members.</summary>
    private static GameSession Won()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var members = new List<TestClient>();
        var raid = FieldSmallRaid(game, members);
        ClearToTheBoss(members, raid);
        return game.RestartInLobby();
    }
}
