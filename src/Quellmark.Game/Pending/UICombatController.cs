/*
 * Gathers the calls that a fight makes on its display and sends them to Unbuilt.Hook under the one
 * tag "fight HUD". The hook gets no method name or argument, so calls cannot be told apart by the
 * tag. The methods leave both public counters alone and need no order among themselves.
 */
namespace Quellmark.Game.Combat;

public partial class UICombatController : Component
{
    public void UpdateCooldown() => Unbuilt.Hook("fight HUD");
    public void EmptyBar() => Unbuilt.Hook("fight HUD");
    public void ChangeBars() => Unbuilt.Hook("fight HUD");
    public void Fail() => Unbuilt.Hook("fight HUD");
    public void ChangeImageCenterAttack() => Unbuilt.Hook("fight HUD");
    public void Succes() => Unbuilt.Hook("fight HUD");
    public void UpdateCooldownCombo() => Unbuilt.Hook("fight HUD");
    public void InitFullCounter() => Unbuilt.Hook("fight HUD");
    public void EndFC() => Unbuilt.Hook("fight HUD");
    public void EndTimeFC() => Unbuilt.Hook("fight HUD");
    /// <summary>
    /// Starts at zero; no method here raises or resets it, so its user must do both.
    /// </summary>
    public int CoinsSpawned;
    public int EssenceSpawned;
    public void UpdateCanvas() => Unbuilt.Hook("fight HUD");
    public void UpdateLifeInit() => Unbuilt.Hook("fight HUD");
    public void SetActiveLife(bool active) => Unbuilt.Hook("fight HUD");
    public void ActivateFadeLife(bool low) => Unbuilt.Hook("fight HUD");
    public void SetStars() => Unbuilt.Hook("fight HUD");
    public void ExecuteParticleCanvasFC(string name) => Unbuilt.Hook("fight HUD");
    public void SlashRender(float angle) => Unbuilt.Hook("fight HUD");
    public void TapRender() => Unbuilt.Hook("fight HUD");
    public void TapRenderBlock(int type) => Unbuilt.Hook("fight HUD");
    public void FillEnemyBar() => Unbuilt.Hook("fight HUD");
}
