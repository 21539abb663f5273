namespace Quellmark.Game.Combat;

/// <summary>
/// The three stars of a campaign run. Clearing every room and defeating every enemy each light one; falling low on life and
/// leaning on potions each break one.
/// </summary>
public sealed class CampaignStars : View
{
    private const float LowLife = 0.25f;
    private const int TooManyPotions = 4;

    private readonly StarRow _stars = new(3, size: 54, lit: 1);
    private int _available = 3;
    private bool _brokenByLife;
    private bool _brokenByPotions;
    private bool _litByRooms;
    private bool _litByEnemies;

    private static CombatGameController Fight => Sides.Fight;

    private static bool Mastered => Database.instance.dungeonModel?.id_status == (int)StatusDungeon.ThreeStar;

    // Each rule breaks the highest star still whole, once, and the lighting rules keep one order: life and potions
    // failing in one check once broke the last star twice and left the middle one whole, and with two stars left the
    // enemies rule went before the rooms rule. A dungeon already won with three stars keeps them whatever happens.
    public void Judge()
    {
        // A failed run keeps its status: breaking a star would turn it back into a result of stars.
        if (!HasStars || Mastered || Fight.StatusD == StatusDungeon.Failed)
        {
            return;
        }

        // Each rule breaks the highest star still whole: a low life and a fourth potion in one look break two stars,
        // where breaking the same star twice would leave one whole that the player had lost.
        var stats = Sides.Player.Stats;
        BreakIf(stats._CRRHP < LowLife * stats.getVTGameplay(), ref _brokenByLife);
        BreakIf(Fight.GetQuantityUsedPotions() >= TooManyPotions, ref _brokenByPotions);
        LightIf(Fight.CheckIsAllClean(), ref _litByRooms);
        LightIf(Fight.IsEnemieDefeated(), ref _litByEnemies);
    }

    private bool HasStars { get; set; }

    protected override void OnStart()
    {
        HasStars = FightMode.Current is DungeonType.Campaign or DungeonType.CampaignHard && !FightMode.InSenseiCombat;
        Fight.StatusD = Mastered ? StatusDungeon.ThreeStar : StatusDungeon.OneStar;
        _stars.Lit = (int)Fight.StatusD;
        SetActive(HasStars);
    }

    protected override Widget Build() => new Widget(_stars).At(Anchor.TopLeft, 28, 218).Retained();

    private void LightIf(bool earned, ref bool done)
    {
        if (earned && !done && (int)Fight.StatusD < _available)
        {
            done = true;
            var star = _stars[(int)Fight.StatusD++];
            star.Source = "kit/star";
            star.PunchScale(0.8f, 0.4f);
        }
    }

    private void BreakIf(bool lost, ref bool done)
    {
        if (!lost || done)
        {
            return;
        }

        done = true;
        var star = _stars[--_available];
        Fight.StatusD = (StatusDungeon)Math.Min((int)Fight.StatusD, _available);
        star.Shake(0.25f, 10, vibrato: 100);
        star.ScaleTo(2, 0.2f).Delayed(0.25f).OnComplete(() =>
        {
            star.Source = "hud/star-broken";
            star.ScaleTo(1, 0.6f);
        });
    }
}
