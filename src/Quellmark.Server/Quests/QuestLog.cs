using Quellmark.Server.Armory;
using Quellmark.Server.Campaign;
using Quellmark.Server.Upgrade;

namespace Quellmark.Server.Quests;

/// <summary>What a player has done and claimed in one day, or in one week.</summary>
public sealed class QuestPeriod
{
    public DateOnly Start { get; set; }

    public Dictionary<Deed, long> Deeds { get; init; } = [];

    public SortedSet<uint> ClaimedQuests { get; init; } = [];

    public SortedSet<uint> ClaimedSteps { get; init; } = [];

    public uint Points { get; set; }

    public uint ProgressOf(QuestRow quest) => (uint)Math.Min(Deeds.GetValueOrDefault(quest.Deed), quest.Goal);

    public bool CanClaim(QuestRow quest) => ProgressOf(quest) == quest.Goal && !ClaimedQuests.Contains(quest.Id);

    public bool CanClaim(BarStepRow step) => Points >= step.Points && !ClaimedSteps.Contains(step.Id);
}

/// <summary>Counts a player's deeds towards the daily and the weekly quests, from the other features' news.</summary>
[Document("quests")]
public sealed class QuestLog
{
    private const int AllStars = 3;
    private const int DaysAfterMonday = 6;

    /// <summary>The groups with a bar of points; the battle pass's quests pay into the pass instead.</summary>
    public static readonly IReadOnlyList<byte> Groups = [QuestGroups.Daily, QuestGroups.Weekly];

    /// <summary>Every group counts deeds; all but the daily one run from Monday.</summary>
    private static readonly IReadOnlyList<byte> CountingGroups = [QuestGroups.Daily, QuestGroups.Weekly, QuestGroups.BattlePass];

    private static readonly Dictionary<Goods, Deed> Spendings = new()
    {
        [Goods.Mons] = Deed.SpendMons,
        [Goods.Essence] = Deed.SpendEssence,
        [Goods.BlackEssence] = Deed.SpendBlackEssence,
        [Goods.SayaCoin] = Deed.SpendSayaCoin,
    };

    public Dictionary<byte, QuestPeriod> Periods { get; init; } = [];

    /// <summary>The running period of a group, to read: a blank one if nothing has happened in it yet.</summary>
    public static QuestPeriod Peek(Account account, byte group)
    {
        var daysGone = group != QuestGroups.Daily ? DaysAfterMonday - GameCalendar.DaysLeftInWeek(account.Now) : 0;
        var start = account.Today.AddDays(-daysGone);
        return account.Get<QuestLog>().Periods.TryGetValue(group, out var period) && period.Start >= start
            ? period
            : new QuestPeriod { Start = start };
    }

    /// <summary>The running period of a group, to change.</summary>
    public static QuestPeriod Open(Account account, byte group) => account.Get<QuestLog>().Periods[group] = Peek(account, group);

    /// <summary>Counts the day's visit, once.</summary>
    public static void NoteVisit(Account account)
    {
        if (!Peek(account, QuestGroups.Daily).Deeds.ContainsKey(Deed.Visit))
        {
            Count(account, Deed.Visit);
        }
    }

    private static void Count(Account account, Deed deed, long times = 1)
    {
        foreach (var deeds in CountingGroups.Select(group => Open(account, group).Deeds))
        {
            deeds[deed] = Math.Max(0, deeds.GetValueOrDefault(deed) + times);
        }
    }

    [Hears]
    private static void OnLogin(Account account, LoggedIn _) => NoteVisit(account);

    [Hears]
    private static void OnWon(Account account, DungeonWon won)
    {
        Count(account, Deed.WinDungeon);
        Count(account, Deed.WinPerfectly, won.Stars == AllStars ? 1 : 0);
    }

    [Hears]
    private static void OnRunEnded(Account account, RunEnded run)
    {
        Count(account, Deed.SlayYokai, run.Kills);
        Count(account, Deed.ReleaseDemon, run.Ultimates);
    }

    [Hears]
    private static void OnIdleChest(Account account, IdleChestCollected _) => Count(account, Deed.CollectIdleChest);

    [Hears]
    private static void OnSold(Account account, PiecesSold sold) => Count(account, Deed.SellPiece, sold.Count);

    [Hears]
    private static void OnImproved(Account account, PieceImproved improved) => Count(account, Deed.GainPieceLevel, improved.Levels);

    [Hears]
    private static void OnFused(Account account, PieceFused _) => Count(account, Deed.FusePiece);

    [Hears]
    private static void OnEngraved(Account account, GemEngraved _) => Count(account, Deed.EngraveGem);

    [Hears]
    private static void OnDemon(Account account, DemonGained _) => Count(account, Deed.GainDemon);

    [Hears]
    private static void OnEnergySpent(Account account, EnergySpent spent) => Count(account, Deed.SpendEnergy, spent.Amount);

    /// <summary>
    /// Energy given back was not spent: a start and a sign-in, again and again, finished the quests of energy spent for
    /// nothing. What the running periods counted comes down by it, to nothing at the least.
    /// </summary>
    [Hears]
    private static void OnEnergyGivenBack(Account account, EnergyGivenBack given) => Count(account, Deed.SpendEnergy, -given.Amount);

    [Hears]
    private static void OnSpent(Account account, GoodsSpent spent)
    {
        if (Spendings.TryGetValue(spent.Goods, out var deed))
        {
            Count(account, deed, spent.Amount);
        }
    }
}
