/*
 * Draws a LevelLadder as a bar between two level badges, or as a notice once the cap is reached.
 * Show sets everything at once for the present state, ShowExperience moves only the bar and its
 * figures, and Predict animates towards the state that a sacrifice would reach. The panel keeps no
 * ladder of its own, so each call draws just what it is given. After a Predict, Show is what
 * clears the pale trail.
 */
namespace Quellmark.Game.Progression;

/// <summary>The experience bar between a level and the next, or the word that the cap is reached, over the mastery boost.</summary>
public sealed class LevelPanel : Column
{
    private const float PredictSeconds = 0.25f;

    private readonly SuggestedLevel _level = new(height: 76), _next = new(height: 76), _cap = new(height: 76);
    private readonly Bar BarUpgrade = new Bar(BarLook.Essence, height: 60).Grow();
    private readonly Label _boost = new Label(Styles.SmallFigure.Sized(32).Left).Grow();
    private readonly Label _capAdvice = new(Styles.Caption, "Tavern_UpgradeLevel_Improve2");
    private readonly Widget ExpImprove, MaxLevelReachedGO;

    public LevelPanel(Action onMastery)
        : base(10)
    {
        this.FillWidth().Tall(230).Padded(36, 20).Skinned(Skins.Slate);
        Justify = Align.Center;
        ExpImprove = AddChild(new Column(14,
            new Row(16, _level, BarUpgrade, _next).FillWidth(),
            new Row(16, new Picture("upgrade/hammer").Size(68), _boost, Kit.InfoButton(onMastery).Named("Mastery")).FillWidth())
                .FillWidth());
        MaxLevelReachedGO = AddChild(new Column(12,
            new Row(20, _cap, new Label(Styles.Title.In(Theme.Gold), "Upgrade_MaxLevel")), _capAdvice.FillWidth()).FillWidth());
    }

    public Widget NextLevel => _next;

    /// <summary>Where the bar's filling ends, on the screen.</summary>
    public Vector3 FillingEdge => new(BarUpgrade.ToScreen(new Vector2(BarUpgrade.FillAmount, 0.5f)), 0);

    public void Show(LevelLadder ladder, bool canBeFused)
    {
        ExpImprove.SetActive(!ladder.IsAtCap);
        MaxLevelReachedGO.SetActive(ladder.IsAtCap);
        // The advice lies inside MaxLevelReachedGO, so it is seen only at the cap, and there only
        // for a piece that can be fused.
        _capAdvice.SetActive(canBeFused);
        _cap.SetData(ladder.Level);
        // Tweens left by Predict must stop first, or they would go on overwriting the values set
        // below.
        BarUpgrade.KillTweens();
        BarUpgrade.TrailAmount = 0;
        ShowLevels(ladder);
        ShowExperience(ladder);
    }

    public void ShowExperience(LevelLadder ladder) => (BarUpgrade.FillAmount, BarUpgrade.Caption.Text) = (Share(ladder), Figures(ladder));

    /// <summary>Shows, as a pale stretch, where a sacrifice would lead.</summary>
    public void Predict(LevelLadder now, LevelLadder reached)
    {
        ShowLevels(reached);
        BarUpgrade.Caption.Text = Figures(reached);
        BarUpgrade.KillTweens();
        // Within one level the solid part stays and the trail grows past it: from 40 of 100 to 70
        // of 100, the fill is 0.4 and the trail 0.7. If a level is gained, the present experience
        // has no place on the new level's bar, so the fill runs to 0 and only the trail shows.
        BarUpgrade.FillTo(reached.Level == now.Level ? Share(now) : 0, PredictSeconds);
        BarUpgrade.TweenValue(() => BarUpgrade.TrailAmount, share => BarUpgrade.TrailAmount = share, Share(reached), PredictSeconds);
    }

    /// <summary>
    /// The cap is tested first, so a full bar is shown without asking the price of a level beyond
    /// it.
    /// </summary>
    private static float Share(LevelLadder ladder) => ladder.IsAtCap ? 1 : (float)(ladder.Experience / ladder.Price(ladder.Level));

    private static string Figures(LevelLadder ladder) => ladder.IsAtCap
        ? Loc.Text("Upgrade_MaxLevel")
        : $"{DataManager.instance.GetMoneyByK(ladder.Experience)}/{DataManager.instance.GetMoneyByK(ladder.Price(ladder.Level))}";

    private void ShowLevels(LevelLadder ladder)
    {
        // The boost holds only below the mastery level: with mastery 10, level 9 is boosted and
        // level 10 is not. Predict passes the reached ladder, so the line can change before the
        // sacrifice is made.
        var boosted = ladder.Level < ladder.Mastery;
        _level.SetData(ladder.Level);
        // Held at the cap, so a prediction that reaches it shows the cap on both badges.
        _next.SetData(Math.Min(ladder.Level + 1, ladder.Cap));
        _boost.Text = boosted ? Loc.Format("Upgrade_Boost", MasteryTable.Plain(ladder.Boost), ladder.Mastery) : Loc.Text("Upgrade_NoBoost");
        _boost.Color = boosted ? Theme.Gold : Theme.Mist;
    }
}
