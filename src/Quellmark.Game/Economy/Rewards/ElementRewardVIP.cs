namespace Quellmark.Game.Economy;

/// <summary>One reward of one kind, as screens show and claim it. The kind is told by the field that is not zero.</summary>
public sealed partial class ElementRewardVIP
{
    public int Mons, Magatamas, Essence, BlackEssence, EXP;
    public int Energy, PVPEnergy, DemonBossEnergy;
    public int VIPPoints, VIPPointsEvent;

    /// <summary>Forge-gem fragments, of which 100 make a gem, and their rarity tier.</summary>
    public int GemQuantity, RarityGem;

    /// <summary>Omamori talismans; the server calls them raid tickets.</summary>
    public int Omamoris;

    public int OmamorisRaid;

    /// <summary>Hours of a boost.</summary>
    public int BoostEssence, BoostMons, BoostXP;

    /// <summary>Festivity coins, and the festivity that they belong to.</summary>
    public int CurrencyEvent, CurrencyType;

    public bool HasOni;
    public OniModel Oni = new();

    /// <summary>The id of a player's frame or portrait, or of a guild emblem's base or icon.</summary>
    public int Frame, Portrait, FrameClan, PortraitClan;

    /// <summary>A piece of equipment, built only to be shown. It counts only while <see cref="HasEquipment"/>.</summary>
    public Element _Element = new();

    /// <summary>The name of the piece's <see cref="EquipType"/>.</summary>
    public string typeelement = "";

    public int TicketsOni, TicketsOni5Stars;
    public int TypeUsable, QuantityUsable;
    public ushort IDConsumableEssence, ConsumableEssenceQuantity;
    public byte DyeType;
    public uint DyeQuantity;

    // The dojo, the demon boss, the raid boss and the rift.
    public int MajorPVPCoin, MinorPVPCoin;
    public ushort MajorDBCoin, MinorDBCoin, TicketDiscoverDemonBoss, QuantityTicketDB;
    public byte IDTicketDB;
    public uint MajorRB, MinorRB, CorruptionRaidBoss, SuppliesRaidBoss, RiftTickets;

    public uint BarQuestPoints, BattlePassPoints;
    public uint MaterialTenkaID, MaterialTenkaQuantity, ImproveTenkaCoin, GachaTenkaCoin;
    public uint SayaCoinID, SayaCoinQuantity;

    // A node of a reward tree: its id, the node it hangs from, and the points that it asks for.
    public int RewardID, previousRewardID, ValuePoints;
    public bool hasClaimed;
    public string Name = "";

    public bool HasEquipment => typeelement is not (null or "" or "Null");
}
