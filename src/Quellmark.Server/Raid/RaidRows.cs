/*
 * Turns a guild's stored raids into the reply models that describe them, and changes nothing but
 * the rows it builds. Two paths run through it: a raid in the selection goes from List through
 * Listed to Clan, while an entered raid goes through Dungeon, which calls Room and Enemy for the
 * map and Member for the fighters. Member and Applicant share Fill, which looks up the player and
 * ends in Stars. Fixed figures come from RaidTable.Shared, progress from the GuildRaid, and names,
 * portraits and levels from each player's account, opened through the viewer's visit. A missing
 * raid yields an empty model, so callers need not check first.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;

namespace Quellmark.Server.Raid;

/// <summary>A guild's raids, their rooms and their members as the replies send them.</summary>
internal static class RaidRows
{
    /// <summary>
    /// The highest id_difficulty that Enemy sends, and the upper end of its clamp.
    /// </summary>
    private const int DifficultyKinds = 4;

    /// <summary>The raid's own potions heal more on the higher clusters: one kind for every so many levels, of eleven.</summary>
    private const int LevelsPerPotion = 5, PotionKinds = 11;

    /// <summary>
    /// Describes the raid's timing and creator. Until the raid starts, its creation time is sent as
    /// the start and the end stays empty, since Ends is read only for a started raid.
    /// </summary>
    public static ClanRaidBossModel Clan(Account viewer, GuildRaids raids, GuildRaid? raid)
    {
        if (raid is null)
        {
            return new ClanRaidBossModel();
        }

        // The creator is often not the viewer, so name, division and portrait are read from the
        // creator's own account.
        var creator = viewer.Visit.Open(raid.Creator);
        var profile = creator.Get<Profile>();
        return new ClanRaidBossModel
        {
            id = raid.Id,
            id_clan = raids.Guild,
            id_raid_boss = raid.Id,
            start_timestamp = (raid.IsStarted ? raid.Started : raid.Created).ToTimestamp(),
            end_timestamp = raid.IsStarted ? raid.Ends.ToTimestamp() : "",
            is_started = raid.IsStarted,
            is_finished = raid.IsFinished,
            is_win = raid.IsWon,
            creator_id_user = raid.Creator,
            creator_username = profile.Name,
            creator_id_division_type = (ushort)Leagues.LeagueBook.DivisionOf(creator),
            creator_id_base_user_logo = (ushort)PortraitRules.ShownFrame(creator),
            creator_id_icon_user_logo = (ushort)profile.Portrait,
        };
    }

    /// <summary>Every raid of the guild on its open island, as the selection lists them.</summary>
    public static List<RaidBossListModel> List(Account viewer, GuildRaids raids) =>
        [.. raids.Raids.Where(raid => raid.Island == raids.Open?.Island || raid.Takes(viewer.Id)).Select(raid => Listed(viewer, raids, raid))];

    /// <summary>
    /// Joins the cluster's fixed figures from the table with the raid's live state. The viewer
    /// counts as pending only while the raid has not started, even if the account is still in
    /// Registered afterwards.
    /// </summary>
    public static RaidBossListModel Listed(Account viewer, GuildRaids raids, GuildRaid raid)
    {
        // The cluster must still be in the table: a raid whose cluster id is gone from it makes
        // .Value throw, and the whole list fails with it. Remove a cluster from the table only
        // when no stored raid names it.
        var cluster = RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster;
        return new RaidBossListModel
        {
            id = raid.Id,
            id_raid_boss_cluster = cluster.Id,
            name = cluster.Name,
            description = cluster.Description,
            level = cluster.Level,
            max_players = cluster.Players,
            gem_forge_id_rarity = cluster.GemRarity,
            gem_forge_quantity = cluster.Gems,
            pending_user_clan_raid_boss_count = (byte)raid.Registered.Count,
            clan_raid_boss = Clan(viewer, raids, raid),
            is_user_in_pending = !raid.IsStarted && raid.Registered.Contains(viewer.Id),
        };
    }

    /// <summary>
    /// Gives an empty list when no island is open, or when the open island's id is not in the
    /// table.
    /// </summary>
    public static List<RaidBossClusterModel> Clusters(GuildRaids raids) => raids.Open is { } open && RaidTable.Shared.Island(open.Island) is { } island
        ? [.. island.Clusters.Select(IslandRows.Cluster<RaidBossClusterModel>)]
        : [];

    /// <summary>The raid's dungeon: its boss, factors, rooms and participants.</summary>
    public static RaidBossModel Dungeon(Account viewer, GuildRaids raids, GuildRaid? raid)
    {
        if (raid is null)
        {
            return new RaidBossModel();
        }

        var table = RaidTable.Shared;
        // Throws, as in Listed, if the table no longer has the raid's cluster. The island is
        // needed too, as its tier sets the enemies' difficulty.
        var (island, cluster) = table.Cluster(raid.Cluster)!.Value;
        // The potion kind is the level divided by five, rounded down and held within 1 to 11:
        // level 3 gives 0 and is raised to 1, level 27 gives 5, level 60 gives 12 and is lowered
        // to 11. The factors are the same for every raid, as they belong to the table and not to
        // the cluster.
        return new RaidBossModel
        {
            id = raid.Id,
            name = cluster.Name,
            description = cluster.Description,
            level = cluster.Level,
            gem_forge_id_rarity = cluster.GemRarity,
            gem_forge_quantity = cluster.Gems,
            max_players = cluster.Players,
            id_usable_item = Math.Clamp(cluster.Level / LevelsPerPotion, 1, PotionKinds),
            min_start_room = 1,
            max_start_room = 1,
            enemy_vitality_factor = table.Factors.Enemy.Vitality,
            enemy_strength_factor = table.Factors.Enemy.Strength,
            enemy_defense_factor = table.Factors.Enemy.Defense,
            elite_vitality_factor = table.Factors.Elite.Vitality,
            elite_strength_factor = table.Factors.Elite.Strength,
            elite_defense_factor = table.Factors.Elite.Defense,
            boss_vitality_factor = table.Factors.Boss.Vitality,
            boss_strength_factor = table.Factors.Boss.Strength,
            boss_defense_factor = table.Factors.Boss.Defense,
            clan_raid_boss_room = [.. raid.Rooms.Select(room => Room(viewer, raid, room, cluster, island))],
            user_raid_boss_list = [.. raid.Participants.Select(participant => Member(viewer, raids, raid, participant))],
        };
    }

    private static ClanRaidBossRoomModel Room(Account viewer, GuildRaid raid, RaidRoom room, ClusterRow cluster, IslandRow island)
    {
        // The account inside at the viewer's present time, with 0 for nobody. It is read once, so
        // that the id and the fight's start time below agree: an empty room sends an empty time.
        var inside = room.InsideAt(viewer.Now);
        // The start room sends no enemy and every other kind sends exactly one. Helpers are stored
        // as whole account ids and widened to double, the type in which the request brings them
        // too.
        return new ClanRaidBossRoomModel
        {
            id = (int)room.Id,
            id_room = room.Number,
            id_left_room = room.Left,
            id_top_room = room.Top,
            id_right_room = room.Right,
            id_bot_room = room.Bottom,
            id_raid_boss_room_type = room.Kind,
            name_raid_boss_room_type = KindName(room.Kind),
            enemy_life_percentage = room.LifePercent,
            id_user_inside = inside,
            start_fight_timestamp = inside != 0 ? room.InsideFrom.ToTimestamp() : "",
            enemy = room.Kind == RoomMap.Start ? [] : [Enemy(room, cluster, island)],
            is_finished = room.IsCleared,
            user_clan_raid_boss_room = [.. room.Fights.Select(fight => new UserClanRaidBossRoom
            {
                id = fight.Id,
                id_clan_raid_boss_room = room.Id,
                id_user = fight.Account,
                user_num_fight = fight.Number,
                is_room_finished = fight.ClearedRoom,
                is_user_died = fight.Died,
                damage_done = (float)fight.Damage,
                timestamp = fight.At.ToTimestamp(),
            })],
            id_user_ask_for_help_list = [.. room.Helpers.Select(helper => (double)helper)],
        };
    }

    /// <summary>
    /// Strength and defense follow the cluster's level alone, so ordinary, elite and boss rooms of
    /// one raid get the same figures here; the factors for each kind travel separately, in
    /// Dungeon's reply.
    /// </summary>
    private static EnemyRaidBossModel Enemy(RaidRoom room, ClusterRow cluster, IslandRow island)
    {
        var table = RaidTable.Shared;
        // Difficulty is the island's tier, plus one for a hard cluster, held within 1 to 4: tier 2
        // hard gives 3, tier 4 hard gives 5 and is lowered to 4, tier 0 gives 1.
        return new EnemyRaidBossModel
        {
            id = room.Number,
            name = room.Enemy,
            asset_name = room.Enemy,
            child_vitality = RoomLife.Vitality(cluster),
            child_strength = (float)table.Strength.At(cluster.Level),
            child_defense = (float)table.Defense.At(cluster.Level),
            range_attack_time = 2.5f,
            critic_percentage = 5,
            evasion_percentage = 5,
            id_difficulty = Math.Clamp(island.Tier + (cluster.Hard ? 1 : 0), 1, DifficultyKinds),
            name_difficulty = "",
            id_elemental_type = room.Element,
        };
    }

    /// <summary>
    /// Any kind without an arm of its own, RoomMap.Enemy included, is named "Enemy".
    /// </summary>
    private static string KindName(int kind) => kind switch
    {
        RoomMap.Start => "Start",
        RoomMap.Elite => "Elite",
        RoomMap.Boss => "Boss",
        _ => "Enemy",
    };

    /// <summary>
    /// The participant must come from this raid's own list, because its place there becomes part of
    /// the row's id.
    /// </summary>
    public static UserRaidBossList Member(Account viewer, GuildRaids raids, GuildRaid raid, Participant participant)
    {
        // The id is the raid's id times 1000 plus the place in the list: the third participant of
        // raid 7 gets 7002. Ids stay distinct between raids while a raid has at most 1000
        // participants, and stay the same for a player only while the list keeps its order.
        var row = new UserRaidBossList
        {
            id = raid.Id * 1000L + raid.Participants.IndexOf(participant),
            id_clan = raids.Guild,
            id_raid_boss = raid.Id,
            fights_count = (byte)participant.Fights,
            usable_item_used_count = participant.Potions,
            user_life_percentage = participant.Life,
            damage_done = (float)participant.Damage,
            has_reward_claimed = participant.Claimed,
        };
        Fill(viewer, raids, participant.Account, row);
        // Portrait and role are set here and not in Fill, as the two row types hold them in
        // different number types: Applicant has to cast them, this row does not.
        var player = viewer.Visit.Open(participant.Account);
        (row.id_base_user_logo, row.id_icon_user_logo) = (PortraitRules.ShownFrame(player), player.Get<Profile>().Portrait);
        row.id_clan_rol = Role(viewer, participant.Account);
        return row;
    }

    /// <summary>
    /// Describes a player by account id alone, with no fight figures, so no Participant is needed.
    /// </summary>
    public static PendingUserClanRaidBossModel Applicant(Account viewer, GuildRaids raids, GuildRaid raid, long account)
    {
        var row = new PendingUserClanRaidBossModel { is_creator = account == raid.Creator };
        Fill(viewer, raids, account, row);
        var player = viewer.Visit.Open(account);
        (row.id_base_user_logo, row.id_icon_user_logo) = ((short)PortraitRules.ShownFrame(player), (short)player.Get<Profile>().Portrait);
        row.id_clan_rol = (byte)Role(viewer, account);
        return row;
    }

    /// <summary>The player's own standing in the raid that the player is in, as every raid reply sends it.</summary>
    public static LoginRaidBossInfoModel Own(Account account, GuildRaids? raids)
    {
        // Without a guild's raids, or in none of them, the player gets only the omamori count and
        // the model's defaults for the rest.
        if (raids?.RaidOf(account.Id) is not { } raid)
        {
            // Capped before the cast, as a bare cast would wrap 256 omamoris round to 0.
            return new LoginRaidBossInfoModel { available_raid_boss_count = (byte)Math.Min(account.Count(Goods.RaidOmamori), byte.MaxValue) };
        }

        // May be null even though the raid was found; the player then shows no fights and full
        // life, 100.
        var participant = raid.Participant(account.Id);
        return new LoginRaidBossInfoModel
        {
            id_raid_boss = (uint)raid.Id,
            fights_count = (byte)(participant?.Fights ?? 0),
            user_life_percentage = participant?.Life ?? 100,
            available_raid_boss_count = (byte)Math.Min(account.Count(Goods.RaidOmamori), byte.MaxValue),
        };
    }

    /// <summary>
    /// Fills what both kinds of member row share. Call it once on a new row: Stars adds to the
    /// five-star counts already there, so a second call would double them.
    /// </summary>
    private static void Fill(Account viewer, GuildRaids raids, long account, RaidMember row)
    {
        var player = viewer.Visit.Open(account);
        var profile = player.Get<Profile>();
        row.id_user = account;
        row.username = profile.Name;
        row.user_level = (byte)Math.Min(player.Level, byte.MaxValue);
        row.id_division_type = (ushort)Leagues.LeagueBook.DivisionOf(player);
        row.last_session = GuildViews.LastSeen(profile).ToTimestamp();
        row.hero_power = HeroPowers.OfMainOutfit(player);
        // The role's name is left blank for a player who is now in no guild or in another one, as
        // a raid can still list an account after it has left.
        var member = viewer.Visit.Store.FindMember(account);
        row.name_clan_rol = member is null || member.Guild != raids.Guild ? "" : GuildRules.NameOf((GuildRole)member.Role);
        Stars(player, row);
    }

    /// <summary>
    /// Gives 0 for an account with no member row.
    /// </summary>
    private static int Role(Account viewer, long account) => viewer.Visit.Store.FindMember(account)?.Role ?? 0;

    /// <summary>
    /// Which elements the member's demons are strong in: a three- or four-star demon of each, and how many of five stars or
    /// more. A demon's rarity is its tier, three stars the first, not its count of stars.
    /// </summary>
    private static void Stars(Account player, RaidMember row)
    {
        var demons = player.World.Demons;
        // Goes through the kinds of demon owned, by key, so each id counts once.
        foreach (var owned in player.Get<DemonRoster>().Owned.Keys)
        {
            // An owned id missing from the world's table gives null, which matches no case below
            // and is skipped.
            var demon = Array.Find(demons.Demons, candidate => candidate.Id == owned);
            // One four-star and two five-star fire demons set has_fire_4_stars and bring
            // has_fire_5_stars to 2. Rarities above five stars join the five-star count.
            switch (demon?.Element, demon?.Rarity)
            {
                case (Affinity.Fire, DemonRarity.ThreeStars): row.has_fire_3_stars = true; break;
                case (Affinity.Fire, DemonRarity.FourStars): row.has_fire_4_stars = true; break;
                case (Affinity.Fire, >= DemonRarity.FiveStars): row.has_fire_5_stars = More(row.has_fire_5_stars); break;
                case (Affinity.Water, DemonRarity.ThreeStars): row.has_water_3_stars = true; break;
                case (Affinity.Water, DemonRarity.FourStars): row.has_water_4_stars = true; break;
                case (Affinity.Water, >= DemonRarity.FiveStars): row.has_water_5_stars = More(row.has_water_5_stars); break;
                // Wind demons go into the fields named storm.
                case (Affinity.Wind, DemonRarity.ThreeStars): row.has_storm_3_stars = true; break;
                case (Affinity.Wind, DemonRarity.FourStars): row.has_storm_4_stars = true; break;
                case (Affinity.Wind, >= DemonRarity.FiveStars): row.has_storm_5_stars = More(row.has_storm_5_stars); break;
                // Earth demons go into the fields named nature.
                case (Affinity.Earth, DemonRarity.ThreeStars): row.has_nature_3_stars = true; break;
                case (Affinity.Earth, DemonRarity.FourStars): row.has_nature_4_stars = true; break;
                case (Affinity.Earth, >= DemonRarity.FiveStars): row.has_nature_5_stars = More(row.has_nature_5_stars); break;
                case (Affinity.Void, DemonRarity.ThreeStars): row.has_void_3_stars = true; break;
                case (Affinity.Void, DemonRarity.FourStars): row.has_void_4_stars = true; break;
                case (Affinity.Void, >= DemonRarity.FiveStars): row.has_void_5_stars = More(row.has_void_5_stars); break;
            }
        }
    }

    /// <summary>One more demon of five stars, the count held within a byte.</summary>
    private static byte More(byte count) => count < byte.MaxValue ? (byte)(count + 1) : count;
}
