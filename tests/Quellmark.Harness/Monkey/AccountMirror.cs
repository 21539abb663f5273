using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>
/// The rest of the account as the game holds it and as the server describes it, as a sign-in would: every figure of the
/// account's own state that replies carry (level, experience, energy, the guild, the dojo's standing, the claims waiting,
/// the raid's and the demon bosses' counts), the sign-in's lists that replies replace (dyes, demon boss tickets, the
/// katanas and their charge, the worn demons, the raid's standing), the demons and the gems. The ledger holds the two
/// alike at each quiet moment of long play, where it is asked to.
/// </summary>
internal static partial class AccountMirror
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Figures that move by themselves, or that only the server reads: the reply's own stamp, the session's token and time,
    /// the boosts' seconds that the device counts down, and the switches of the server's night work.
    /// </summary>
    private static readonly HashSet<string> Unheld =
    [
        nameof(AccountState.revision), nameof(AccountState.server_date_milliseconds), nameof(AccountState.token),
        nameof(AccountState.last_session), nameof(AccountState.bonus_mons_remaining_seconds),
        nameof(AccountState.bonus_essence_remaining_seconds), nameof(AccountState.bonus_exp_remaining_seconds),
        nameof(AccountState.is_processing_everyday), nameof(AccountState.is_processing_check_all_division),
        nameof(AccountState.is_processing_check_all_tutorial_division), nameof(AccountState.is_processing_raid_boss),
        nameof(AccountState.is_processing_end_demon_boss_season), nameof(AccountState.is_processing_end_raid_boss_island_season),

        // The home page's guild box keeps the count of the sign-in and of the guild's own reading: any other reply's 0
        // would empty it.
        nameof(AccountState.clan_users_online_count),

        // A reward screen's way on takes the division results as seen, as its rule has it; the server keeps them until
        // they are asked for, at the next sign-in.
        nameof(AccountState.has_user_need_to_see_division_results),

        // The daily events' fights come back as their cooldowns end by the server's clock, and a Goro order arrives at its
        // time; the lobby's dot for each lights with the next reply.
        nameof(AccountState.has_event_barrel_fight_available), nameof(AccountState.has_event_dungeon_ink_fight_available),
        nameof(AccountState.has_goro_order_to_claim),

        // Read where it is shown only after the missions' list has come, whose reply brings it.
        nameof(AccountState.has_quest_unreclaimed),

        // A one-time tutorial is taken off the device's list as it begins, and off the server's when its screen is asked
        // for: one cut short before that comes back with the next sign-in.
        nameof(AccountState.tutorial_funnel_no_lineal_list),
    ];

    /// <summary>
    /// Of the sign-in's own fields, those that every screen which shows them asks for afresh: the katanas' materials
    /// (the katanas' pages and the market), and the guild's islands (the raid's screens), which a guild joined by
    /// another's hand brings with the next such reading.
    /// </summary>
    private static readonly HashSet<string> ReadAfresh =
    [
        nameof(LoginModel.inventory_tenka_sanken_material_list), nameof(LoginModel.clan_raid_boss_island_season),
        nameof(LoginModel.clan_raid_boss_island_list),
    ];

    /// <summary>The fields of the sign-in's own that the replies after it replace: the game keeps these as they came last.</summary>
    private static readonly string[] Replaced =
    [
        nameof(LoginModel.tenka_sanken_login_list), nameof(LoginModel.inventory_gem_forge), nameof(LoginModel.inventory_essence_consumable),
        nameof(LoginModel.inventory_color_ink), nameof(LoginModel.inventory_tenka_sanken_material_list),
        nameof(LoginModel.inventory_demon_boss_ticket), nameof(LoginModel.inventory_portrait), nameof(LoginModel.altar_oni_tickets_list),
        nameof(LoginModel.altar_oni_points_list), nameof(LoginModel.equipment_max_level_list), nameof(LoginModel.id_equipment_favorite_list),
        nameof(LoginModel.oni_equipped), nameof(LoginModel.dojo_oni_equipped), nameof(LoginModel.has_claimed_free_altar_oni_today),
        nameof(LoginModel.has_claimed_ticket_product_demon_boss_store), nameof(LoginModel.last_campaign_info),
        nameof(LoginModel.last_campaign_hard_info), nameof(LoginModel.has_cur_dungeon_session), nameof(LoginModel.login_raid_boss_info),
        nameof(LoginModel.clan_raid_boss_island_season), nameof(LoginModel.clan_raid_boss_island_list),
        nameof(LoginModel.has_ask_for_help_clan_raid_boss), nameof(LoginModel.id_dojo_division_type),
        nameof(LoginModel.has_reclaimed_weekly_dojo_reward),
    ];

    private static readonly FieldInfo[] Fields =
        [.. typeof(AccountState).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !Unheld.Contains(field.Name))];

    private static readonly FieldInfo[] SignInFields =
        [.. Replaced.Where(name => !ReadAfresh.Contains(name)).Select(name => typeof(LoginModel).GetField(name)!)];

    /// <summary>The server's own description of the account as a sign-in would give it, which only reads.</summary>
    private static readonly MethodInfo DescribeLogin = typeof(Account).GetMethod("Describe", BindingFlags.NonPublic | BindingFlags.Instance)!
        .MakeGenericMethod(typeof(LoginModel));

    private static LoginModel Login => DataManager.instance.loginModel;

    /// <param name="withSignIn">Whether the fields that only the sign-in brings are held too: not once a day has turned since it.</param>
    public static IEnumerable<string> Believed(bool withSignIn) =>
    [
        .. Described(Login, withSignIn),
        .. DemonsHeld(),
        Owned(DataManager.instance.OwnedDemons),
        .. AppController.instance.InventoryGems.Where(gem => !gem.Equipped).Select(gem => Gem(gem.ID, gem.IDType, gem.LVL)),
        .. AppController.instance._Inventory.Where(piece => piece.GemEquipped.ID != 0)
            .Select(piece => $"piece {(long)piece.ID} set with {Gem(piece.GemEquipped.ID, piece.GemEquipped.IDType, piece.GemEquipped.LVL)}"),
    ];

    public static IEnumerable<string> Stored(Account account, bool withSignIn)
    {
        var inventory = account.Get<Inventory>();
        var set = inventory.Pieces.Where(piece => piece.Gem != 0).ToDictionary(piece => piece.Gem, piece => piece.Id);
        var described = (LoginModel)DescribeLogin.Invoke(account, [new LoginModel()])!;
        described.id_equipment_favorite_list = LockedOnceSent(described.id_equipment_favorite_list);
        return
        [
            .. Described(described, withSignIn),
            .. DemonListHeld is null
                ? []
                : account.Get<DemonRoster>().Owned.Select(demon => Demon(demon.Key, demon.Value.Level, demon.Value.UltimateLevel)),
            Owned(account.Get<DemonRoster>().Owned.Keys),
            .. inventory.Gems.Select(gem => set.TryGetValue(gem.Id, out var piece)
                ? $"piece {piece} set with {Gem(gem.Id, gem.Type, gem.Level)}"
                : Gem(gem.Id, gem.Type, gem.Level)),
        ];
    }

    /// <summary>
    /// When the guild's doings that touched the player were written: each that another's hand makes (an application
    /// answered, an expulsion, a new rank, the lead handed over, the guild disbanded) sends him a letter.
    /// </summary>
    public static IEnumerable<DateTime> GuildLettersWritten(Account account) =>
        ((LoginModel)DescribeLogin.Invoke(account, [new LoginModel()])!).mail_box_list.Select(letter => DataManager.ParseDate(letter.timestamp));

    /// <summary>
    /// The server's locked pieces as they will be once the locks kept on the device have come (the ledger's pieces are
    /// taken so too). The locks are a set: the device lays a change over the list at its end, the server lists by piece.
    /// </summary>
    private static List<double> LockedOnceSent(List<double> locked)
    {
        var unsent = LockBatch.instance.Unsent;
        return [.. locked.Where(id => unsent.GetValueOrDefault(id, true)).Union(unsent.Where(change => change.Value).Select(change => change.Key))];
    }

    private static string Gem(double id, int type, int level) => $"gem {(long)id} type {type} level {level}";

    private static IEnumerable<string> DemonsHeld() =>
        DemonListHeld?.oni_list.Where(oni => oni.oni_level != 0).Select(oni => Demon(oni.id, oni.oni_level, oni.ulti_level)) ?? [];

    /// <summary>The demons' list once it has come: the demons' screens ask for it at their opening, and show it after.</summary>
    private static GetOniModel? DemonListHeld =>
        DataManager.instance is { gom: { } list } data && (data.GetOniList || data.GetOniByEasy) ? list : null;

    /// <summary>The demons that the families count, and the screens that show them.</summary>
    private static string Owned(IEnumerable<int> demons) => $"demons owned {string.Join(' ', demons.Order())}";

    private static string Demon(int id, int level, int ultimate) => $"demon {id} level {level} ultimate {ultimate}";

    private static IEnumerable<string> Described(LoginModel state, bool withSignIn) =>
    [
        .. (withSignIn ? Fields.Concat(SignInFields) : Fields).Select(field => $"account {field.Name} {Written(Ordered(field, field.GetValue(state)))}"),

        // Of the catalogue, whose offers count down by themselves, the purchases that the high spender's chain counts.
        .. withSignIn ? [$"account purchases counted {state.in_app_purchase_list.iap_whale_count}"] : (string[])[],
    ];

    /// <summary>The locked pieces are held as a set, in the order of their ids.</summary>
    private static object? Ordered(FieldInfo field, object? value) =>
        field.Name == nameof(LoginModel.id_equipment_favorite_list) && value is List<double> ids ? ids.Order().ToList() : value;

    private static string Written(object? value) => value switch
    {
        null => "none",
        string text => text,
        IConvertible figure => figure.ToString(CultureInfo.InvariantCulture),
        _ => Words().Replace(JsonSerializer.Serialize(value, value.GetType(), Json), ""),
    };

    /// <summary>The names, titles and descriptions of the server's rows, which the game reads in the player's language.</summary>
    [GeneratedRegex("\"([a-z_]*name|title|description)[a-z_]*\":\"(?:[^\"\\\\]|\\\\.)*\",?")]
    private static partial Regex Words();
}
