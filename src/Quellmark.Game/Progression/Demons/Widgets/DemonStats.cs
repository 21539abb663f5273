/*
 * Lays out a demon's figures in rows that are built once and refilled on each call. Show and
 * ShowAtBest both go through ShowAt, which writes everything but experience and clears what an
 * earlier preview or comparison left behind. PreviewNextLevel and the marks of Compare are laid
 * over that, so they must come after it; Compare calls Show itself.
 */
namespace Quellmark.Game.Progression;

/// <summary>A demon's level, elemental damage, ultimate and passive, on a dark ground.</summary>
public sealed class DemonStats : Column
{
    private static readonly Rgba Better = new(0, 1, 0), Worse = new(1, 0, 0), Faint = Rgba.Bytes(132, 139, 154);

    private readonly Label _level = new(Styles.Heading.Left), _nextLevel = new(Styles.SmallFigure.Sized(32).In(Faint));
    private readonly Label _damage = new(Styles.Heading.Left), _nextDamage = new(Styles.Heading.In(Theme.Gain));
    private readonly Label _ultimateName = new(Styles.Title.Sized(46).Left), _ultimateDamage = new(Styles.Figure.Left);
    private readonly Label _passive = new(Styles.Body.Sized(32).Left);
    private readonly Bar _levelBar = new(BarLook.Essence, 36), _damageBar = new(BarLook.Danger, 36);
    private readonly Amount _damageChange = new Amount("").Named("UPElemental"), _ultimateChange = new Amount("").Named("UPUlti");
    private readonly UltimatePips _pips = new(56);
    private readonly Row _passiveRow;

    /// <param name="passiveButtons">What stands to the right of the passive's text.</param>
    public DemonStats(params ReadOnlySpan<Widget> passiveButtons)
        : base(10)
    {
        this.FillWidth();
        AddChild(new Row(12, _level.Grow(), _nextLevel).FillWidth());
        AddChild(_levelBar.FillWidth());
        AddChild(new Row(12, _damage.Grow(), _nextDamage, _damageChange).FillWidth());
        AddChild(_damageBar.FillWidth());
        AddChild(new Row(16, new Column(0, _ultimateName.FillWidth(), _ultimateDamage.FillWidth()).Grow(), _ultimateChange, _pips).FillWidth());
        var passive = new Column(4, Kit.Divider(), PassiveTitle.FillWidth(), _passive.FillWidth()).Grow();
        _passiveRow = AddChild(new Row(16, [passive, .. passiveButtons]).FillWidth());
    }

    public Label PassiveTitle { get; } = new(Styles.Section, "Demons_Passive_Title");

    private static DataManager Data => DataManager.instance;

    public void Show(OniModel oni)
    {
        ShowAt(oni, oni.oni_level, oni.ulti_level);
        ShowExperience(oni);
    }

    /// <summary>Shows all that the demon could become.</summary>
    public void ShowAtBest(OniModel oni)
    {
        ShowAt(oni, oni.max_oni_level_oni_rarity, oni.max_ulti_level_oni_rarity);
        ShowFullExperience();
    }

    /// <summary>
    /// Refreshes only the level bar and the text beside it. A demon at its cap gets a full bar and
    /// the maximum text instead of a count.
    /// </summary>
    public void ShowExperience(OniModel oni)
    {
        if (oni.IsAtCap)
        {
            ShowFullExperience();
            return;
        }

        // With 50 of 200 gathered the bar is a quarter full and the text says 150. Max keeps a
        // need of 0 from dividing by zero.
        var need = Data.GetNextExpOni(oni, oni.oni_level);
        _levelBar.FillAmount = (float)(oni.current_experience / Math.Max(need, 1));
        _nextLevel.Text = $"{Loc.Text("Oni_Info_NextLV")}{Loc.Number(need - oni.current_experience)}";
    }

    /// <summary>Adds what the next level would bring.</summary>
    public void PreviewNextLevel(OniModel oni)
    {
        // At the cap this is the current level again, so the trail ends where the fill does and
        // the gain is left blank.
        var next = Math.Min(oni.oni_level + 1, oni.max_oni_level_oni_rarity);
        _damageBar.TrailAmount = oni.DamageShareAt(next);
        _nextDamage.Text = oni.IsAtCap ? "" : $"+{Loc.Number(oni.DamageAt(next) - oni.DamageAt(oni.oni_level))}";
    }

    /// <summary>Shows one demon, with marks for what the other would change.</summary>
    public void Compare(OniModel equipped, OniModel picked)
    {
        // Comes first, because ShowAt hides both marks, clears the trail and repaints the pips
        // that the lines below set.
        Show(equipped);
        // From ultimate level 2 to 4, the pips of levels 3 and 4 turn green. If the picked demon's
        // level is not higher, no pip changes.
        _pips.Paint(equipped.ulti_level, picked.ulti_level, Better);
        _damageBar.TrailAmount = picked.DamageShareAt(picked.oni_level);
        Mark(_damageChange, picked.DamageAt(picked.oni_level) - equipped.DamageAt(equipped.oni_level));
        Mark(_ultimateChange, picked.UltimatePercentAt(picked.ulti_level) - equipped.UltimatePercentAt(equipped.ulti_level));

        void Mark(Amount mark, float change)
        {
            // An equal value hides the mark. Otherwise a gain reads like +1,234.5 in green and a
            // loss like -3 in red, with the separators of Loc.Numbers.
            mark.SetActive(change != 0);
            mark.Icon.Source = DemonLooks.ElementIcon(picked.id_oni_elemental_type);
            (mark.Figure.Text, mark.Figure.Color) = (change.ToString("+#,0.##;-#,0.##", Loc.Numbers), change > 0 ? Better : Worse);
        }
    }

    private void ShowFullExperience() => (_levelBar.FillAmount, _nextLevel.Text) = (1, Loc.Text("Oni_Improve_Max"));

    /// <summary>
    /// Takes the levels apart from the demon, so the same rows can show what it has or its maximum.
    /// </summary>
    private void ShowAt(OniModel oni, int level, int ultimateLevel)
    {
        var bar = Data.GetColorBarElemental(oni.id_oni_elemental_type);
        // The level tag is written one way across the game, in the language's own mark, where it was "Lv." with no space here.
        _level.Text = Loc.Format("Oni_LevelOfCap", level, oni.max_oni_level_oni_rarity);
        _damage.Color = _ultimateDamage.Color = Data.GetColorFuseUlti(oni.id_oni_elemental_type);
        (_damage.Text, _nextDamage.Text) = (Loc.Text("Oni_Info_ElementalDamage") + Loc.Number(oni.DamageAt(level)), "");
        _damageBar.Look = new BarLook(Rgba.Lerp(bar, Rgba.White, 0.35f), bar);
        (_damageBar.FillAmount, _damageBar.TrailAmount) = (oni.DamageShareAt(level), 0);
        _ultimateName.ShowUltimateOf(oni);
        _ultimateDamage.Text = $"{Loc.Text("Oni_Info_Damage")}{oni.UltimatePercentAt(ultimateLevel).ToString("#,0.##", Loc.Numbers)}%";
        // Whitens the pips before colouring those up to this level, so a lower level leaves none
        // of the old colour.
        _pips.Show(oni, ultimateLevel);
        _damageChange.SetActive(false);
        _ultimateChange.SetActive(false);
        // Hides the whole row, and with it the buttons given to the constructor.
        _passiveRow.SetActive(oni.HasPassive);
        _passive.Text = Data.GetNamePassive(oni.id_secondary_passive);
    }
}
