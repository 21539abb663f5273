/*
 * Lays out reward cells on two sheets, one with a sample of each listed reward and one with an
 * item of each rarity tier. Cells builds the widgets within a lobby session, since captions and
 * items draw on the game's loaded data, and a local function shows one sheet at a time. Sample
 * pieces for both sheets come from Piece, which derives their columns from the tier alone, so the
 * pictures stay the same from run to run.
 */
namespace Quellmark.Workbench;

/// <summary>Every kind of reward and every tier of item, in its cell.</summary>
public static class RewardCellGallery
{
    /// <summary>
    /// Seven columns of this width with six gaps of 12 come to 1080, so a wider name box also
    /// widens the sheet of kinds.
    /// </summary>
    private const float NameWidth = 144, NameHeight = 90;

    /// <summary>
    /// Builds new objects at each access, so changing one sample does not touch the next reader's.
    /// The order is fixed, which lets captions be matched to cells by position. The 46 samples and
    /// the three extra cells fill seven rows of seven, and one more sample starts an eighth.
    /// </summary>
    private static ElementRewardVIP[] Kinds =>
    [
        new() { Mons = 25500 }, new() { Magatamas = 120 }, new() { Essence = 8000 }, new() { BlackEssence = 600 }, new() { Energy = 30 },
        new() { EXP = 450 }, new() { VIPPoints = 50 }, new() { GemQuantity = 40, RarityGem = 4 }, new() { GemQuantity = 250, RarityGem = 7 },
        new() { BoostXP = 24 }, new() { BoostMons = 12 }, new() { BoostEssence = 6 }, new() { Omamoris = 5 }, new() { OmamorisRaid = 1 },
        new() { TicketsOni = 3 }, new() { TicketsOni5Stars = 1 }, new() { RiftTickets = 2 }, new() { TicketDiscoverDemonBoss = 1 },
        new() { BarQuestPoints = 20 }, new() { BattlePassPoints = 100 }, new() { CurrencyEvent = 75 }, new() { VIPPointsEvent = 40 },
        new() { DyeType = 2, DyeQuantity = 3 }, new() { TypeUsable = 3, QuantityUsable = 2 }, new() { MinorPVPCoin = 90 },
        new() { MajorPVPCoin = 9 }, new() { PVPEnergy = 5 }, new() { MinorDBCoin = 80 }, new() { MajorDBCoin = 8 },
        new() { DemonBossEnergy = 4 }, new() { MinorRB = 70 }, new() { MajorRB = 7 }, new() { CorruptionRaidBoss = 300 },
        new() { SuppliesRaidBoss = 15 }, new() { IDConsumableEssence = 2, ConsumableEssenceQuantity = 4 },
        new() { IDConsumableEssence = 24, ConsumableEssenceQuantity = 1 }, new() { MaterialTenkaID = 1, MaterialTenkaQuantity = 12 },
        new() { ImproveTenkaCoin = 35 }, new() { GachaTenkaCoin = 60 }, new() { SayaCoinID = 5, SayaCoinQuantity = 1 },
        new() { Frame = 3 }, new() { Portrait = 4 }, new() { FrameClan = 1 }, new() { PortraitClan = 1 },
        new() { HasOni = true, Oni = new OniModel { id = 2, id_oni_rarity = 2, id_oni_elemental_type = 2 } }, Piece(7),
    ];

    [Gallery("rewards/cells")]
    public static void Cells(Page page)
    {
        using var game = GameSession.InLobby();
        // Spawns the sheet over the whole lobby, ticks once before the picture, and destroys it
        // afterwards so that it does not lie under the next sheet.
        void Sheet(string title, int columns, IEnumerable<Widget> cells, float gap = 26)
        {
            var sheet = new Widget(new Grid(columns, gap, [.. cells])).Fill().Blocking().Skinned(Skins.Night).OnLayer(Layers.Popups).Spawn();
            game.Tick();
            page.Screen(game, title);
            sheet.Destroy();
        }

        // Every explanation has its texts, and its name is the cell's caption.
        var names = Kinds.Select(NameOf).ToArray();
        // The descriptions are thrown away. The loop is there to run GetDescription for each kind,
        // which the sheet itself does not do.
        foreach (var kind in Kinds)
        {
            ButtonRewardVIP.Of(kind).GetDescription();
        }

        var (locked, claimed) = (ButtonRewardVIP.Of(Kinds[0], 128), ButtonRewardVIP.Of(Piece(6), 128));
        var lockedFrame = ButtonRewardVIP.Of(new() { Frame = 3 }, 128);
        locked.UnableElement();
        lockedFrame.UnableElement();
        claimed.CompleteReward();
        Sheet("kinds", 7, [.. Kinds.Select((kind, at) => Named(ButtonRewardVIP.Of(kind, 128), names[at])), locked, lockedFrame, claimed], gap: 12);
        // Tiers count from 1, as ItemCell reads the table at tier - 1.
        Sheet("tiers", 4, Enumerable.Range(1, RarityTiers.Count).Select(ItemCell));
    }

    /// <summary>The name that a tap on the cell explains; a tap on a demon, a piece or a potion explains nothing.</summary>
    private static string NameOf(ElementRewardVIP reward) => reward switch
    {
        { HasOni: true } => Loc.Text("Dojo_Store_Name_5"),
        { HasEquipment: true } => Loc.Text("HelpText_MainSubject_2"),
        { QuantityUsable: > 0 } => Loc.Text("Potions_Title"),
        _ => ButtonRewardVIP.Of(reward).GetName(),
    };

    /// <summary>The cell over the name that its tap explains, whole on up to three lines, so that the sheet shows what each cell is.</summary>
    private static Widget Named(Widget cell, string name) =>
        new Column(4, cell, new Label(Styles.SmallFigure.Sized(24).Wrapped) { Literal = true, Text = name }.Size(NameWidth, NameHeight));

    /// <summary>
    /// The remainders keep the type within 1 to 6 and the colour within 1 to 5, however high the
    /// tier. Tier 7 gives set 8, type 2, rarity 7, colour 3 and potential 95.
    /// </summary>
    private static ElementRewardVIP Piece(int tier) => RewardKind.RatedPiece.Build(new RewardColumns
    {
        id_set = tier + 1,
        id_equipment_type = (tier % 6) + 1,
        id_equipment_rarity = tier,
        id_equipment_color_type = (tier % 5) + 1,
        id_equipment_fullcounter_type = tier,
        potential = 60 + (tier * 5),
    });

    /// <summary>
    /// Completes the piece, at its tier's level cap, before SetData hands it to the cell. The
    /// remainders spread the marks over the sheet: tier 1 is new, tier 2 equipped, tier 5 locked.
    /// </summary>
    private static Widget ItemCell(int tier)
    {
        var (piece, cell) = (Piece(tier)._Element, new GenericMarker(220, popup: true));
        piece.FullCounter.name = DataManager.instance.GetNameFCByID(tier);
        (piece._LVL, piece.IsNew, piece._Equipped) = (DataManager.instance._Tiers[tier - 1].LVLCap, tier % 7 == 1, tier % 9 == 2);
        cell.SetData(piece);
        cell.Improve.SetActive(tier % 4 == 3);
        // A remainder of 3 by 8 is also 3 by 4, so this mark appears only together with Improve,
        // as on tier 3, while tier 7 shows Improve alone.
        cell.Fuse.SetActive(tier % 8 == 3);
        cell.Lock.SetActive(tier % 6 == 5);
        return cell.Root.Margins(top: 20, bottom: 20);
    }
}
