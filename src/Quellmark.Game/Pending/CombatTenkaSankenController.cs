/*
 * Katana mode of a fight: weakness data is loaded for a fighter, damage and hits feed a bar, and
 * the mode is switched on or off. The methods forward to Unbuilt.Hook under "katanas"; mode and
 * charge are exposed as public fields.
 */
namespace Quellmark.Game.Combat;

public partial class CombatTenkaSankenController : Component
{
    public void LoadWeaknessData(Character fighter) => Unbuilt.Hook("katanas");
    public void CheckActivateCanvas() => Unbuilt.Hook("katanas");
    public void SetFalse() => Unbuilt.Hook("katanas");
    public void FillBar(float dfactor, bool receiveHit) => Unbuilt.Hook("katanas");
    public void EndAnimationEffect() => Unbuilt.Hook("katanas");
    public void AddDamageDone(float damage) => Unbuilt.Hook("katanas");
    public void EnableTenkaSanken() => Unbuilt.Hook("katanas");
    public void UnableTenkaSanken() => Unbuilt.Hook("katanas");
    public void UnableNormal() => Unbuilt.Hook("katanas");
    public void ActivateEffect1() => Unbuilt.Hook("katanas");
    public void ActivateEffect2() => Unbuilt.Hook("katanas");
    public bool _in_mode_tenka;
    /// <summary>
    /// A plain field with no clamping, so whoever writes it must keep it in range.
    /// </summary>
    public float _charge_percentage_actual;
}
