/*
 * Turns stored boss fights into the rows that the client reads, from the point of view of one
 * player. Lists picks the fights still open to the viewer, splits them into own and shared, and
 * gathers the players they name; Group then builds one model for each kind, with a progress row
 * for each fight. Appeared builds the same model around a single fight, for a run's reply. Kind
 * makes a fresh model at each call, so callers may fill in its progress list and flags without
 * touching another reply.
 */
using Quellmark.Server.Armory;

namespace Quellmark.Server.DemonBoss;

/// <summary>The bosses as the client reads them, seen by one player.</summary>
internal static class BossRows
{
    private const float RangeAttackTime = 0.4f;

    /// <summary>The player's own and shared bosses, grouped by kind, and the players that they name.</summary>
    public static void Fill(Account viewer, DemonBossListsReply reply) =>
        (reply.demon_boss_list, reply.demon_boss_invited_list, reply.user_info_invited_list) = Lists(viewer);

    public static (List<DemonBossModel> Own, List<DemonBossModel> Shared, List<RankingUserModel> Players) Lists(Account viewer)
    {
        // Made a list at once, since the three queries below each walk it and must see the same
        // fights.
        var listed = Hunters.Visible(viewer).Where(found => IsListed(viewer, found.Fight)).ToList();
        var own = listed.Where(found => found.Creator == viewer.Id).Select(found => found.Fight);
        var shared = listed.Where(found => found.Creator != viewer.Id).Select(found => (found.Creator, found.Fight));
        // The players are the fighters, the finder and whoever is inside now. InsideAt gives 0
        // when nobody is, which is no account and must go before Open is called; Distinct keeps a
        // finder who also fought from being opened and listed twice.
        var named = listed.SelectMany(found => found.Fight.Damages.Select(damage => damage.Player)
                .Append(found.Creator).Append(found.Fight.InsideAt(viewer.Now)))
            .Where(id => id != 0).Distinct();
        return (
            Group(viewer, own.Select(fight => (viewer.Id, fight))),
            Group(viewer, shared),
            [.. named.Select(id => Player(viewer.Visit.Open(id)))]);
    }

    /// <summary>A hunter as the boss's lists and the season's rankings show one: with the guild's name and emblem, what it wears and its hero power.</summary>
    public static RankingUserModel Player(Account player)
    {
        var row = RankedPlayer.Row(player);
        var inventory = player.Get<Inventory>();
        row.id_division_type = Leagues.LeagueBook.DivisionOf(player);
        row.equipment_equipped_info = [.. inventory.Pieces.Where(inventory.IsWorn).Select(piece => piece.ToWire())];
        row.hero_power = HeroPowers.OfMainOutfit(player);
        return row;
    }

    /// <summary>
    /// The amounts depend on the level alone: finder, last hit and top damage shares are listed
    /// side by side, whether or not the viewer earned them. The id packs kind and level, so kind 12
    /// at level 30 gives 1230, and ids stay distinct only while levels are below 100.
    /// </summary>
    public static DemonBossRewardsModel Rewards(BossRow boss, int level)
    {
        var pay = DemonBossTable.Shared.Pay;
        return new DemonBossRewardsModel
        {
            id = (uint)(boss.Id * 100 + level),
            id_demon_boss = boss.Id,
            demon_boss_level = (byte)level,
            mons = (uint)pay.Mons.RoundedAt(level),
            essence = (uint)pay.Essence.RoundedAt(level),
            minor_db_coin = (ushort)pay.MinorCoins.RoundedAt(level),
            creator_minor_db_coin = (ushort)pay.CreatorCoins.RoundedAt(level),
            last_hit_minor_db_coin = (ushort)pay.LastHitCoins.RoundedAt(level),
            top_damage_minor_db_coin = (ushort)pay.TopDamageCoins.RoundedAt(level),
        };
    }

    /// <summary>A boss that a run turned up, as the run's reply lists it: its kind and its one fresh row.</summary>
    public static DemonBossModel Appeared(Account finder, BossFight fight, bool isNew)
    {
        var boss = Kind(fight.Row);
        KatanaBag.Show(finder, boss);
        // Must follow Kind, which sets the flag to true on each model it makes.
        boss.is_new = isNew;
        boss.progress_list = [Progress(finder, finder.Id, fight)];
        return boss;
    }

    /// <summary>
    /// A beaten boss never counts as escaped, so it stays listed past its end until the viewer
    /// claims it; an unbeaten one goes at the very moment of its end.
    /// </summary>
    private static bool IsListed(Account viewer, BossFight fight) =>
        !fight.Claimed.Contains(viewer.Id) && !fight.HasEscaped(viewer.Now);

