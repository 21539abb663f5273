using System.Runtime.CompilerServices;

namespace Quellmark.Game.Net;

/// <summary>The holders that replies write to, and the steps that many kinds of reply share.</summary>
internal static class ReplySteps
{
    /// <summary>The <c>error_code</c> with which most replies say that all went well.</summary>
    public const int Accepted = 1;

    public static DataManager State => DataManager.instance;

    public static LoginModel Profile => State.loginModel;

    public static Database Db => Database.instance;

    public static AppController Items => AppController.instance;

    /// <summary>The list of the demons that replies bring, by its field's name.</summary>
    public const string DemonList = nameof(GetOniModel.oni_list);

    /// <summary>The demons worn beside the normal gear and the dojo's, which equips and presets tell together.</summary>
    private const string WornDemons = nameof(LoginModel.oni_equipped);

    public static bool HasPlayer(UserReply reply) => reply.user_data.email.Length > 0;

    /// <summary>
    /// Whether the reply being taken in is at least as new as the one that last brought the <paramref name="list"/>; then
    /// the list counts as brought by it. A reply held up on the way may arrive after a later one, and must not bring back
    /// the list of before it. A reply without a player record has no revision and is taken as it comes.
    /// </summary>
    public static bool HasNewer(string list)
    {
        var server = ServerController.instance;
        if (server.TakingRevision is not { } taking)
        {
            return true;
        }

        if (server.ListRevisions.TryGetValue(list, out var held) && taking < held)
        {
            return false;
        }

        server.ListRevisions[list] = taking;
        return true;
    }

    /// <summary>
    /// Whether the reply being taken is at least as new as the replies that last brought one row of the list, whole or on its
    /// own; then the row counts as brought by it. A reply that carries one record, as an improvement or an equip does, must
    /// not turn back what a later reply brought of that record.
    /// </summary>
    public static bool HasNewer(string list, double id)
    {
        var server = ServerController.instance;
        if (server.TakingRevision is not { } taking)
        {
            return true;
        }

        var row = RowOf(list, id);
        if (taking < server.ListRevisions.GetValueOrDefault(list) || taking < server.ListRevisions.GetValueOrDefault(row))
        {
            return false;
        }

        server.ListRevisions[row] = taking;
        return true;
    }

    /// <summary>
    /// Holds a whole list from the reply, unless a later reply has already brought a newer one; says whether it did. Lists
    /// are told apart by their field's name.
    /// </summary>
    public static bool Take<T>(ref List<T> held, List<T> newer, [CallerArgumentExpression(nameof(held))] string list = "")
    {
        if (!HasNewer(NameOf(list)))
        {
            return false;
        }

        held = newer;
        return true;
    }

    /// <summary>
    /// Keeps in a reply that is held whole, such as a store's listing, the list that a later reply has already brought newer,
    /// such as a purchase's: a listing held up on its way must not offer again what the server has sold since.
    /// </summary>
    public static void KeepNewer<T>(ref List<T> listed, List<T> held, [CallerArgumentExpression(nameof(listed))] string list = "")
    {
        if (!HasNewer(NameOf(list)))
        {
            listed = held;
        }
    }

    /// <summary>
    /// Holds a whole record from the reply, such as the catalogue of purchases with the high spender's chain, unless a later
    /// reply has already brought a newer one: a purchase answered late must not bring back a reward claimed meanwhile.
    /// </summary>
    public static void TakeRecord<T>(ref T held, T newer, [CallerArgumentExpression(nameof(held))] string record = "") where T : class
    {
        if (HasNewer(NameOf(record)))
        {
            held = newer;
        }
    }

    /// <summary>
    /// Holds a whole list from the reply as <see cref="Take{T}"/> does, but keeps each row that a later reply brought on its
    /// own: a list read before an improvement was answered must not take the improvement back.
    /// </summary>
    public static void TakeRows<T>(ref List<T> held, List<T> newer, Func<T, double> id, [CallerArgumentExpression(nameof(held))] string list = "")
    {
        var name = NameOf(list);
        if (!HasNewer(name))
        {
            return;
        }

        var kept = held;
        held = [.. newer.Select(row => HoldsLaterRow(name, id(row)) && kept.Find(old => id(old) == id(row)) is { } later ? later : row)];
    }

