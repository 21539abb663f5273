namespace Quellmark.Server.Quests;

/// <summary>What a quest can count.</summary>
public enum Deed
{
    Visit,
    WinDungeon,
    WinPerfectly,
    SlayYokai,
    ReleaseDemon,
    CollectIdleChest,
    SellPiece,
    GainDemon,
    SpendEnergy,
    SpendMons,
    SpendEssence,
    SpendBlackEssence,
    SpendSayaCoin,
    GainPieceLevel,
    FusePiece,
    EngraveGem,
}

/// <summary>The quests, the steps of their points bars, and the hours of free energy.</summary>
public sealed record QuestTable
{
    public static QuestTable Shared => WorldTables.Shared.Table<QuestTable>("quests");

    public QuestRow[] Quests { get; init; } = [];

    public BarStepRow[] Steps { get; init; } = [];

    public EnergyWindowRow[] EnergyWindows { get; init; } = [];
}

public sealed record QuestRow
{
    public ushort Id { get; init; }

    public byte Group { get; init; }

    public ushort Type { get; init; }

    public Deed Deed { get; init; }

    public uint Goal { get; init; }

    public uint Points { get; init; }

    /// <summary>What a battle pass quest adds to the pass.</summary>
    public uint BattlePassPoints { get; init; }

    public Reward Reward { get; init; } = new();

    public string Text { get; init; } = "";
}

public sealed record BarStepRow
{
    public uint Id { get; init; }

    public byte Group { get; init; }

    public uint Points { get; init; }

    public Reward Reward { get; init; } = new();
}

public sealed record EnergyWindowRow
{
    public int From { get; init; }

    public int To { get; init; }
}
