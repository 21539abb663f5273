namespace Quellmark.Game.Progression;

/// <summary>One of the six slots around the samurai: the piece that he wears there, or the shadow of one.</summary>
public sealed class WornSlotButton : Button
{
    private const float CellSize = 176;
    private const int PlainSet = 10;

    private readonly GenericMarker _piece = new(CellSize);
    private readonly RarityFrame _empty;

    public WornSlotButton(int slot, Action onPress)
        : base(onPress)
    {
        this.Named($"{(EquipType)slot}Slot").Size(CellSize);
        _empty = AddChild(new RarityFrame(CellSize, icon: PictureOf(slot)));
        (_empty.Icon.Greyed, _empty.Icon.Alpha) = (true, 0.37f);
        AddChild(_piece.Root).IgnoresInput = true;
        NewMark = AddChild(Kit.RedDot());
        Guide = AddChild(TutorialGuide.Arrow());
    }

    /// <summary>The inventory has a piece for this slot that the player has not looked at.</summary>
    public Widget NewMark { get; }

    /// <summary>Points here while a beginner's mission wants this piece improved or fused.</summary>
    public Widget Guide { get; }

    /// <summary>A picture that stands for any piece of a slot.</summary>
    public static string PictureOf(int slot) => Database.instance._SOC._armory.GetIcon((EquipType)slot, PlainSet);

    public void Show(Element piece)
    {
        _empty.SetActive(!piece._Equipped);
        _piece.SetActive(piece._Equipped);
        if (piece._Equipped)
        {
            _piece.SetData(piece);
        }
    }
}