    /// <summary>
    /// Stages the whole potion list of a reply, unless a later reply has already brought it; says whether it did. Every reply
    /// that carries the whole list stages it here: a fight's finish, a run resolved or a sale held up on the way stood ready
    /// to bring back the potions of before a later purchase.
    /// </summary>
    public static bool StagePotions(List<UsableItemModel> potions)
    {
        var isNewer = HasNewer(PotionList);
        Profile.inventory_usable_item = isNewer ? potions : [];
        return isNewer;
    }

    /// <summary>
    /// Whether the potions that a reply grants on top of those held, such as a floor's or a run's finds, are still to be
    /// added: a later reply that brought the whole list counts them already. Grants alone replace no list, so they leave
    /// its revision as it was.
    /// </summary>
    public static bool AddsFoundPotions() => !HoldsLater(PotionList);

    /// <summary>Puts a demon's record from a reply in its place in the list, unless a later reply brought it; gives the record held.</summary>
    public static OniModel TakeDemon(OniModel demon)
    {
        if (!HasNewer(DemonList, demon.id))
        {
            return State.gom?.oni_list.Find(oni => oni.id == demon.id) ?? demon;
        }

        Replace(State.gom?.oni_list, oni => oni.id == demon.id, demon);
        return demon;
    }

    public static void EndConnecting() => WebServiceController.instance.ConectingFalse();

    /// <summary>
    /// A kind's <c>OnGiveUp</c> that takes down what waited for the answer only when the server has refused: given up to
    /// the connection popup, the request is still pending, and the popup's retry brings the answer.
    /// </summary>
    public static Action<Request> WhenRefused(Action step) => request =>
    {
        if (!ServerController.instance.IsPending(request.Kind))
        {
            step();
        }
    };

    /// <summary>
    /// A run's report refused leaves the run unplayed on the server, which took none of the potions drunk in it and granted
    /// none picked up in it: they are put back as the server holds them. Given up to the connection popup, the report is
    /// still pending, and its retry settles them.
    /// </summary>
    public static Action<Request> PutBackPotionsWhenRefused<TReport>(Func<TReport, List<UsableItemUsedPostModel>> drunk) =>
        request => WhenRefused(() => PutBackPotions(drunk)(request))(request);

    /// <summary>As <see cref="PutBackPotionsWhenRefused"/>, for a report that the server has declined by its result code.</summary>
    public static Action<Request> PutBackPotions<TReport>(Func<TReport, List<UsableItemUsedPostModel>> drunk) =>
        request => Db.PutBackRunPotions(drunk(request.Body<TReport>()));

    public static void Replace<T>(List<T>? rows, Predicate<T> matches, T replacement)
    {
        for (var i = 0; i < rows?.Count; i++)
        {
            if (matches(rows[i]))
            {
                rows[i] = replacement;
            }
        }
    }

    /// <summary>
    /// Puts the server's version of a piece in place of the one in the inventory, unless a later reply brought the piece: a
    /// read of the pieces held up on the way must not turn back an improvement or a fusion answered since.
    /// </summary>
    public static void RefreshPiece(EquipmentModel piece)
    {
        if (!HasNewer(nameof(LoginModel.inventory_equipment), piece.equipment_id))
        {
            return;
        }

        Profile.inventory_equipment.Add(piece);
        Db.ChangeElement(piece.equipment_id);
    }

    public static void TakeFoundEquipment(List<EquipmentModel> pieces)
    {
        Profile.inventory_equipment.AddRange(pieces);
        Db.LoadInventoryNewItems();
    }

