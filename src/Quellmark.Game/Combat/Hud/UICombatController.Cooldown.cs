/*
 * Drives the fill and the look of the one cooldown bar, which are set separately: a change of
 * colour doesn't move the bar. The fight calls these methods as a slash, a refusal or a combo
 * happens, while OnStep fills the bar and sets Ready on each step in which the hero can attack.
 */
namespace Quellmark.Game.Combat;

// The attack cooldown bar: grey while it fills, orange when ready, red after a hasty swipe, blue during a combo.
public sealed partial class UICombatController
{
    /// <summary>The bar's length in cooldowns: that of the slowest slash.</summary>
    private const float LongestCooldown = 1.2f;

    private static readonly BarLook Waiting = new(Rgba.Hex("#c4c0cc"), Rgba.Hex("#7b778a"));
    private static readonly BarLook Ready = BarLook.Gold;
    private static readonly BarLook Refused = BarLook.Danger;
    private static readonly BarLook InCombo = BarLook.Experience;
    private static readonly string[] ComboEffects = ["LeftBar", "RightBar", "IdleFC"];

    private static CharacterStats Hero => Sides.Player.Stats;

    /// <summary>
    /// Nothing left gives a full bar. With a getTimeCDAttack of 1 and 0.6 left, the fill is 1 - 0.6
    /// / 1.2 = 0.5.
    /// </summary>
    public void UpdateCooldown() => _cooldown.FillAmount = 1 - (Hero._currAttackCd / (LongestCooldown * Hero.getTimeCDAttack()));

    /// <summary>
    /// A typeAttackUse of 1.2 starts the bar at 0, and one of 1 starts it at about 0.2.
    /// </summary>
    public void EmptyBar() => _cooldown.FillAmount = LongestCooldown - Hero.typeAttackUse;

    public void ChangeBars() => _cooldown.Look = Waiting;

    public void Fail()
    {
        AppController.instance.ActivateShake(0.25f, 0.075f, 0.75f);
        _cooldown.Look = Refused;
        After(0.25f, ChangeBars);
    }

    public void ChangeImageCenterAttack()
    {
        if (!Sides.Fight.isInPost)
        {
            AttackBar.Shake(0.1f, 35);
            _cooldown.Look = Ready;
        }
    }

    public void Succes()
    {
        UpdateCooldown();
        _cooldown.Look = Ready;
        After(0.5f, () =>
        {
            // Only a slash with more than a hundredth of its cooldown left turns grey again;
            // otherwise the bar stays ready.
            if (Hero._currAttackCd / (Hero.getTimeCDAttack() * Hero.typeAttackUse) > 0.01f)
            {
                ChangeBars();
            }
        });
    }

    public void UpdateCooldownCombo() => _cooldown.FillAmount = 1;

    public void InitFullCounter()
    {
        ShowOnAttackBar("StartFC");
        _cooldown.Look = InCombo;
        After(0.25f, ShowComboEffects);
    }

    public void EndFC() => _cooldown.Look = Refused;

    public void EndTimeFC()
    {
        // A combo that ends within the first quarter second still has its effects pending; without
        // the cancel they would start after being stopped.
        Cancel(ShowComboEffects);
        Array.ForEach(ComboEffects, OverlayParticles.Stop);
        _cooldown.FillAmount = 0;
    }

    private void ShowComboEffects() => Array.ForEach(ComboEffects, ShowOnAttackBar);

    private void ShowOnAttackBar(string effect) => OverlayParticles.ShowParticles(effect, AttackBar.Position);
}
