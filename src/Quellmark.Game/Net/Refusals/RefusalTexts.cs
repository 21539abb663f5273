using Quellmark.Game.Economy;
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>
/// What the refusal popup says of the server's reason, in the player's language: the text of the request kind's own table,
/// else the game-wide one of the server's shared reasons, else that of another kind that names the same reason, else that
/// of the reason's stem, as a purse that is short. A reason that no real game meets, which only a guard against junk
/// answers, reads as one general text: the server's own English is never shown.
/// </summary>
public static class RefusalTexts
{
    public const string General = "Reason_General";

    private const string Prefix = "Reason";

    /// <summary>One table for each group of the server's shared reasons, each text named <c>Reason_{group}_{name}</c>.</summary>
    public static IReadOnlyList<RefusalTable<string>> Shared => Tables.Value.Shared;

    /// <summary>The stems of the reasons that carry a name or a number after them, longest first, with their texts.</summary>
    public static IReadOnlyList<(string Stem, string Key)> Stems => Tables.Value.Stems;

    private static readonly Lazy<(RefusalTable<string>[] Shared, RefusalTable<string>[] Known, (string, string)[] Stems)> Tables = new(Read);

    /// <summary>A padlock's refusal reads as the padlock itself says it: a level, an act, or the missions to follow.</summary>
    public static string Of(string reason, RefusalTable<string>? own = null) => PadlockReason.Read(reason) switch
    {
        (PadlockReason.Opening.Level, var level) => $"{Loc.Text(PadlockLevel)} {Loc.Number(level)}",
        (PadlockReason.Opening.Act, var act) => Loc.Format(PadlockAct, Loc.Number(act)),
        (PadlockReason.Opening.Mission, _) => Loc.Text(PadlockMission),
        _ => Loc.Text(KeyOf(reason, own)),
    };

    private const string PadlockLevel = "Block_Level", PadlockAct = "Block_Act", PadlockMission = "Block_Mission";

    /// <summary>The table of one group of the server's shared reasons, each where the tap was.</summary>
    public static RefusalTable<string> SharedOf(Type group) => RefusalTable<string>.Named(group, $"{Prefix}_{group.Name}");

    public static string KeyOf(string reason, RefusalTable<string>? own = null)
    {
        if (own is not null && own.Knows(reason))
        {
            return own[reason].Key;
        }

        if (Array.Find(Tables.Value.Known, table => table.Knows(reason)) is { } known)
        {
            return known[reason].Key;
        }

        return Array.Find(Tables.Value.Stems, stem => reason.StartsWith(stem.Item1, StringComparison.Ordinal)) is ({ } _, { } key) ? key : General;
    }

    private static (RefusalTable<string>[], RefusalTable<string>[], (string, string)[]) Read()
    {
        var shared = typeof(ServerReasons).GetNestedTypes()
            .Where(group => group != typeof(ServerReasons.Stems))
            .Select(SharedOf)
            .ToArray();
        RefusalTable<string>[] others =
        [
            .. KindTables(typeof(StoreRefusalTables)), .. KindTables(typeof(RunStartRefusalTables)),
            .. KindTables(typeof(AccountRefusalTables)), .. KindTables(typeof(DojoRefusalTables)), .. KindTables(typeof(WorkerRefusalTables)),
            PurchaseRefusalTexts.Redemption,
        ];
        var stems = RefusalTable<string>.Named(typeof(ServerReasons.Stems), $"{Prefix}_{nameof(ServerReasons.Stems)}")
            .Select(row => (row.Key, row.Value.Key))
            .OrderByDescending(stem => stem.Item1.Length)
            .ToArray();
        return (shared, [.. shared, .. others], stems);
    }

    private static IEnumerable<RefusalTable<string>> KindTables(Type holder) =>
        holder.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(field => field.FieldType == typeof(RefusalTable<string>))
            .Select(field => (RefusalTable<string>)field.GetValue(null)!);
}