    public static void TakeChestEquipment(List<EquipmentModel> pieces)
    {
        Profile.inventory_equipment.AddRange(pieces);
        Db.LoadInventoryDropedChest();
    }

    /// <summary>Adds new pieces to the inventory without leaving them for a reward screen to show.</summary>
    public static void TakeGrantedEquipment(List<EquipmentModel> pieces)
    {
        TakeChestEquipment(pieces);
        Db.SaveIsNew();
        Items._DropedElements.Clear();
    }

    /// <summary>Rebuilds the potion inventory from the server's whole list.</summary>
    public static void TakePotions(List<UsableItemModel> potions)
    {
        if (StagePotions(potions))
        {
            Db.LoadUsableItemsInventoryDungeon();
        }
    }

    /// <summary>
    /// Replaces the potions with the server's whole list, unless a later reply brought it, and fits the four slots to them
    /// again from the stored loadout: a list with no rows is a player who holds no potion.
    /// </summary>
    public static void TakeWholePotions(List<UsableItemModel> potions)
    {
        if (StagePotions(potions))
        {
            Items.InventoryPotions.Clear();
            Db.LoadUsableItemsInventory();
        }
    }

    /// <summary>
    /// Settles a floor's potions with the server's grant. A later reply that brought the whole list counts the grant and
    /// stands for the floor's pickups: added again, the floor's potions counted twice.
    /// </summary>
    public static void SettleFloorPotions(List<UsableItemModel> granted)
    {
        if (!AddsFoundPotions())
        {
            Items.PotionsPickedUp.Clear();
            return;
        }

        Profile.inventory_usable_item = granted;
        Db.SettlePickedUpPotions();
    }

    /// <summary>
    /// Stores the katanas of a reply. A katana once forged is never lost, so an empty list is a reply that does not carry
    /// them, and keeps those held: taken, it would padlock the katanas until the next sign-in.
    /// </summary>
    public static void TakeKatanas(List<TenkaSankenModel> katanas)
    {
        // A reply held up on the way, such as a fight's finish, must not bring back katanas that a later one replaced.
        if (katanas.Count > 0 && HasNewer(nameof(LoginModel.tenka_sanken_login_list)))
        {
            Profile.tenka_sanken_login_list = katanas;
        }
    }

    /// <summary>Stores the katanas, after telling the player if the worn one has just become fully charged.</summary>
    public static void TakeChargedKatanas(List<TenkaSankenModel> katanas)
    {
        if (katanas.Count > 0)
        {
            PermanentCanvasController.instance?.CheckActivateAwakeWarning(katanas);
        }

        TakeKatanas(katanas);
    }

    /// <summary>
    /// The gems that a run's reply granted, loose in the inventory: the campaign's first win of an elite or a grand boss pays
    /// one, which its result showed while the forge went without it until the next sign-in. One already held stays once.
    /// </summary>
    public static void TakeFoundGems(List<GemModel> gems)
    {
        var held = Items.InventoryGems.Select(gem => gem.ID).ToHashSet();
        Items.InventoryGems.AddRange(gems.Where(row => held.Add(row.gem_id)).Select(row => Gem.From(row, equipped: false)));
    }

    /// <summary>
    /// The demons worn as an equip's or a preset's reply tells them, unless a later reply has told them already: of two equips
    /// made quickly, the first held up on the way and answered after the second left the game wearing the demon taken off.
    /// </summary>
    public static void TakeWornOni(OniModel main, OniModel dojo)
    {
        var (worn, wornInDojo) = (TakeDemon(main), TakeDemon(dojo));
        if (HasNewer(WornDemons))
        {
            (Profile.oni_equipped, Profile.dojo_oni_equipped) = (worn, wornInDojo);
        }

        State.EquipingOni = false;
    }

    public static void TakeGrant(GrantReply reply)
    {
        StoreGrant(reply);
        TakeGrantedEquipment(reply.equipment_looted);
    }

