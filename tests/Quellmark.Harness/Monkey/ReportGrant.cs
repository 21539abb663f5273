using System.Text.Json.Nodes;
using Quellmark.Server;
using Quellmark.Server.Dojo;
using Quellmark.Server.Rift;

namespace Quellmark.Harness;

/// <summary>The sums that a run's result shows.</summary>
public enum Sum
{
    Mons,
    Essence,
    Magatamas,
    Experience,
    Points,
    Pieces,
    Potions,

    /// <summary>The damage of a fight against a shared foe that the server counted.</summary>
    Damage,

    /// <summary>What is left of a shared foe: a demon boss's life, or a raid room's share of it in whole percent.</summary>
    LifeLeft,

    /// <summary>The raid's tries that the fighter has left.</summary>
    TriesLeft,
}

/// <summary>
/// What the server's reply to a run's report says that it granted, read from the reply as sent, apart from the game's
/// models; and what the account gained while the server handled it, less what the reply pays on other screens.
/// </summary>
public sealed record ReportGrant(string Endpoint, Dictionary<Sum, long> Granted, Paid Paid)
{
    /// <summary>The account that the report was for.</summary>
    public long Account { get; init; }

    /// <summary>The code of a reply that carries out its request; any other code refuses it.</summary>
    private const int Accepted = 1;

    /// <summary>The reports whose replies open a run's result, and where each keeps its grant.</summary>
    private static readonly Dictionary<string, Fields> Reports = new()
    {
        ["dungeonfinished.php"] = Fields.Loot with { Elsewhere = ActsClosed },
        ["dungeon_hard_finished.php"] = Fields.Loot,
        ["auto_dungeon.php"] = Fields.Loot,
        ["auto_dungeon_hard.php"] = Fields.Loot,
        ["finish_event_festivity_dungeon.php"] = Fields.Loot,
        ["auto_event_festivity_dungeon.php"] = Fields.Loot,
        ["finish_event_demon_boss.php"] = Fields.Root,
        ["finish_gem_dungeon.php"] = Fields.Root,
        ["finish_event_dungeon_ink.php"] = Fields.Root,
        ["finish_banshee_tower.php"] = Fields.Root,
        ["reclaim_cursed_dungeon.php"] =
            new(Within: null, "cursed_dungeon_session_mon", "cursed_dungeon_session_essence", "cursed_dungeon_session_magatamas"),
        ["reclaim_cursed_dungeon_idle.php"] = new("user_cursed_dungeon_idle_session", "mon", "essence", "magatamas"),
        ["reclaim_cur_dungeon.php"] = new(Within: null, "cur_dungeon_session_mon", "cur_dungeon_session_essence", "cur_dungeon_session_magatamas")
        {
            Pieces = "equipment_looted_by_dungeon_chest",
        },
        ["finish_dojo_fight.php"] = Fields.Root with
        {
            Points = "elo_obtained",
            PointsHeld = account => account.Get<DojoStanding>().Points,
            Elsewhere = Promotion,
        },
        ["finish_dojo_NPC_fight.php"] = Fields.Root,
        ["finish_rift.php"] = Fields.Root with { Points = "points_weekly_to_add", PointsHeld = account => account.Get<RiftProgress>().WeeklyPoints },
        ["finish_event_barrel.php"] = new(Within: null, Essence: "total_reward_essence"),
        ["finish_demon_boss.php"] = Fields.Root with { Verdict = SharedFoes.DemonBoss },
        ["auto_demon_boss_dungeon.php"] = Fields.Root with { Verdict = SharedFoes.DemonBoss },
        ["finish_fight_clan_raid_boss_room.php"] = Fields.Root with { Verdict = SharedFoes.RaidRoom },
    };

    public static bool IsReport(string endpoint) => Reports.ContainsKey(endpoint);

    /// <summary>The points that the account holds of the kind that the report's result shows, where the server keeps them.</summary>
    public static long PointsHeld(string endpoint, Account account) => Reports[endpoint].PointsHeld?.Invoke(account) ?? 0;

    /// <summary>Whether the server keeps the points that the report's result shows where they can be read.</summary>
    public bool HoldsPoints => Reports[Endpoint].PointsHeld is not null;

    /// <summary>
    /// Whether the report's result shows what the server counted of a fight against a foe that others share, and pays
    /// nothing: its repeat is told apart by its request, not by what it paid.
    /// </summary>
    public static bool IsVerdict(string endpoint) => Reports.TryGetValue(endpoint, out var fields) && fields.Verdict is not null;

