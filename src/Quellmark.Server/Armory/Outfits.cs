using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Armory;

/// <summary>A piece was put on in the main outfit.</summary>
public sealed record PieceWorn(Piece Piece);

/// <summary>The player put a piece on, in either outfit, by his own hand: a preset's change of the whole outfit is not one.</summary>
public sealed record PiecePutOn(Piece Piece);

/// <summary>What the player wears in the dojo. The main outfit is part of the <see cref="Inventory"/>.</summary>
[Document("dojo-outfit")]
public sealed class DojoOutfit : IKeptInRows
{
    public Dictionary<PieceSlot, long> Worn { get; init; } = [];

    /// <summary>The demon that fights beside the dojo outfit, or 0.</summary>
    public int Demon { get; set; }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var outfit = account.Get<DojoOutfit>();
        login.dojo_equipment_equipped = [.. outfit.Worn.Values.Select(id => (double)id)];
        login.dojo_oni_equipped = account.DemonRowOf(outfit.Demon);
    }

    /// <summary>A samurai who dressed for the dojo stands in it, as a rival for others, before his first fight.</summary>
    void IKeptInRows.Keep(Account account) => Dojo.DojoRivals.Note(account);
}

/// <summary>Putting pieces on and taking them off.</summary>
public static class Outfits
{
    private const int Main = 1;
    private const int Dojo = 2;

    /// <summary>Stands for no piece and for no demon.</summary>
    private const int Nothing = -1;

    [Endpoint("equip")]
    private static EquipModel Equip(Account account, double id_equipment, int id_equipment_type, int type) =>
        new() { equipment = Change(account, id_equipment, (PieceSlot)id_equipment_type, type) };

    [Endpoint("equip_tutorial")]
    private static EquipTutorialModel EquipTutorial(Account account, double id_equipment, int id_equipment_type) =>
        new() { equipment = Change(account, id_equipment, (PieceSlot)id_equipment_type, Main) };

    /// <summary>
    /// Slots that the list leaves out become empty, but a samurai keeps his sword. The reply names both worn demons, as the
    /// game takes both from it: the dojo's stays as it was.
    /// </summary>
    [Endpoint("equip_all")]
    private static EquipAllModel EquipAll(Account account, EquipAllPostModel post)
    {
        Refusal.UnlessWellFormed(post.type == Main, "presets are for the main outfit");
        var (inventory, roster) = (account.Get<Inventory>(), account.Get<DemonRoster>());
        var pieces = post.id_equipment_list.ConvertAll(inventory.Piece);
        Refusal.UnlessWellFormed(pieces.DistinctBy(piece => piece.Slot).Count() == pieces.Count, "two pieces for one slot");
        Refusal.Unless(post.id_oni == Nothing || roster.Owned.ContainsKey(post.id_oni), ServerReasons.Holdings.NotYourDemon);

        foreach (var slot in Enum.GetValues<PieceSlot>().Where(slot => slot != PieceSlot.Weapon))
        {
            inventory.Worn.Remove(slot);
        }

        pieces.ForEach(piece => PutOn(account, piece, Main));
        roster.Equipped = Math.Max(post.id_oni, 0);
        return new EquipAllModel
        {
            equipment_list = pieces.ConvertAll(account.RowOf),
            oni_equipped = account.DemonRowOf(roster.Equipped),
            dojo_oni_equipped = account.DemonRowOf(account.Get<DojoOutfit>().Demon),
        };
    }

    private static EquipmentModel Change(Account account, double id, PieceSlot slot, int outfit)
    {
        Refusal.UnlessWellFormed(Enum.IsDefined(slot), "no such slot");
        if (id == Nothing)
        {
            Refusal.UnlessWellFormed(slot != PieceSlot.Weapon, "a weapon cannot be taken off");
            SlotsOf(account, outfit).Remove(slot);
            return new EquipmentModel();
        }

        var piece = account.Get<Inventory>().Piece(id);
        Refusal.UnlessWellFormed(piece.Slot == slot, "wrong slot");
        PutOn(account, piece, outfit);
        account.Announce(new PiecePutOn(piece));
        return account.RowOf(piece);
    }

    private static void PutOn(Account account, Piece piece, int outfit)
    {
        SlotsOf(account, outfit)[piece.Slot] = piece.Id;
        if (outfit == Main)
        {
            account.Announce(new PieceWorn(piece));
        }
    }

    private static Dictionary<PieceSlot, long> SlotsOf(Account account, int outfit) => outfit switch
    {
        Main => account.Get<Inventory>().Worn,
        Dojo => account.Get<DojoOutfit>().Worn,
        _ => throw Refusal.IllFormed("no such outfit"),
    };
}
