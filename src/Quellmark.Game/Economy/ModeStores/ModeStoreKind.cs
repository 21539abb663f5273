namespace Quellmark.Game.Economy;

/// <summary>
/// What sets one mode store apart from the others: its products, coins, prices and requests, its season, and the few
/// rules that only some of the three keep. Everything else the stores do alike.
/// </summary>
public sealed record ModeStoreKind
{
    public required string Name { get; init; }

    public required string TitleKey { get; init; }

    public required string MinorIcon { get; init; }

    public required string MajorIcon { get; init; }

    public required Rgba MinorColor { get; init; }

    public required Rgba MajorColor { get; init; }

    /// <summary>The backdrop of the store's page.</summary>
    public required string Backdrop { get; init; }

    public required Func<IReadOnlyList<ModeStoreProduct>> Products { get; init; }

    /// <summary>The current season's set, which heads the armour store and names its pieces.</summary>
    public required Func<int> CurrentSet { get; init; }

    /// <summary>The pieces of the current season's set, for its preview.</summary>
    public required Func<List<EquipmentBaseModel>> PreviewPieces { get; init; }

    public required Func<(long Minor, long Major)> Balance { get; init; }

    public required Func<ModeStoreProduct, ElementRewardVIP> Reward { get; init; }

    public required Action Fetch { get; init; }

    public required Action<int> Buy { get; init; }

    public required EventName Fetched { get; init; }

    /// <summary>The kind of the buy request, whose success ends a purchase and whose failure may.</summary>
    public required RequestKind Purchase { get; init; }

    public EventName Bought => Purchase.Success;

    public EventName Refused => Purchase.Failure;

    /// <summary>The season that the store's header names, if any.</summary>
    public required Func<Quellmark.Protocol.Season> HeaderSeason { get; init; }

    /// <summary>The season's name and time left are written once, when the store first shows.</summary>
    public bool NamesSeasonAtFirstRun { get; init; } = true;

    /// <summary>The season that opens the armour store and the set's preview is running.</summary>
    public required Func<bool> ArmourOpen { get; init; }

    /// <summary>The player's level keeps the armour store closed although its season runs.</summary>
    public Func<bool> LevelLocked { get; init; } = () => false;

    public required Func<bool> FramesOnSale { get; init; }

    /// <summary>The lobby's header block of the store's coins, shown in place of mons while the store shows.</summary>
    public required Func<View> Header { get; init; }

    /// <summary>The energy counter of the lobby's header makes way too.</summary>
    public bool HidesEnergy { get; init; } = true;

    /// <summary>The lobby's marks of the open sub-store: the armour's, the general goods', and the page's once closed.</summary>
    public TypeScreenActual? ArmourScreen { get; init; }

    public TypeScreenActual? GeneralScreen { get; init; }

    public TypeScreenActual? ClosedScreen { get; init; }

    public required string GoToModeKey { get; init; }

    /// <summary>Opens the mode's own screen once the lobby's tab is up.</summary>
    public required Action OpenMode { get; init; }

    public float OpenModeDelay { get; init; }

    public required Action<List<EquipmentBaseModel>> OpenPreview { get; init; }

    public Func<ModeStoreProduct, int> Tickets { get; init; } = _ => 0;

    public bool SellsTickets { get; init; }

    public bool GatesFragments { get; init; } = true;

    /// <summary>A product that costs nothing shows its free marker.</summary>
    public bool ShowsFree { get; init; }

    /// <summary>Type 5 products restart with the demon boss season, and say when.</summary>
    public bool RestartsWithBossSeason { get; init; }

    /// <summary>Where the reward popup opens at once even during a tutorial, as the dojo's purchase (ConfirmBuyPVP) does.</summary>
    public bool RewardsInTutorial { get; init; }

    public string? SeasonInfoKey { get; init; }

    public required Func<ModeStoreProduct, bool> IsKatanaMaterial { get; init; }

    /// <summary>The raid's armour tells how much corruption a piece cleanses, and its season's marks.</summary>
    public bool ShowsCorruption { get; init; }

    /// <summary>The dojo's set bonus and its warning about katanas from the fifth season.</summary>
    public bool ShowsDojoBonus { get; init; }

    /// <summary>The raid's katana materials that only its store sells.</summary>
    public bool NamesRaidMaterials { get; init; }

    /// <summary>The season's marks that the demon boss store shows beside its header.</summary>
    public bool MarksSeasons { get; init; }
}
