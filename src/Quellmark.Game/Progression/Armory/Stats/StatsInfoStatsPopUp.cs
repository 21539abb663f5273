/*
 * Explains five secondary stats with the hero's present figures and gives each worn slot a tile
 * with its level and multiplier. Build lays out the popup with two empty containers, and OnShow
 * refills both, so the figures are read anew on showing rather than kept from the first time.
 * StatRow takes the hero and the equipped demon from the shared state and has EffectOf word the
 * effect; EffectOf itself works on the hero and demon it is passed.
 */
namespace Quellmark.Game.Progression;

/// <summary>Explains what the five secondary stats do in the hero's build, and lists his mastery of each slot.</summary>
public sealed class StatsInfoStatsPopUp : View
{
    /// <summary>
    /// EffectOf takes the hero's attack speed off this and stops at the fastest: a speed of 0.5
    /// gives 1.5 seconds, while 1.99 would give 0.01 and is held at 0.02.
    /// </summary>
    private const float SlowestAttackSeconds = 2;
    private const float FastestAttackSeconds = 0.02f;
    private const int SecondsDecimals = 2;

    /// <summary>
    /// The order of the rows. A stat added here needs its own arm in EffectOf, or it gets the PW
    /// text of the default arm, and an entry in HeroStat.All, or First in StatRow throws.
    /// </summary>
    private static readonly TypeMagicMain[] Explained =
        [TypeMagicMain.DX, TypeMagicMain.PR, TypeMagicMain.BLCK, TypeMagicMain.LCK, TypeMagicMain.PW];

    private readonly Column _stats = new Column(10).FillWidth();
    private readonly Grid _mastery = new Grid(3, 12).FillWidth();

    /// <summary>What a secondary stat does for a hero who has that demon beside him.</summary>
    public static string EffectOf(TypeMagicMain stat, Stats hero, int demon) => stat switch
    {
        TypeMagicMain.DX => Loc.Count("InfoPlus_DEX", Math.Max(SlowestAttackSeconds - (float)hero.GetAtkSpeed(), FastestAttackSeconds), SecondsDecimals),
        TypeMagicMain.PR => $"+{MathF.Round(((float)hero.GetEleAttMul() - 1) * 100)}% {Loc.Text("InfoPlus_PR")}",
        TypeMagicMain.BLCK => Share(hero.GetSPKDMG() * 100, "InfoPlus_BLCK"),
        TypeMagicMain.LCK => Share((hero.GetCRTPer() + CriticalChanceOf(demon)) * 100, "InfoPlus_LCK"),
        _ => $"x{Say(hero.GetMC(), "InfoPlus_PW_MC")}\nx{Say(hero.GetEFC(), "InfoPlus_PW_EFC")}",
    };

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Armory_StatsTitle", Close,
            _stats,
            new Column(0, new Label(Styles.InkHeading, "Armory_Mastery"), new Label(Styles.InkCaption, "Armory_MasteryHint")).FillWidth(),
            _mastery);

    protected override void OnShow()
    {
        _stats.Refill(Explained.Select(StatRow));
        _mastery.Refill(Enumerable.Range(0, AppController.WornSlots).Select(MasteryTile));
    }

    /// <summary>
    /// Rounds to at most two decimals without padding, so 1.256 becomes 1.26 and 1.5 stays as it
    /// is, then puts a space before the text, which Share leaves out.
    /// </summary>
    private static string Say(double value, string key) => $"{Math.Round(value, 2).ToString(Loc.Numbers)} {Loc.Text(key)}";

    /// <summary>A share whose text begins with its "%", written against the figure as the precision's "+83%" is.</summary>
    private static string Share(double value, string key) => $"{Math.Round(value, 2).ToString(Loc.Numbers)}{Loc.Text(key)}";

    /// <summary>
    /// A fraction, not a percentage: EffectOf adds it to the hero's own chance before multiplying
    /// by 100, so 0.12 with demon 206 reads as 27.
    /// </summary>
    private static double CriticalChanceOf(int demon) => demon switch { 206 or 225 => 0.15, 242 => 0.07, _ => 0 };

    private static Widget StatRow(TypeMagicMain kind)
    {
        var hero = AppController.instance.PlayerStats;
        // With no demon equipped the id is 0, which CriticalChanceOf answers with no extra chance.
        var effect = EffectOf(kind, hero, DataManager.instance.loginModel.oni_equipped?.id ?? 0);
        return new Row(20,
                new Picture(ItemArt.Stat((int)kind)).Size(76),
                new Column(0,
                    new Label(Styles.InkFigure.Left, StatBar.NameKey((int)kind)).FillWidth(),
                    new Label(Styles.InkCaption.Left).Saying(effect).FillWidth()).Grow(),
                new Label(Styles.InkTitle).Saying(Loc.Number(HeroStat.All.First(stat => stat.Kind == kind).Value(hero))))
            .FillWidth().Padded(20, 10).Skinned(Skins.WashiWell);
    }

    private static Widget MasteryTile(int slot)
    {
        var data = DataManager.instance;
        var level = new Label(Styles.SmallFigure).Saying(Loc.Format("Armory_Level", data.GetMaxLevelBonusType(slot)));
        // The level that is written also picks the colour, by way of the rarity it maps to.
        data.ChangeColorText(level, data.GetRarityID_LVL(data.GetMaxLevelBonusType(slot)));
        var multiplier = new Label(Styles.Figure.In(Theme.Gold)).Saying($"X{MasteryTable.Plain(data.GetBonusTypeEssence(slot))}");
        return new Row(10, new Picture(WornSlotButton.PictureOf(slot)).Size(88), new Column(0, level, multiplier).Grow())
            .FillWidth().Padded(20, 18).Skinned(Skins.Slate);
    }
}
