/*
 * Runs each gated request twice for one veteran, first one step short of the feature's padlock and
 * then exactly on it. StandAt rewrites the stored level, campaign stars or mission log to fit the
 * gate, Request builds fields that the endpoint can read, and Opening gives the text by which a
 * padlock's refusal is told from any other. The short pass comes first, and the second pass moves
 * the same account forward.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Gates;
using Quellmark.Server.Missions;

namespace Quellmark.Server.Tests.Gates;

/// <summary>
/// Every endpoint that leads to a padlocked feature's rewards refuses a player who stands before its padlock, whatever
/// the game asks, and serves one who has just reached it.
/// </summary>
public sealed class FeatureGateTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 7);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// A part after the question mark names the fields that make an otherwise open endpoint lead to
    /// the gated feature. Gates are given by field name, as plain strings that the test runner can
    /// show and tell apart for each case.
    /// </summary>
    public static TheoryData<string, string> Gated => new()
    {
        { "create_clan.php", nameof(FeatureGate.Guilds) },
        { "apply_to_clan.php", nameof(FeatureGate.Guilds) },
        { "break_forge.php", nameof(FeatureGate.Forge) },
        { "fuse_gem_forge.php", nameof(FeatureGate.Forge) },
        { "start_reforge_equipment.php", nameof(FeatureGate.Forge) },
        { "finish_reforge_equipment.php", nameof(FeatureGate.Forge) },
        { "ink_equipment.php", nameof(FeatureGate.Forge) },
        { "start_dojo_fight.php", nameof(FeatureGate.Dojo) },
        { "start_dojo_NPC_fight.php", nameof(FeatureGate.Dojo) },
        { "reclaim_weekly_dojo_reward.php", nameof(FeatureGate.Dojo) },
        { "buy_product_PVP_store.php", nameof(FeatureGate.Dojo) },
        { "get_dojo_list.php?buy_PVP_energy=1", nameof(FeatureGate.Dojo) },
        { "get_dojo_list.php?reset_rivals=1", nameof(FeatureGate.Dojo) },
        { "buy_product_goro_slot.php", nameof(FeatureGate.Goro) },
        { "buy_product_goro_store_equipment.php", nameof(FeatureGate.Goro) },
        { "buy_product_goro_store_gem_forge.php", nameof(FeatureGate.Goro) },
        { "buy_product_goro_store_tenka_sanken.php", nameof(FeatureGate.Goro) },
        { "buy_goro_order_slot.php", nameof(FeatureGate.Goro) },
        { "start_goro_order.php", nameof(FeatureGate.Goro) },
        { "start_clan_raid_boss_to_pending.php", nameof(FeatureGate.Raid) },
        { "apply_clan_raid_boss_to_pending.php", nameof(FeatureGate.Raid) },
        { "start_raid_boss.php", nameof(FeatureGate.Raid) },
        { "start_fight_clan_raid_boss_room.php", nameof(FeatureGate.Raid) },
        { "reclaim_raid_boss_rewards.php", nameof(FeatureGate.Raid) },
        { "open_clan_raid_boss_island.php", nameof(FeatureGate.Raid) },
        { "buy_product_raid_boss_island_store.php", nameof(FeatureGate.Raid) },
        { "start_worker_mission.php", nameof(FeatureGate.Workers) },
        { "buy_workers_mission_slot.php", nameof(FeatureGate.Workers) },
        { "invoke_demon_boss.php", nameof(FeatureGate.DemonBoss) },
        { "start_demon_boss.php", nameof(FeatureGate.DemonBoss) },
        { "auto_demon_boss_dungeon.php", nameof(FeatureGate.DemonBoss) },
        { "buy_product_demon_boss_store.php", nameof(FeatureGate.DemonBoss) },
        { "get_demon_boss.php?buy_db_energy=1", nameof(FeatureGate.DemonBoss) },
    };

    [Theory]
    [MemberData(nameof(Gated))]
    public void A_player_one_step_short_of_the_padlock_is_refused_and_one_on_it_is_not(string request, string gate)
    {
        var feature = Gate(gate);
        var (endpoint, fields) = Request(request);
        var player = _backend.Prepare(Prepared.Veteran);

        StandAt(player, feature, isShort: true);
        // The reason is compared, not just the refusal, because fields of 0 could be refused on
        // other grounds.
        Assert.Contains(Opening(feature), player.Refused(endpoint, fields), StringComparison.Ordinal);

        StandAt(player, feature, isShort: false);
        // Send is used rather than Post because the request may still fail for its zero fields;
        // only the padlock's reason must be gone.
        Assert.DoesNotContain(Opening(feature), player.Send(endpoint, fields).Text, StringComparison.Ordinal);
    }

    /// <summary>Puts the veteran just before the gate, or just on it.</summary>
    private static void StandAt(TestClient player, FeatureGate gate, bool isShort) => player.Edit(account =>
    {
        var step = isShort ? 1 : 0;
        if (gate.Level > 0)
        {
            // Level and experience are set together so that the two agree.
            var vitals = account.Get<Vitals>();
            (vitals.Level, vitals.Experience) = (gate.Level - step, account.World.Player.ExperienceFor(gate.Level - step));
        }

        if (gate.Act > 0)
        {
            var stars = account.Get<CampaignProgress>().Stars;
            // Stars are held in campaign order, one for each position won. If an act began at
            // position 41, standing on the gate would mean 40 wins, and standing short of it 39.
            var won = CampaignPositions.FirstOfAct(gate.Act) - 1 - step;
            if (stars.Count > won)
            {
                // A veteran may have won further than the gate, and WinThrough is not relied on to
                // take wins away, so the surplus is cut from the end first.
                stars.RemoveRange(won, stars.Count - won);
            }

            account.WinThrough(won);
        }

        if (gate.Mission > 0)
        {
            var log = account.Get<MissionLog>();
            var missions = MissionTable.Shared.Missions;
            // The mission in progress decides the gate. With ids in steps of one and a gate at 10,
            // the short pass has 9 in progress and 8 finished, the other 10 and 9. Searching by
            // comparison also copes with gaps in the ids, but needs the table in ascending order
            // and two missions before the gate.
            var current = isShort ? missions.Last(mission => mission.Id < gate.Mission) : missions.First(mission => mission.Id >= gate.Mission);
            log.LastFinished = missions.Last(mission => mission.Id < current.Id).Id;
            // Claims beyond the last finished mission would contradict the log, so they go too.
            log.Claimed.RemoveWhere(id => id > log.LastFinished);
        }
    });

    /// <summary>
    /// Level is looked at before act, and act before mission, so a gate with several terms is known
    /// by the first of them.
    /// </summary>
    private static string Opening(FeatureGate gate) =>
        gate.Level > 0 ? $"opens at level {gate.Level}" : gate.Act > 0 ? $"opens at act {gate.Act}" : $"opens with mission {gate.Mission}";

    /// <summary>
    /// Finds public static fields only; a name that matches none fails the test here.
    /// </summary>
    private static FeatureGate Gate(string name) =>
        (FeatureGate)typeof(FeatureGate).GetField(name)!.GetValue(null)!;

    /// <summary>A well-formed request: 0 in every form field but those named, or an empty record for a JSON body.</summary>
    private static (string Endpoint, object Fields) Request(string request)
    {
        // For example, "get_dojo_list.php?reset_rivals=1" gives the endpoint "get_dojo_list.php"
        // with reset_rivals at "1" and its other fields at "0".
        var parts = request.Split('?');
        var route = Features.Routes[parts[0]];
        if (route.BodyType is { } body)
        {
            // The part after a question mark is not read for a JSON body, and the body's type
            // needs a constructor without parameters.
            return (parts[0], Activator.CreateInstance(body)!);
        }

        // The identity fields and the request id are left out so that a "0" does not stand in for
        // the client's own.
        var fields = route.Inputs.Where(input => input.Name is not ("id_user" or "token" or "id_request"))
            .ToDictionary(input => input.Name!, _ => (object?)"0");
        foreach (var pair in parts.Length == 1 ? [] : parts[1].Split('&').Select(pair => pair.Split('=')))
        {
            fields[pair[0]] = pair[1];
        }

        return (parts[0], fields);
    }
}
