/*
 * Shows one find as a cell with a name below it and flies it to its place. SetData chooses between
 * the coin pack and the material, sets the glow and the target, and raises Moving. OnFrame then
 * moves Root a step each frame until it is close enough, lowers Moving and shakes a find of the
 * best rarity. The flight starts from wherever Root stands when SetData is called.
 */
namespace Quellmark.Game.Progression;

/// <summary>One find of a bag: it grows as it flies from the bag to its place, glowing by its rarity.</summary>
public sealed class ElementInvocationGachaTenka : View
{
    /// <summary>
    /// Speed is distance per second, and Arrived is how near the target counts as landed.
    /// </summary>
    private const float Size = 150, NameWidth = 196, GrowSeconds = 0.35f, Speed = 3000, Arrived = 1;

    /// <summary>The enchanted rarity's violet, for a material of medium rarity.</summary>
    private static readonly Rgba Enchanted = Rgba.Hex("#c08cf8");

    private readonly MaterialTenkaSankenElement _material = new(size: Size);
    private Widget _icon_improve = null!, _glow = null!, _glow_rarity_medium = null!, _glow_best_rarity = null!;
    private Picture _pack = null!;
    private Label _coins = null!, _name = null!;
    private Vector2 _final_position;

    public bool Moving { get; private set; }

    /// <summary>The material found; 0 for a pack of improve coins.</summary>
    public uint _type { get; private set; }

    /// <summary>How many units of the material this place stands for; 1 for a pouch.</summary>
    public int Count { get; private set; } = 1;

    /// <summary>A find and, for a material, how many of it the bag held.</summary>
    public void SetData(BuyProductGachaTenkaSankenLootModel loot, float x, float y, float z, int count = 1)
    {
        _ = Root;
        _type = loot.id_tenka_sanken_material_type;
        Count = count;
        // Cleared first because the pack branch returns before any glow is chosen, and a cell
        // filled again would keep its old one.
        Array.ForEach([_glow, _glow_rarity_medium, _glow_best_rarity], glow => glow.SetActive(false));
        Root.ScaleTo(1, GrowSeconds);
        _final_position = new Vector2(x, y);
        Moving = true;
        // A loot without a material is a pack of coins, which hides the material cell and leaves
        // Count as passed.
        var pack = _type == 0;
        _icon_improve.SetActive(pack);
        _material.Root.SetActive(!pack);
        if (pack)
        {
            _pack.Source = Database.instance._SOC._icons.GetTenkaSankenIcons($"TenkaSanken_Improve_Coin_Pack_{loot.id_tenka_sanken_improve_coin}");
            _coins.Text = Loc.Number(loot.tenka_sanken_improve_coin);
            _name.Text = Loc.Text("Tenka_Sanken_Gacha_Pack");
            return;
        }

        _material.SetData(_type, (uint)count);
        _material.ShowCount(Loc.Format("Tenka_Gacha_Find_Count", count));
        _name.Text = DataManager.instance.GetNameTenkaSankenMaterial(_type);
        var shine = MaterialRarity.Of(_type);
        _glow.SetActive(shine == MaterialRarity.Shine.Glow);
        _glow_rarity_medium.SetActive(shine == MaterialRarity.Shine.Medium);
        _glow_best_rarity.SetActive(shine == MaterialRarity.Shine.Best);
    }

    protected override void OnFrame()
    {
        if (!Moving)
        {
            return;
        }

        var left = _final_position - Root.Offset;
        if (left.Length() > Arrived)
        {
            var step = Speed * Time.DeltaTime;
            // The last step lands exactly on the target instead of passing it. At 0.02 seconds a
            // frame the step is 60: with 100 left it moves 60, with the remaining 40 it snaps, and
            // the next frame finds 0 left and ends the flight.
            Root.Offset = left.Length() <= step ? _final_position : Root.Offset + (Vector2.Normalize(left) * step);
            return;
        }

        // Lowered before the shake, so later frames return early and neither move the cell nor
        // shake it again.
        Moving = false;
        if (MaterialRarity.IsBest(_type))
        {
            Root.Shake(0.5f, 20, 200);
        }
    }

    protected override Widget Build()
    {
        _icon_improve = new Widget(
            _pack = new Picture().Size(Size),
            _coins = new Label(Styles.SmallFigure).Float(Anchor.Bottom, y: -6)).Size(Size).Hidden();
        var cell = new Widget(
            _glow = Kit.Glow(Theme.Blue, Size * 1.7f),
            _glow_rarity_medium = Kit.Glow(Enchanted, Size * 1.8f),
            _glow_best_rarity = Kit.Glow(Theme.Gold, Size * 2),
            _material.Root,
            _icon_improve).Size(Size);
        _name = new Label(Styles.Caption).Wide(NameWidth);
        return new Column(6, cell, _name).Wide(NameWidth);
    }
}
