/*
 * Draws one square katana icon that shows either the awakening or the chosen passive branch, a
 * choice fixed at construction. Build creates the picture, the level tag and both corner marks,
 * with the marks hidden. SetData then fills them from a katana and reveals the mark that fits.
 */
namespace Quellmark.Game.Progression;

/// <summary>A katana's awakening, or with <see cref="Passive"/> its chosen passive branch, as an icon with its level.</summary>
public sealed class IconAbilityTenka : View
{
    private readonly float _size;
    private Label _level = null!;
    private Picture _icon_ability = null!;
    private Widget _passive_type = null!, _awakening_type = null!;

    public IconAbilityTenka(bool passive, float size = 120) => (Passive, _size) = (passive, size);

    public bool Passive { get; }

    public void SetData(TenkaSankenModel tenka)
    {
        // Reading Root comes first because the widget fields below stay null until Build has
        // assigned them.
        _ = Root;
        _passive_type.SetActive(false);
        _awakening_type.SetActive(false);
        var name = KatanaTracks.IconName(tenka.id);
        var icons = Database.instance._SOC._icons;
        if (!Passive)
        {
            _awakening_type.SetActive(true);
            _icon_ability.Source = icons.GetTenkaSankenIcons($"Tenka_{name}_Awakening_Icon");
            // The level carries the language's own mark, where it was "Lv." in every language.
            _level.Text = Loc.Format("Kit_Level", tenka.awakening_level);
            return;
        }

        _icon_ability.Source = icons.GetTenkaSankenIcons($"Tenka_{name}_Passive_Icon_{tenka.id_tenka_sanken_passive_tree}");
        _passive_type.SetActive(true);
        // The passive's level is held by its branch, not by the katana, so the chosen branch is
        // looked up by id.
        if (tenka.tenka_sanken_passive_tree.Find(branch => branch.id == tenka.id_tenka_sanken_passive_tree) is { } equipped)
        {
            _level.Text = Loc.Format("Kit_Level", equipped.user_level);
        }
    }

    /// <summary>
    /// The marks scale with the icon, about 33 across at size 96, while their offsets stay fixed.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            _icon_ability = new Picture().Size(_size),
            _awakening_type = new Picture("katanas/mark-awakening").Size(_size * 0.34f).Float(Anchor.TopLeft, -6, -6).Hidden(),
            _passive_type = new Picture("katanas/mark-passive").Size(_size * 0.34f).Float(Anchor.TopLeft, -6, -6).Hidden(),
            _level = Kit.Tag(skin: Skins.InkTag).Padded(10, 0).Float(Anchor.Bottom, y: -18))
        .Size(_size);
}
