namespace Quellmark.Journeys;

/// <summary>
/// A player past the first hour who goes on alone. Between dungeons he wears his best, sells what he will never wear, buys
/// essence with his mons and pours it into his gear; then he lets auto-combat fight the next dungeon of the campaign. Beaten
/// there again and again, he fights a dungeon of the act that he has cleared between his tries, for what it pays, and he
/// stops for the day and comes back the next, when the merchants have new stock. Out of energy, he closes the game and
/// comes back later. He keeps nothing in mind but his tally.
/// </summary>
internal sealed class Campaigner(GameSession game, Newcomer eyes)
{
    /// <summary>More defeats than this in a row, with all that he can do between them, is a wall.</summary>
    public const int WorstStreak = 5;

    /// <summary>After this many defeats in a row at the next dungeon, every other fight is in the one cleared before it.</summary>
    private const int DefeatsBeforeReplays = 3;

    /// <summary>After this many defeats in a row at the next dungeon, he comes back the next day.</summary>
    private const int DefeatsBeforeADayOff = 4;

    private const int MostMovesPerDungeon = 200;
    private const int PiecesKept = 30;
    private const int EssenceOffers = 3, FirstEssenceOffer = 6;
    private const string Shortage = "WarnBuyPopup > Close";

    /// <summary>Long enough for the energy of a few dungeons to come back.</summary>
    private static readonly TimeSpan Away = TimeSpan.FromHours(1);

    private static readonly TimeSpan DayOff = TimeSpan.FromDays(1);

    private GameObject? _lastRun;
    private bool _hasPrepared, _replaying, _dayOffDue;
    private int _streak;

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public int Absences { get; private set; }

    public int LongestStreak { get; private set; }

    /// <summary>What he wears and holds, for a report.</summary>
    public string Tally => $"{Won} won, {Lost} lost, {Absences} absences; hero power {App.PlayerStats.GetHeroPower()}, "
        + $"{Data.loginModel.mons} mons, {Data.loginModel.essence} essence; wears "
        + string.Join(", ", App._Elements.Where(piece => piece._Equipped).Select(piece => $"{piece.GetElementType()} tier {piece.RarityID} level {piece._LVL}"));

    private static DataManager Data => DataManager.instance;

    private static AppController App => AppController.instance;

    private static int Position => Data.GetPositionDungeon();

    /// <summary>Plays until the campaign has come to that dungeon.</summary>
    public void PlayUntil(int dungeon)
    {
        var (moves, at) = (0, Position);
        while (game.IsLoading || game.Scene != GameScenes.Lobby || Position < dungeon)
        {
            (moves, at) = (at == Position ? moves + 1 : 0, Position);
            if (moves > MostMovesPerDungeon)
            {
                throw game.Failure($"Stuck before dungeon {Position}");
            }

            game.WaitUntil(() => !game.IsLoading);
            game.Wait(0.3f);
            game.CloseOffers();
            if (!eyes.MoveOn())
            {
                GetOn();
            }
        }
    }

    private void GetOn()
    {
        if (game.Scene == GameScenes.Dungeon)
        {
            FightOnAuto();
        }
        else if (game.Scene == GameScenes.Lobby && !game.CanTap("Play"))
        {
            game.TapAndSettle("Footer > Home");
        }
        else if (game.Scene == GameScenes.Lobby && _dayOffDue)
        {
            _dayOffDue = false;
            Absences++;
            game.RestartInLobby(DayOff);
        }
        else if (game.Scene == GameScenes.Lobby && !_hasPrepared)
        {
            Prepare();
            _hasPrepared = true;
        }
        else if (game.Scene == GameScenes.Lobby)
        {
            _hasPrepared = false;
            EnterNextDungeon();
        }
    }

    private void Prepare()
    {
        game.OpenArmory();
        WearBest();
        SellSpares();
        BuyFromMerchants();
        WearBest();
        Fuse();
        Improve();
        game.TapAndSettle("Footer > Home");
    }

