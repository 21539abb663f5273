namespace Quellmark.Game.Progression;

/// <summary>The dye that the worn armour shares, how many pieces have it and what that gives; or how to earn such a set.</summary>
public sealed class SetEffectBadge : Row
{
    private readonly Picture _dye = new Picture().Size(84);
    private readonly Label _count = new Label(Styles.Figure).Float(Anchor.BottomRight, -8, -6);
    private readonly Label _effect = new Label(Styles.Caption.Left).Grow().Tall(84).Named("SetEffectText");

    public SetEffectBadge()
        : base(20)
    {
        this.FillWidth().Padded(20, 12).Skinned(Skins.Well);
        AddChild(new Widget(_dye, _count));
        AddChild(_effect);
    }

    public void Show(SetInfo set)
    {
        var amount = DataManager.instance.GetQuantitySetEffect(set.ID, set.Quantity);
        (_dye.Source, _dye.Greyed) = ($"items/dye/{Math.Max(set.ID, 1)}", !set.Active);
        _count.Text = set.Active ? $"x{set.Quantity}" : "";
        _effect.Color = set.Active ? Theme.PaleGold : Theme.Mist;
        _effect.Text = set.Active
            ? $"{Loc.Text($"SetBonus_Effect{set.ID}")}{amount} {Loc.Text($"SetBonus_LastEffect_{set.ID}")}"
            : Loc.Text("Armory_SetHint");
    }
}
