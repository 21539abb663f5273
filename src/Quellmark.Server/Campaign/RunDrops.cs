using Quellmark.Server.Pace;

namespace Quellmark.Server.Campaign;

/// <summary>What a report says its run felled, against the enemy rooms of the run's map.</summary>
/// <param name="Reported">The report's own count, which always adds one for the boss.</param>
internal readonly record struct RunKills(int Reported, bool BossFell, int EnemyRooms)
{
    public int RoomKills => Math.Max(Reported - 1, 0);
}

/// <summary>
/// What the server stands behind of one run's finds, whatever its report says: the pieces that the run's seeded draw
/// gives, as many as the report found and its chests allow, and mons and essence no more than the samurai's fights could
/// have earned. The report's own tiers are not read. <paramref name="fought"/> is how long the run can have been fought by
/// the server's clock (<see cref="FightClock.Fought"/>, read before the report stops that clock), null where its start was
/// never seen.
/// </summary>
internal sealed class RunDrops(int seed, IReadOnlyList<DropEquipmentRarityPercentageModel> odds, int weaponCounter, TimeSpan? fought = null)
{
    /// <summary>The draws of a run that the player starts now, and the katana he fights it with.</summary>
    public static RunDrops Of(Account account, int seed, IReadOnlyList<DropEquipmentRarityPercentageModel> odds, TimeSpan? fought = null) =>
        new(seed, odds, WeaponCounterOf(account), fought);

    /// <summary>For a run that finds no pieces: only its takings are held.</summary>
    public static RunDrops Takings(Account account, TimeSpan? fought = null) => new(0, [], WeaponCounterOf(account), fought);

    /// <summary>A fresh seed for a run's draws, told to the game as the run starts.</summary>
    public static int NewSeed(Account account) => account.Random.Next();

    /// <summary>
    /// The seed of a run that starts now: that of the mode's run that a sign-in cut and gave back, if any, else a fresh one.
    /// The game is told a run's seed, so it knows what its chests and boss will give before it plays; were the given-back
    /// try drawn afresh, a sign-in between two starts would choose its draws for nothing.
    /// </summary>
    public static int SeedAfterCut(Account account, int cut) => cut != 0 ? cut : NewSeed(account);

    public int Seed => seed;

    /// <summary>
    /// The report's takings, held to what its kills earned of that reward on the run's map, as the game shares it out, and
    /// what stealing took on top. A win is paid as a loss is, by the yokai that it counts, each timed: the boss and each
    /// yokai room an even share, every yokai room won the whole; paid the whole reward, a win that counted only its boss
    /// took what the real game, which skipped those rooms, never pays. A loss that counts no yokai was fought no longer than
    /// the server saw, and steals nothing if that is sooner than its first yokai could be struck: a loss sent the instant
    /// after its start brought the steal's whole share, with no fight behind it.
    /// </summary>
    public double Takings(double reported, double reward, RunKills kills) => Math.Min(
        reported,
        RunPay.Most(reward, RunPay.Earned((int)reward, kills.RoomKills, kills.BossFell, kills.EnemyRooms), MetAFoe(kills) ? weaponCounter : 0));

    private bool MetAFoe(RunKills kills) => kills.BossFell || kills.RoomKills > 0 || fought is not { } clock || clock >= RunPace.FirstFoeStands;

    /// <summary>The tiers of the first <paramref name="count"/> chest pieces, each turned by <paramref name="rule"/>.</summary>
    public List<int> ChestTiers(int count, Func<int, int>? rule = null) =>
        [.. Enumerable.Range(0, count).Select(index => (rule ?? Plain)(RunDraws.ChestTier(seed, odds, index)))];

    /// <summary>The boss's piece, when the report found one and the draw left one; none otherwise.</summary>
    public IEnumerable<PieceOrder> BossPiece(bool found, bool isLucky, IReadOnlyList<int> bases, Func<int, int>? rule = null)
    {
        if (!found || !isLucky || bases.Count == 0)
        {
            return [];
        }

        var tier = (rule ?? Plain)(RunDraws.BossTier(seed, odds));
        return [new PieceOrder { Base = bases[RunDraws.BossBase(seed, bases.Count)], Tier = tier }];
    }

    private static int Plain(int tier) => tier;

    /// <summary>The worn katana's full counter: what steals mons and essence on top of the reward. 0 unarmed.</summary>
    private static int WeaponCounterOf(Account account)
    {
        var inventory = account.Get<Inventory>();
        var worn = inventory.Worn.TryGetValue(PieceSlot.Weapon, out var id) ? inventory.Pieces.Find(piece => piece.Id == id) : null;
        return worn?.Counter ?? 0;
    }
}