    /// <summary>
    /// Kinds come in the order in which their first fight appears, and fights keep their order
    /// within a kind. No fights give an empty list.
    /// </summary>
    private static List<DemonBossModel> Group(Account viewer, IEnumerable<(long Creator, BossFight Fight)> fights) =>
    [
        .. fights.GroupBy(pair => pair.Fight.Kind).Select(kind =>
        {
            var boss = Kind(DemonBossTable.Shared.Boss(kind.Key));
            KatanaBag.Show(viewer, boss);
            boss.progress_list = [.. kind.Select(pair => Progress(viewer, pair.Creator, pair.Fight))];
            return boss;
        }),
    ];

    private static DemonBossModel Kind(BossRow row) => new()
    {
        id = row.Id,
        id_demon_boss_type = (ushort)row.Type,
        name = row.Name,
        description = row.Description,
        max_invited_participants = (byte)row.Participants,
        is_great_demon = row.Great,
        is_god_demon = row.God,
        is_new = true,
        temporal_timer = (uint)(DemonBossTable.Shared.LifetimeHours * 3600),
        enemy_list = [.. row.Enemies.Select(enemy => Enemy(row, enemy))],
    };

    /// <summary>
    /// The factors are all 1: strength, defence and vitality for the fight's level are sent in its
    /// progress row instead. The critical percentage grows with difficulty, so difficulty 3 gives
    /// 5.
    /// </summary>
    private static DemonBossEnemyModel Enemy(BossRow boss, BossEnemyRow enemy) => new()
    {
        id_demon_boss = boss.Id,
        id_enemy = enemy.Id,
        demon_boss_vitality_factor = 1,
        demon_boss_defense_factor = 1,
        demon_boss_strength_factor = 1,
        enemy_vitality_factor = 1,
        enemy_defense_factor = 1,
        enemy_strength_factor = 1,
        enemy_name = enemy.Name,
        enemy_asset_name = enemy.Asset,
        demon_boss_name = boss.Name,
        enemy_range_attack_time = RangeAttackTime,
        enemy_critic_percentage = 2 + enemy.Difficulty,
        enemy_id_difficulty = enemy.Difficulty,
        enemy_id_elemental_type = enemy.Element,
        min_demon_boss_level = (byte)enemy.MinLevel,
        max_demon_boss_level = (byte)enemy.MaxLevel,
    };

    /// <summary>
    /// Viewer decides the claim flag, the place and the clock; creator is passed in because a fight
    /// does not hold its finder's id. Seconds left stop at 0, which a beaten boss still listed
    /// after its end needs. While nobody has a share, is_all_claimed is true, as All holds for an
    /// empty list.
    /// </summary>
    private static DemonBossProgressModel Progress(Account viewer, long creator, BossFight fight)
    {
        var table = DemonBossTable.Shared;
        // The sort is stable, as in PlaceOf, so the positions listed here match the viewer's own
        // place. Totals of 500, 900 and 500 give places 2, 1 and 3, the earlier fighter winning
        // the tie. A viewer without a share gets place 0.
        var ranked = fight.Damages.OrderByDescending(damage => damage.Total).ToList();
        return new DemonBossProgressModel
        {
            id_user_demon_boss = fight.Id,
            id_user_creator = creator,
            enemy_level = (byte)fight.Level,
            demon_boss_level = (byte)fight.Level,
            enemy_life_percentage = Math.Max(0, fight.Life),
            enemy_child_vitality = fight.Vitality,
            enemy_child_strength = (float)table.Strength.At(fight.Level),
            enemy_child_defense = (float)table.Defense.At(fight.Level),
            id_user_inside = fight.InsideAt(viewer.Now),
            start_timestamp = fight.Start.ToTimestamp(),
            end_timestamp = fight.End.ToTimestamp(),
            remaining_seconds = (int)Math.Max(0, (fight.End - viewer.Now).TotalSeconds),
            user_participated_count = (byte)fight.Damages.Count,
            has_product_gacha_tenka_sanken_dropped = KatanaBag.Drops(viewer, fight),
            id_user_invited_list = [.. fight.Invited.Select(id => (double)id)],
            user_total_damage_done_list = [.. ranked.Select((damage, index) => new UserDemonBossTotalDamageDone
            {
                id_user = damage.Player,
                total_damage_done = damage.Total,
                pos = (byte)(index + 1),
                fight_count = (ushort)damage.Fights,
            })],
            total_damage_done_pos = (byte)fight.PlaceOf(viewer.Id),
            id_user_last_hit = fight.LastHit,
            has_already_spent_invitations = fight.IsShared,
            is_claimed = fight.Claimed.Contains(viewer.Id),
            is_all_claimed = fight.Damages.All(damage => fight.Claimed.Contains(damage.Player)),
            rewards_list = [Rewards(fight.Row, fight.Level)],
        };
    }
}
