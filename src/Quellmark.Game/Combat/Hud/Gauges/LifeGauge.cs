namespace Quellmark.Game.Combat;

/// <summary>A fighter's life, with his extra life on top. A loss shows at once, and a pale trail catches up after a wait.</summary>
public sealed class LifeGauge : Widget
{
    private readonly Trail _life;
    private readonly Trail _extra;
    private (float Life, float Extra, long Most) _followed;

    private LifeGauge(BarLook look, float lifeWait, float extraWait)
    {
        _life = new Trail(AddChild(new Bar(look, 50).FillWidth()), lifeWait);
        _extra = new Trail(AddChild(new Bar(BarLook.Essence, 20).FillWidth().Margins(50, 0, 12).Float(Anchor.Top, 0, -16)), extraWait);
        _life.Bar.Caption.Named("Life");
        _extra.Bar.Caption.Named("ExtraLife");
    }

    public static LifeGauge ForPlayer() => new(BarLook.Life, lifeWait: 0.25f, extraWait: 0.25f);

    public static LifeGauge ForEnemy() => new(BarLook.Danger, lifeWait: 0.645f, extraWait: 0.5f);

    /// <summary>Shows the stats with no trail.</summary>
    public void Reset(CharacterStats stats)
    {
        Follow(stats, stats._CRRHP);
        _life.Snap();
        _extra.Snap();
    }

    public void Follow(CharacterStats stats, float life)
    {
        var most = Math.Max(stats.getVTGameplay(), 1);
        _followed = (life, stats._ExtraCurrentHP, most);
        _life.Chase(life / most);
        _life.Bar.Caption.Text = $"{Loc.Number(Math.Max(Math.Ceiling(life), 0))} / {Loc.Number(most)}";
        _extra.Chase(stats._ExtraCurrentHP / most);
        _extra.Bar.SetActive(stats.ExpandedLife);
        _extra.Bar.Caption.Text = ExtraText(stats._ExtraCurrentHP);
    }

    /// <summary>
    /// Follows the fighter's life where it changed since the gauge last heard of it. The HUD is told of each blow by the one
    /// who paints it; a life that changes without a number (a revive by auto life, a vitality raised by a kill) still shows
    /// at the next frame, where the bar kept the old figure, a fallen samurai's 0 over his new life, until the next blow.
    /// </summary>
    public void Keep(CharacterStats stats)
    {
        if (_followed != (stats._CRRHP, stats._ExtraCurrentHP, Math.Max(stats.getVTGameplay(), 1)))
        {
            Follow(stats, stats._CRRHP);
        }
    }

    /// <summary>
    /// The extra life is spent before the life, so it is written too: a rival's blows went into his extra life while his
    /// life still read full, and only a thin bar above it shrank.
    /// </summary>
    public static string ExtraText(float extra) => extra >= 1 ? $"+{Loc.Number(Math.Ceiling(extra))}" : "";

    /// <summary>
    /// One physics step. Extra life is spent first, so its trail also runs first; the life trail then follows it, where
    /// dropping a life trail that was still waiting left a pale bar standing until the next blow.
    /// </summary>
    public void Step()
    {
        if (!_extra.Step())
        {
            _life.Step();
        }
    }

    // A heal lifts the trail with the bar, where it once sank below it for 20 steps and then snapped; and an enemy's
    // life trail still runs after his extra life's, where the extra trail's start once cancelled it and left the pale
    // bar standing until the next blow.
    private sealed class Trail(Bar bar, float wait)
    {
        private const int StepsToCatchUp = 20;

        private float _waitLeft;
        private float _perStep;

        public Bar Bar => bar;

        public void Chase(float fill)
        {
            fill = Maths.Clamp01(fill);
            if (fill == bar.FillAmount)
            {
                return;
            }

            var isMoving = _waitLeft <= 0 && bar.TrailAmount > bar.FillAmount;
            bar.FillAmount = fill;
            bar.TrailAmount = Math.Max(bar.TrailAmount, fill);
            _perStep = (bar.TrailAmount - fill) / StepsToCatchUp;
            _waitLeft = isMoving ? 0 : wait;
        }

        public void Snap() => bar.TrailAmount = bar.FillAmount;

        /// <summary>True while the trail moves.</summary>
        public bool Step()
        {
            if (bar.TrailAmount <= bar.FillAmount || (_waitLeft -= Time.StepLength) > 0)
            {
                return false;
            }

            bar.TrailAmount = Math.Max(bar.TrailAmount - _perStep, bar.FillAmount);
            return true;
        }
    }
}