    /// <summary>The grant of a report's reply, or null for a reply that refused it by its code.</summary>
    /// <param name="body">The report as sent, which names the foe that a shared foe's verdict is of.</param>
    public static ReportGrant? Read(string endpoint, string reply, Paid paid, string body = "")
    {
        // Large replies come packed, as the game reads them.
        var text = reply.AsSpan().TrimStart().StartsWith('{') ? reply : Wire.Decompress(reply);
        if (JsonNode.Parse(text) is not JsonObject root || (root["error_code"] is not null && Number(root, "error_code") != Accepted))
        {
            return null;
        }

        var fields = Reports[endpoint];
        var grant = fields.Within is { } within && (root[within] is JsonArray { Count: > 0 } rows ? rows[0] : root[within]) is JsonObject inner ? inner : root;
        var granted = new Dictionary<Sum, long>
        {
            [Sum.Mons] = Number(grant, fields.Mons),
            [Sum.Essence] = Number(grant, fields.Essence),
            [Sum.Magatamas] = Number(grant, fields.Magatamas),
            [Sum.Experience] = Number(grant, "reward_experience"),
            [Sum.Points] = Number(grant, fields.Points),
            [Sum.Pieces] = Rows(grant, fields.Pieces).Count() + (grant == root ? 0 : Rows(root, fields.Pieces).Count()),
            [Sum.Potions] = Rows(grant, "new_reward_usable_items_loot").Sum(row => Math.Max(Number(row, "quantity"), 1)),
        };
        // A verdict names only what its reply holds: a boss that the reply does not list is not judged by its life.
        foreach (var (sum, value) in fields.Verdict?.Invoke(root, body) ?? [])
        {
            granted[sum] = value;
        }

        // The levels that a run's experience reached pay magatamas of their own, which their popups show.
        var elsewhere = Rows(root, "level_up_list").Select(level => (Goods.Magatamas, 0, Number(level, "reward_magatamas")))
            .Concat(fields.Elsewhere?.Invoke(root) ?? []);
        return new ReportGrant(endpoint, granted, paid with { Gain = Less(paid.Gain, [.. elsewhere], PiecesElsewhere(root)) });
    }

    public override string ToString() =>
        $"{Endpoint} granted {string.Join(", ", Granted.Where(sum => sum.Value != 0).Select(sum => $"{sum.Value} {sum.Key}"))}; the account gained {Paid}";

    /// <summary>An act's closing pays Saya's coins, which its own screen shows.</summary>
    private static IEnumerable<(Goods, int, long)> ActsClosed(JsonObject reply) =>
        Rows(reply, "act_finish_saya_reward_list").Select(act => (Goods.SayaCoin, (int)Number(act, "id_saya_coin_type_reward"), Number(act, "quantity")));

    /// <summary>A promotion's rewards have a page of their own after the fight's.</summary>
    private static IEnumerable<(Goods, int, long)> Promotion(JsonObject reply) =>
    [
        (Goods.MinorPvpCoin, 0, Number(reply, "promote_minor_pvp_coin_reward")),
        (Goods.MajorPvpCoin, 0, Number(reply, "promote_major_pvp_coin_reward")),
        (Goods.Magatamas, 0, Number(reply, "promote_magatamas_reward")),
    ];

    /// <summary>An act's closing pieces come with the run that closed it, and show on the act's own screen.</summary>
    private static int PiecesElsewhere(JsonObject reply) => Rows(reply, "act_finish_reward_list").Sum(act => Rows(act, "equipment_looted").Count());

    private static Gain Less(Gain gain, (Goods Goods, int Kind, long Count)[] elsewhere, int pieces)
    {
        var counts = new Dictionary<(Goods Goods, int Kind), long>(gain.Counts);
        foreach (var (goods, kind, count) in elsewhere.Where(paid => paid.Count != 0))
        {
            counts[(goods, kind)] = counts.GetValueOrDefault((goods, kind)) - count;
        }

        return gain with { Counts = counts.Where(counted => counted.Value != 0).ToDictionary(), NewPieces = gain.NewPieces - pieces };
    }

    internal static long Number(JsonNode? node, string key) =>
        node?[key] is JsonValue value && value.TryGetValue<double>(out var number) ? (long)number : 0;

    internal static IEnumerable<JsonNode> Rows(JsonNode node, string key) => node[key] is JsonArray rows ? rows.OfType<JsonNode>() : [];

    /// <param name="Within">The reply's object that holds the grant, or the list whose first row does; the reply itself when null.</param>
    /// <param name="PointsHeld">Where the server keeps the points that the result shows, if it keeps them for the account.</param>
    /// <param name="Elsewhere">What the reply pays that other screens show.</param>
    private sealed record Fields(string? Within, string Mons = "reward_mons", string Essence = "reward_essence", string Magatamas = "reward_magatamas")
    {
        public static readonly Fields Loot = new("new_items_loot");

        public static readonly Fields Root = new(Within: null);

        public string Points { get; init; } = "reward_points";

        public string Pieces { get; init; } = "new_reward_equipment_loot";

        public Func<Account, long>? PointsHeld { get; init; }

        public Func<JsonObject, IEnumerable<(Goods, int, long)>>? Elsewhere { get; init; }

        /// <summary>What the server counted of a fight against a shared foe, from its reply and the report as sent.</summary>
        public Func<JsonObject, string, IEnumerable<(Sum, long)>>? Verdict { get; init; }
    }
}

/// <summary>What the account gained while the server handled one report.</summary>
/// <param name="AtTopLevel">At the top level the server stops the bar short of full, and keeps less than it names.</param>
public sealed record Paid(Gain Gain, long Experience, long Points, bool AtTopLevel)
{
    public override string ToString() =>
        $"{Gain}{(Experience != 0 ? $", {Experience:+#;-#} experience" : "")}{(Points != 0 ? $", {Points:+#;-#} points" : "")}";
}
