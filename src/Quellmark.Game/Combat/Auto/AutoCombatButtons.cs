namespace Quellmark.Game.Combat;

/// <summary>The auto button, and the switches that come with it: speed, potions and the cursed dungeon.</summary>
public sealed partial class AutoCombatButtons(AutomaticGameController driver) : View
{
    protected override void OnStart()
    {
        driver.Changed += Refresh;
        Refresh();
    }

    protected override void OnFrame()
    {
        if (driver.IsInAuto)
        {
            _arrows.Rotation -= 180 * Time.DeltaTime;
        }
    }

    private void Refresh()
    {
        var (on, level) = (driver.IsInAuto, AutomaticGameController.BotLevel);
        _face.Source = Medallion(on ? "red" : AutomaticGameController.LooksLocked ? "night" : level > 1 ? "gold" : "indigo");
        _title.Key = on && driver.UltiActivate ? "AUTO_Release" : "AUTO";
        _title.Style = Styles.SmallFigure.Sized(on && driver.UltiActivate ? 24 : 34);
        _marks[0].Source = on && !driver.UltiActivate ? "kit/star" : "kit/star-empty";
        _marks[1].Source = on && driver.UltiActivate ? "kit/star" : "kit/star-empty";
        _glow.SetActive(on && level > 1);
        // The level tag is written one way across the game, in the language's own mark, where it was "lvl 2" here.
        _level.Text = on && level > 1 ? Loc.Format("AUTO_BotLevel", Math.Min(level, 3)) : "";

        _speed.SetActive(on);
        _speedText.Text = driver._speed_automatic == AutomaticSpeed.normal ? "x1" : driver._speed_automatic.ToString();
        _potions.SetActive(on);
        _noPotions.SetActive(driver.NotUsePotion);
        _cursed.SetActive(AutomaticGameController.OffersCursedAuto);
        _cursedFace.Source = Medallion(DataManager.instance.AutomaticCursedDungeon ? "red" : "night");
    }

    private static string Medallion(string colour) => $"kit/medallion-{colour}";
}
