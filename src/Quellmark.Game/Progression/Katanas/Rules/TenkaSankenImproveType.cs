namespace Quellmark.Game.Progression;

/// <summary>The three tracks of a katana; the value is sent as the improvement's <c>id_type</c>.</summary>
public enum TenkaSankenImproveType
{
    NONE = 0,
    AFILADO = 1,
    DESPERTAR = 2,
    PASIVA = 3,
}

/// <summary>One material amount, as a level's price or a refund lists it.</summary>
public sealed record MaterialTenkaSanken(uint _id, uint _quantity);
