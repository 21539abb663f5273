namespace Quellmark.Game.Testbed;

/// <summary>
/// The keyboard test of dressing a figure: A wears the first cloth on the chest, S the second, each in place of the piece
/// worn; R takes the worn piece off. Each wearing puts on a fresh copy of the cloth, from the figure's wardrobe.
/// </summary>
public sealed class Equipement(Puppet avatar, string equipementCloth1, string equipementCloth2) : Component
{
    /// <summary>The wardrobe's piece that the chest wears.</summary>
    public const string ChestPiece = "breastplate";

    /// <summary>The cloth on the chest, null when nothing is worn.</summary>
    public string? chestWorn { get; private set; }

    /// <summary>How many pieces were put on: a second wearing of one cloth is a copy of its own.</summary>
    public int Worn { get; private set; }

    public void Press(Key key)
    {
        switch (key)
        {
            case Key.A:
                Wear(equipementCloth1);
                break;
            case Key.S:
                Wear(equipementCloth2);
                break;
            case Key.R:
                TakeOff();
                break;
        }
    }

    protected override void OnFrame() => Press(World.Current.Keyboard.Pressed);

    private void Wear(string cloth)
    {
        TakeOff();
        EquipController.Wardrobe.Wear(avatar, ChestPiece, cloth);
        (chestWorn, Worn) = (cloth, Worn + 1);
    }

    private void TakeOff()
    {
        EquipController.Wardrobe.TakeOff(avatar, ChestPiece);
        chestWorn = null;
    }
}
