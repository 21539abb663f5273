namespace Quellmark.Game.Modes;

/// <summary>
/// A fighter's companion demon in the fight view: portrait on its rarity, element, level and, beside it, the passive it
/// brings. The portrait stands at the screen's edge, the passive towards the middle.
/// </summary>
public sealed class DemonInfoRivalDojo(bool portraitOutside = true) : View
{
    /// <summary>The secondary passive of a demon that has none.</summary>
    private const int NoPassive = 10000;

    private readonly Label _level = new(Styles.SmallFigure.Sized(26));
    private readonly Picture _type = new Picture().Size(44);
    private readonly Picture _portrait_oni = new Picture().Size(132);
    private readonly Picture _background_oni = new Picture(fit: PictureFit.Cover).Size(140);
    private readonly Label _text_passive = new(Styles.Caption.Sized(24).Cut);
    private Widget _passive_go = null!, _information_oni = null!;
    private OniModel _oni = new();

    private static DataManager Data => DataManager.instance;

    public void SetData(OniModel oni)
    {
        _ = Root;
        _information_oni.SetActive(false);
        _oni = oni;
        _background_oni.Source = DemonLooks.Catalog.GetBackgroundInfo(oni.id_oni_rarity);
        _portrait_oni.Source = DemonLooks.Catalog.GetImageDemon(oni.id);
        _type.Source = DemonLooks.ElementIcon(oni.id_oni_elemental_type);
        // The level tag is written one way across the game, in the language's own mark, where it was "Lvl " here.
        _level.Text = Loc.Format("Dojo_Demon_Level", oni.oni_level);
        var passive = oni.id_secondary_passive;
        var shows = passive != NoPassive && Data.GetIsPassiveAvailableDojo(passive);
        _passive_go.SetActive(shows);
        _text_passive.Text = shows ? Data.GetNamePassive(passive) : "";
        _information_oni.SetActive(Data.PassiveNeedInfo(passive));
    }

    public void OpenInfoPassive() => Data.OpenInfoPassive(_oni);

    protected override Widget Build()
    {
        var portrait = new Widget(_background_oni, _portrait_oni, _type.At(Anchor.TopRight, 2, 2), _level.Padded(10, 2).Skinned(Skins.Pill).At(Anchor.Bottom, 0, 4)).Size(140);
        // On a plate of its own, the passive's words read whole beside their "i".
        _passive_go = new Row(6, _text_passive.Wide(200), _information_oni = Kit.InfoButton(OpenInfoPassive).Named("DojoDemonPassiveInfo"))
            .Padded(14, 6).Skinned(Skins.Well).Named("DojoDemonPassive").Hidden();
        return (portraitOutside ? new Row(10, portrait, _passive_go) : new Row(10, _passive_go, portrait)).Named("DojoDemon");
    }
}