    private void FightOnAuto()
    {
        game.PlayRun(new() { OnAuto = true });
        if (_lastRun == game.World.SceneRoot)
        {
            return;
        }

        _lastRun = game.World.SceneRoot;
        var fight = CombatGameController.instance;
        var died = fight._player._isDeath;
        (Won, Lost) = died ? (Won, Lost + 1) : (Won + 1, Lost);
        game.Shot($"dungeon-{Position}-{(died ? $"lost-to-{fight._currentEnemy?.NameEnemy}" : "won")}{(_replaying ? "-again" : "")}");
        if (_replaying)
        {
            return;
        }

        _streak = died ? _streak + 1 : 0;
        LongestStreak = Math.Max(LongestStreak, _streak);
        _dayOffDue |= _streak == DefeatsBeforeADayOff;
        if (_streak > WorstStreak)
        {
            throw game.Failure($"Lost {_streak} times in a row at dungeon {Position} to {fight._currentEnemy?.NameEnemy}. {Tally}");
        }
    }

    /// <summary>The next dungeon, or, walled there, the one before it in the act every other time.</summary>
    private void EnterNextDungeon()
    {
        _replaying = !_replaying && _streak >= DefeatsBeforeReplays && CampaignPositions.ActOf(Position - 1) == Data.GetActualAct();
        game.EnterCampaignDungeon(_replaying ? Position - 1 : Position);
        game.Eventually(() => game.Scene == GameScenes.Dungeon || PopUpController.instance.PopUpList.Count > 0, seconds: 3);
        if (PopUpController.instance.PopUpList is [{ _Type: PopUpType.WarnBuy }, ..])
        {
            game.Tap(Shortage);
            Absences++;
            game.RestartInLobby(Away);
        }
    }

    /// <summary>
    /// Puts on, slot by slot, the piece of the highest tier, since he will improve it, or else the one that the armory says
    /// would raise his hero power the most.
    /// </summary>
    private void WearBest()
    {
        foreach (var (index, worn) in App._Elements.Index())
        {
            var slot = (EquipType)index;
            var better = App._Inventory.Where(piece => piece.GetTypeID() == (int)slot && !piece._Equipped)
                .Where(piece => !worn._Equipped || piece.RarityID > worn.RarityID || (piece.RarityID == worn.RarityID && Gain(piece) > 0))
                .MaxBy(piece => (piece.RarityID, Gain(piece)));
            if (better is { } piece)
            {
                game.OpenSlot(slot);
                game.Tap($"Piece{piece.ID:0}");
                game.TapAndSettle("ItemPopup > Armory_Equip");
            }
        }
    }

    private static int Gain(Element piece) => App._Elements[piece.GetTypeID()] is { _Equipped: true } worn
        ? App.PlayerStats.GetHeroPowerPreview(worn.ID, piece.ID)
        : int.MaxValue;

    private static bool IsTwinOf(Element piece, Element other) =>
        other.ID != piece.ID && other.SET == piece.SET && other.RarityID == piece.RarityID
        && (piece.IsWeapon ? other.IDResources == piece.IDResources : other.GetTypeID() == piece.GetTypeID());

    /// <summary>Once the armory is crowded, he breaks down the weakest pieces, but none that he wears or could fuse into them.</summary>
    private void SellSpares()
    {
        var spares = App._Inventory.Where(piece => !piece._Equipped && !Data.IsLocked(piece.ID))
            .Where(piece => !App._Elements.Any(worn => worn._Equipped && IsTwinOf(worn, piece)))
            .OrderByDescending(piece => (piece.RarityID, piece._LVL)).Skip(PiecesKept).ToList();
        foreach (var slot in spares.GroupBy(piece => (EquipType)piece.GetTypeID()))
        {
            game.OpenSlot(slot.Key);
            game.Hold($"Piece{slot.First().ID:0}", 1.2f);
            foreach (var piece in slot.Skip(1))
            {
                game.Tap($"Piece{piece.ID:0}");
            }

            game.Tap("Selection > Armory_Sell");
            game.TapAndSettle("Tavern_Break_YES");
            game.CloseSlot();
        }
    }

    /// <summary>Granny Ume's essence, the dearest first, then Goro's pieces that outclass what he wears, while his mons last.</summary>
    private void BuyFromMerchants()
    {
        game.OpenMarket();
        BuyEssence();
        while (CanRestockEssence())
        {
            game.Tap("Market_Refresh");
            game.TapAndSettle("Pay");
            game.WaitUntil(() => Essence.All(pack => !pack.is_purchased));
            BuyEssence();
        }

        // Goro keeps his stall shut to beginners.
        game.TapAndSettle("GoroTab");
        if (game.Eventually(() => Data.ggsm is not null, seconds: 2))
        {
            game.WaitFor("Offer0");
            BuyFromGoro();
        }

        game.OpenArmory();
    }

