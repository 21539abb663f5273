using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>A player's pieces and gems, and what is worn.</summary>
[Document("inventory")]
public sealed class Inventory
{
    public List<Piece> Pieces { get; init; } = [];

    public List<OwnedGem> Gems { get; init; } = [];

    /// <summary>The id of the piece in each slot that is not empty.</summary>
    public Dictionary<PieceSlot, long> Worn { get; init; } = [];

    /// <summary>The highest level that a piece of each slot has ever reached.</summary>
    public Dictionary<PieceSlot, int> Mastery { get; init; } = [];

    public int FreeSlots => WorldTables.Shared.Player.EquipmentSlots - Pieces.Count;

    /// <summary>The player's piece with that id; any other id refuses the request.</summary>
    public Piece Piece(double id) => Pieces.Find(piece => piece.Id == id) ?? throw new Refusal(ServerReasons.Holdings.NotYourPiece);

    /// <summary>The player's gem with that id; any other id refuses the request.</summary>
    public OwnedGem Gem(double id) => Gems.Find(gem => gem.Id == id) ?? throw new Refusal(ServerReasons.Holdings.NotYourGem);

    public bool IsWorn(Piece piece) => Worn.ContainsValue(piece.Id);

    public void Wear(Piece piece) => Worn[piece.Slot] = piece.Id;

    public int MasteryOf(PieceSlot slot) => Mastery.GetValueOrDefault(slot, 1);

    /// <summary>Sets a piece's level, and with it the slot's mastery.</summary>
    public void SetLevel(Piece piece, int level)
    {
        piece.Level = level;
        Mastery[piece.Slot] = Math.Max(MasteryOf(piece.Slot), level);
    }
}

/// <summary>A gem; its type is the id of the stat that it raises.</summary>
public sealed record OwnedGem
{
    public long Id { get; init; }
    public int Type { get; init; }
    public int Level { get; set; } = 1;
}