    /// <summary>Stores every inventory of a grant but its new pieces.</summary>
    public static void StoreGrant(GrantReply reply)
    {
        StoreCollections(reply.inventory_gem_forge, reply.inventory_portrait, reply.oni_list);
        Take(ref Profile.altar_oni_tickets_list, reply.altar_oni_tickets_list);
        Take(ref Profile.inventory_essence_consumable, reply.inventory_essence_consumable);
        if (reply is ModeGrantReply withMaterials)
        {
            Take(ref Profile.inventory_tenka_sanken_material_list, withMaterials.inventory_tenka_sanken_material_list);
        }

        TakePotions(reply.inventory_usable_item);
    }

    public static void StoreCollections(List<InventoryGemForge> gems, InventoryPortraitModel portraits, List<OniModel> demons)
    {
        Take(ref Profile.inventory_gem_forge, gems);
        TakeRecord(ref Profile.inventory_portrait, portraits);
        TakeDemons(demons);
    }

    /// <summary>The demons are stored only once their list has been fetched; the worn ones whenever a reply brings them.</summary>
    public static void TakeDemons(List<OniModel> demons)
    {
        if (State.gom is { } held)
        {
            TakeRows(ref held.oni_list, demons, oni => oni.id);
        }

        TakeWornAsListed(demons);
    }

    /// <summary>
    /// The owned and worn demons as a reply's rows of every demon bring them: a demon already owned that a summon or a grant
    /// brings again gains a level of its ultimate, and the fights, portraits and comparisons that read the worn demon went
    /// on with the ultimate of before until the next sign-in.
    /// </summary>
    public static void TakeWornAsListed(List<OniModel> demons)
    {
        TakeOwnedAsListed(demons);
        var held = State.gom?.oni_list ?? demons;
        if (Profile.oni_equipped is { id: not 0 } main && held.Find(oni => oni.id == main.id) is { } worn)
        {
            Profile.oni_equipped = worn;
        }

        if (Profile.dojo_oni_equipped is { id: not 0 } dojo && held.Find(oni => oni.id == dojo.id) is { } wornInDojo)
        {
            Profile.dojo_oni_equipped = wornInDojo;
        }
    }

    /// <summary>
    /// A row at a level is a demon owned, which the families count until the demons' list is read: a demon that a claim or
    /// a purchase brought counted only once its reward's flight had landed, if it ever did.
    /// </summary>
    private static void TakeOwnedAsListed(List<OniModel> demons)
    {
        var owned = Profile.inventory_id_oni;
        owned.AddRange(demons.Where(oni => oni.oni_level != 0 && !owned.Contains(oni.id)).Select(oni => oni.id).Distinct());
    }

    /// <summary>
    /// Fills the level-up popup from the highest level gained, if any, with the magatamas of every level gained: the server
    /// pays each level's, and two levels at once showed the last one's alone.
    /// </summary>
    public static void NoteLevelUp(List<LevelUpModel> levels)
    {
        if (levels is [.., var last])
        {
            State.FillLevelUpInfo(last);
            State._LevelUpInfo.Magatamas = levels.Sum(level => level.reward_magatamas);
            State.FillLevelVIP(last.is_iap_vip_up, last.iap_vip_exp);
        }
    }

    public static void QueueLevelUp(List<LevelUpModel> levels)
    {
        if (levels.Count > 0)
        {
            PopUpController.instance?.Promise(PopUpType.LevelUp, 0);
        }
    }

    private static string NameOf(string list) => list[(list.LastIndexOf('.') + 1)..];

    private static string RowOf(string list, double id) => FormattableString.Invariant($"{list}#{id}");

    private static bool HoldsLaterRow(string list, double id) => HoldsLater(RowOf(list, id));

    /// <summary>Whether a later reply than the one being taken in has brought the list or row; asks without claiming it.</summary>
    private static bool HoldsLater(string key) =>
        ServerController.instance is { TakingRevision: { } taking } server && server.ListRevisions.GetValueOrDefault(key) > taking;

    private const string PotionList = nameof(LoginModel.inventory_usable_item);
}