    private static List<ProductEssenceModel> Essence => Data.oldwomanStoreModel!.product_essence_list;

    private void BuyEssence()
    {
        for (var offer = FirstEssenceOffer + EssenceOffers - 1; offer >= FirstEssenceOffer; offer--)
        {
            var pack = Essence[offer - FirstEssenceOffer];
            if (!pack.is_purchased && pack.price <= Data.loginModel.mons)
            {
                game.BuyOffer(offer);
            }
        }
    }

    /// <summary>With Granny Ume's essence sold out, mons that would pay for a new stock of it lie idle: he has her restock.</summary>
    private static bool CanRestockEssence() => Essence.All(pack => pack.is_purchased)
        && Data.loginModel.mons >= Data.oldwomanStoreModel!.next_reset_price + Essence.Sum(pack => pack.price);

    private void BuyFromGoro()
    {
        foreach (var (offer, ware) in Data.ggsm!.goro_store_product.product_goro_store_list.Index())
        {
            if (ware is { is_purchased: false, equipment: [var model, ..] } && ware.price <= Data.loginModel.mons
                && Database.instance.ChangeStats(model) is var piece && piece.RarityID > App._Elements[piece.GetTypeID()].RarityID
                && game.CanTap($"Offer{offer}"))
            {
                game.BuyOffer(offer);
            }
        }
    }

    /// <summary>Fuses each worn piece that the smithy says can be fused, with its twins first and forge gems for the rest.</summary>
    private void Fuse()
    {
        foreach (var piece in App._Elements.Where(piece => piece._Equipped && Data.CanFuse(piece)).ToList())
        {
            game.OpenSlot((EquipType)piece.GetTypeID());
            game.Tap($"Piece{piece.ID:0}");
            game.TapAndSettle("PieceCard > Armory_Fuse");
            game.Tap("Upgrade_AddMaterial");
            var twins = App._Inventory.Where(other => IsTwinOf(piece, other) && !other._Equipped && !Data.IsLocked(other.ID))
                .Select(twin => $"Piece{twin.ID:0}").Concat(Enumerable.Repeat("ForgeGem", RarityTiers.PiecesToFuse(piece.RarityID)));
            foreach (var material in twins.Take(RarityTiers.PiecesToFuse(piece.RarityID)))
            {
                game.AddMaterial(material);
            }

            if (game.CanTap("FuseNow"))
            {
                game.Tap("FuseNow");
                LeaveIfShortOfMons();
                game.WaitForGone("Smithy");
            }
            else
            {
                game.Escape();
            }

            game.Wait(1);
            if (!game.CanTap($"{(EquipType)piece.GetTypeID()}Slot"))
            {
                game.OpenArmory();
            }
        }
    }

    /// <summary>A fuse that he cannot pay for is left for later.</summary>
    private void LeaveIfShortOfMons()
    {
        game.Wait(Newcomer.LookSeconds);
        if (game.CanTap("WarningBuy_Button"))
        {
            game.Tap("Close");
            game.Escape();
        }
    }

    /// <summary>Pours essence into the worn piece that is furthest below its cap, then the next, while it lasts.</summary>
    private void Improve()
    {
        var worn = App._Elements.Where(piece => piece._Equipped && piece._LVL < Data.ReturnLVLCap(piece)).OrderBy(piece => piece._LVL).ToList();
        foreach (var piece in worn.TakeWhile(piece => Data.loginModel.essence >= Data.GetEssenceToMaxLevel(piece, piece._LVL + 1)))
        {
            game.OpenArmory();
            game.OpenSlot((EquipType)piece.GetTypeID());
            game.Tap($"Piece{piece.ID:0}");
            game.TapAndSettle("PieceCard > Armory_Improve");
            if (game.CanTap("Pour"))
            {
                game.Hold("Pour", seconds: 6);
                game.Wait(2);
            }

            // Holding on past the last essence is answered with the shortage.
            if (game.CanTap(Shortage))
            {
                game.Tap(Shortage);
            }

            game.BackHome();
        }
    }
}
