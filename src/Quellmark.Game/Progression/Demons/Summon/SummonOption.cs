/*
 * Builds one face-down card of a summon and turns it over at most once. Build stacks glow, rays,
 * back, essence panel and portrait, the last two hidden. A tap on the back runs ShowType, which
 * swaps the back for the portrait or the essence panel and then calls onTurned. ShowEssence also
 * works alone: it replaces the portrait with the essence panel at the quantity it is given.
 */
namespace Quellmark.Game.Progression;

/// <summary>One card of a summon, dealt face down in the glow of what it hides.</summary>
public sealed partial class SummonOption(ProductOniLootModel loot, float width, Action<SummonOption> onTurned) : View
{
    private const float TurnSeconds = 0.25f;

    private readonly PortraitOniElement _portrait = new(width: width);
    private readonly Label _amount = new(Styles.Title.Sized(48));
    private Widget _glow = null!, _back = null!, _essence = null!;

    public int _idOni => loot.id_oni;

    public int Quantity => (int)loot.black_essence;

    public bool Isblack => loot.black_essence != 0;

    public bool Revealed { get; private set; }

    /// <summary>The demon's rarity, or 0 for black essence.</summary>
    public static int RarityOf(ProductOniLootModel loot) => loot.black_essence != 0 ? 0 : Math.Max(DemonLists.All.WithId(loot.id_oni).id_oni_rarity, 1);

    public void ShowType()
    {
        if (Revealed)
        {
            return;
        }

        // Set before onTurned runs, so a second tap or a call from the callback returns at once.
        Revealed = true;
        _back.SetActive(false);
        // Finishes running tweens first, or one of them could go on writing the scale that is set
        // to zero width below.
        Root.KillTweens(complete: true);
        Root.LocalScale = new Vector3(0, 1.1f, 1);
        Root.ScaleTo(1, TurnSeconds).Eased(Ease.OutBack);
        if (Isblack)
        {
            ShowEssence(Quantity);
        }
        else
        {
            _portrait.SetPortraitOni(_idOni).SetActive(true);
        }

        onTurned(this);
    }

    public void ShowEssence(int quantity)
    {
        (_amount.Text, _glow.Color) = ($"+{quantity}", DemonLooks.GlowOf(0));
        _portrait.SetActive(false);
        _essence.SetActive(true);
    }

    protected override Widget Build()
    {
        var rarity = RarityOf(loot);
        var sign = Isblack ? CoinIcons.BlackEssence : DemonLooks.ElementIcon(DemonLists.All.WithId(_idOni).id_oni_elemental_type);
        // The glow grows with rarity: 1.7 card widths for essence at rarity 0, 2.45 at rarity 3.
        _glow = Kit.Glow(DemonLooks.GlowOf(rarity), width * (1.7f + 0.25f * rarity));
        _back = new Button(ShowType, new Picture("demons/altar/card").Fill(), new Picture(sign).Size(width * 0.44f)).Fill()
            .Skinned(new FlatSkin(DemonLooks.GlowOf(rarity), 20, Theme.Ink, 7)).Named("Card");
        _essence = new Widget(new Column(8, new Picture(CoinIcons.BlackEssence).Size(width * 0.66f), _amount)).Fill().Skinned(Skins.Slate).Hidden();
        var rays = new Picture("kit/rays").Size(width * 2.3f).Colored(DemonLooks.GlowOf(rarity)).Float().Spinning(30);
        rays.SetActive(rarity >= DemonRarity.FiveStars);
        return new Widget(_glow, rays, _back, _essence, _portrait.Root.Hidden()).Size(width, width * 1.42f).Float();
    }
}
