namespace Quellmark.Game.Data;

// Colour sets, and what a numbered set fixes for its pieces.
public partial class DataManager
{
    private const int PiecesForSet = 3;
    private const int PiecesForFullSet = 5;

    /// <summary>The colour set that the worn pieces make.</summary>
    public SetInfo GetisSetEffect() => GetisSetEffect(App._Elements, AppController.WornSlots);

    /// <summary>The colour set that the worn ones among the first pieces of a list make.</summary>
    public SetInfo GetisSetEffect(IEnumerable<Element> el, int Count) => SetOf(el.Take(Count).Where(piece => piece._Equipped));

    /// <summary>The colour set that there would be if a worn piece gave way to one from the inventory.</summary>
    public SetInfo GetisSetEffectPreview(double IDactual, double IDnew) => SetOf(App.WornAfterSwap(IDactual, IDnew));

    /// <summary>The set level that so many worn pieces of a colour give.</summary>
    public float GetQuantitySetEffect(int IDColor, int quantitySame) => GetQuantitySetEffect(IDColor, quantitySame, App._Elements);

    public float GetQuantitySetEffect(int IDColor, int quantitySame, IEnumerable<Element> el) =>
        (el.FirstOrDefault(piece => piece.ColorID == IDColor), quantitySame) switch
        {
            ({ } piece, >= PiecesForFullSet) => piece.Quantity5Effect,
            ({ } piece, >= PiecesForSet) => piece.Quantity3Effect,
            _ => 0,
        };

    public int GetPotentialMinByID(int id) => EquipmentSets.PotentialOf(id).Min;

    public int GetPotentialMaxByID(int id) => EquipmentSets.PotentialOf(id).Max;

    public string GetPotentialText(int id) => EquipmentSets.PotentialOf(id) is ( > 0 and var min, var max) ? $"{min} - {max}" : "";

    /// <summary>Whether a magic main stat is one that the set favours.</summary>
    public bool GetIsGoldStat(int settype, int id_stat) => EquipmentSets.GoldStatsOf(settype).Contains(id_stat);

    /// <summary>The magic main stat that the set favours foremost; 0 for a set that favours none.</summary>
    public static int GetIsSpecialStatFirst(int settype) => EquipmentSets.GoldStatsOf(settype).FirstOrDefault();

    /// <summary>The corruption resistance that a raid set is shown with.</summary>
    public float GetCorruptionBySet(int SET) => SET switch
    {
        >= 302 and <= 310 => 150 + 50 * (SET - 302),
        311 => 650,
        312 => 700,
        _ => 100,
    };

    private static SetInfo SetOf(IEnumerable<Element> pieces) => pieces
        .Where(piece => !piece.IsWeapon && (ColorType)piece.ColorID is >= ColorType.Wildlife and <= ColorType.Light)
        .CountBy(piece => piece.ColorID)
        .Where(colour => colour.Value >= PiecesForSet)
        .Select(colour => new SetInfo { Active = true, ID = colour.Key, Quantity = colour.Value })
        .MaxBy(set => set.ID) ?? new SetInfo();
}
