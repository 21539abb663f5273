namespace Quellmark.Game.Progression;

/// <summary>
/// The badge of the dojo set: how many of its pieces the fighter wears, and, at a tap, what they give him in the dojo.
/// </summary>
public sealed class BonusPVPIcon : View
{
    /// <summary>By the number of pieces worn, from one to five: the extra damage and the damage resisted.</summary>
    private static readonly string[] Broken = ["2% ", "3% ", "5% ", "7% ", "10% "];
    private static readonly string[] Resisted = ["15% ", "30% ", "45% ", "60% ", "75% "];

    private readonly Label _quantity_Pvp_bonus = new(Styles.SmallFigure);
    private readonly Label _quantity_broken = new(Styles.InkCaption);
    private readonly Label _quantity_damage_reduction = new(Styles.InkCaption);
    private Widget _popup_more_info = null!;

    public static string GetStringBroken(int quantity) => Describe(Broken, quantity, "Bonus_PVP_Set_Broken");

    public static string GetStringDamage(int quantity) => Describe(Resisted, quantity, "Bonus_PVP_Set_Resist");

    public void SetData(int quantity)
    {
        _quantity_Pvp_bonus.Text = $"x{quantity}";
        _quantity_broken.Text = GetStringBroken(quantity);
        _quantity_damage_reduction.Text = GetStringDamage(quantity);
    }

    public void OpenPopupInfo() => _popup_more_info.SetActive(!_popup_more_info.ActiveSelf);

    public void Close() => _popup_more_info.SetActive(false);

    protected override Widget Build()
    {
        _popup_more_info = new Column(6, _quantity_broken, _quantity_damage_reduction)
            .Padded(28, 18).Skinned(Skins.Washi).Float(Anchor.Bottom, y: -150).Hidden().Named("DojoSetInfo");
        var badge = new Row(10, new Picture("kit/katanas").Size(44), new Label(Styles.SmallFigure, "Armory_DojoSetBadge"), _quantity_Pvp_bonus)
            .Padded(24, 6).Skinned(Skins.RedTag);
        return new Widget(new Button(OpenPopupInfo, badge).Named("DojoSet"), _popup_more_info);
    }

    protected override void OnHide() => Close();

    private static string Describe(string[] shares, int quantity, string key) =>
        quantity is >= 1 and <= 5 ? shares[quantity - 1] + Loc.Text(key) : "";
}
