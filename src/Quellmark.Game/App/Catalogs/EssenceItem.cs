namespace Quellmark.Game.App;

/// <summary>A kind of essence item: a stone or a talisman, small or great, made for one slot as the server numbers them.</summary>
public readonly record struct EssenceItem(byte Family, byte Size, int ServerSlot)
{
    public const byte Stone = 1;
    public const byte Talisman = 2;
    public const byte Small = 1;
    public const byte Great = 2;

    /// <summary>The ids run in rows of six, one item per slot.</summary>
    private static readonly (byte Family, byte Size)[] Rows = [(Stone, Small), (Stone, Great), (Talisman, Small), (Talisman, Great)];

    public static EssenceItem? Find(int id)
    {
        var (row, slot) = Math.DivRem(id - 1, AppController.WornSlots);
        return id >= 1 && row < Rows.Length ? new EssenceItem(Rows[row].Family, Rows[row].Size, slot + 1) : null;
    }
}
