/*
 * Maps the fighters' states to lasting effects that stay on until another call puts them out.
 * Shields and release boosts are rows of numbered effects, lit up to a count; blindness and the
 * talisman fog fade through their opacity instead of switching. Stone skin and the chaos aura take
 * no flag from the caller: after a short delay they ask the player's state list whether the state
 * is there.
 */
namespace Quellmark.Game.Combat;

// The lasting marks of the fighters' states.
public sealed partial class ParticleController
{
    private const int ShieldLayers = 3;
    private const int MostReleaseBoosts = 5;
    private const float BlindingSeconds = 0.55f;
    private const float SightSeconds = 0.25f;
    private const float PlateInterval = 0.05f;

    /// <summary>Lets the caller finish adding or removing a state before it is looked for.</summary>
    private const float StateCheckDelay = 0.1f;

    private static readonly string[] EnemyStuns = ["Stun", "StunSemiBoss", "StunBoss"];
    private static readonly string[] StonePlates = ["StoneSkinChest", "StoneSkinLeft", "StoneSkinRight"];

    private bool stonePSActive;

    /// <summary>
    /// Read afresh on each use, so it follows the current fight; isGiantBoss counts only when
    /// isinBoss is set.
    /// </summary>
    private static string EnemyStun => !Sides.Fight.isinBoss ? "Stun" : Sides.Fight.isGiantBoss ? "StunBoss" : "StunSemiBoss";

    public void ExecuteParticleEnemyAlteredStates(string type, bool boolean)
    {
        Show(type == "Stun" ? EnemyStun : type, boolean);
        // Whichever state is switched off, all three stun effects go out, so a stun does not
        // linger if the kind of fight has changed since it was lit.
        if (!boolean)
        {
            Hide(EnemyStuns);
        }
    }

    /// <summary>
    /// A shield switched on here shows a single layer and hides the others; switched off, it loses
    /// all of them. Types not listed do nothing.
    /// </summary>
    public void ExecuteParticlePlayerAlteredStates(string type, bool boolean)
    {
        switch (type)
        {
            case "Stun": Show("StunPlayer", boolean); break;
            case "Shield": ShowShield("Shield", boolean ? 1 : 0); break;
            case "ShieldEnemy": ShowShield("ShieldPVPEnemy", boolean ? 1 : 0); break;
            case "FrozenCure" or "CursedPoison": Show(type, boolean); break;
        }
    }

    public void ResetParticlesEnemy() => Hide([.. EnemyStuns, "FrozenCure", "CursedPoison"]);

    public void ResetStun() => Hide("StunPlayer");

    /// <summary>
    /// Lights at least one layer, even for 0, and at most three, since ShowShield stops at
    /// ShieldLayers.
    /// </summary>
    public void InitCheckShieldPS(int number) => ShowShield("Shield", Math.Max(number, 1));

    public void InitCheckShieldPSEnemy(int number) => ShowShield("ShieldPVPEnemy", Math.Max(number, 1));

    public void CheckShieldPS(int number) => PeelShield("Shield", number);

    public void CheckShieldPSEnemy(int number) => PeelShield("ShieldPVPEnemy", number);

    public void ResetParticlesASPlayer() => ShowShield("Shield", 0);

    public void ResetParticlesASEnemy() => ShowShield("ShieldPVPEnemy", 0);

    public void CharmStart() => Play("Charm");

    public void StopCharm() => Hide("Charm");

    public void StopRage() => Hide("Rage");

    public void SetFalseRage() => StopRage();

    public void ActiveLowHP(bool bol) => Show("LowHP", bol);

    public void ActivateBlindness(float _endValue) => FadeIn("Blindness", _endValue, BlindingSeconds);

    public void StopBlindness() => FadeOut("Blindness", SightSeconds);

    /// <summary>The fox's talismans cloud the player's sight, more with every blast.</summary>
    public void ShowTalismanFog(float opacity, float seconds) => FadeIn("TalismanFog", opacity, seconds);

    public void HideTalismanFog(float seconds) => FadeOut("TalismanFog", seconds);

    /// <summary>One orb for each boost that the next ultimate holds.</summary>
    public void ActivateReleaseUP(int _n)
    {
        for (var ball = 1; ball <= Math.Min(_n, MostReleaseBoosts); ball++)
        {
            Show($"ImproveHealBall{ball}");
        }
    }

    public void DeactivateReleaseUP() => Hide([.. Enumerable.Range(1, MostReleaseBoosts).Select(ball => $"ImproveHealBall{ball}")]);

    public void SetPSStoneSkinPlayer() => After(StateCheckDelay, CheckStonePs);

    public void SetPSAuraChaosPS() => After(StateCheckDelay, () => Show("AuraChaosPS", PlayerHas("Aura Chaos")));

    public void LightningAura(bool boolean) => Show("Lightning_Aura", boolean);

    private static bool PlayerHas(string state) => Sides.Player._AS.GetASEffect(state) is not null;

    private void FadeIn(string name, float opacity, float seconds)
    {
        var cloud = CheckParticle(name);
        // A cloud still on keeps its present opacity and fades on from there; a hidden one starts
        // from 0, so it does not flash at its old strength.
        cloud.Front.Alpha = cloud.ActiveSelf ? cloud.Front.Alpha : 0;
        cloud.SetActive(true);
        Fade(cloud, opacity, seconds);
    }

    private void FadeOut(string name, float seconds)
    {
        // A cloud that was never made, or is already hidden, needs no fade. One that fades is
        // switched off only once it has reached 0.
        if (Showing(name) is { } cloud)
        {
            Fade(cloud, 0, seconds).OnComplete(() => cloud.SetActive(false));
        }
    }

    private static Tween Fade(StagedEffect effect, float to, float seconds)
    {
        // An earlier fade must stop first, or two tweens would set the same opacity, and an old
        // fade-out could hide a cloud that is coming back.
        effect.KillTweens();
        return effect.TweenValue(() => effect.Front.Alpha, alpha => effect.Front.Alpha = alpha, to, seconds);
    }

    private void ShowShield(string shield, int layers)
    {
        for (var layer = 1; layer <= ShieldLayers; layer++)
        {
            Show($"{shield}{layer}", layer <= layers);
        }
    }

    /// <summary>
    /// Hides the layers above the charges left: with 1 left, layers 2 and 3 go. At 0 the loop does
    /// not start, so the first layer stays until a reset or the end of the shield state.
    /// </summary>
    private void PeelShield(string shield, int chargesLeft)
    {
        for (var layer = chargesLeft + 1; layer is > 1 and <= ShieldLayers; layer++)
        {
            Hide($"{shield}{layer}");
        }
    }

    /// <summary>
    /// Acts only when the state differs from what is shown, so repeated calls do not replay the
    /// plates.
    /// </summary>
    private void CheckStonePs()
    {
        if (stonePSActive == PlayerHas("Stone Skin"))
        {
            return;
        }

        stonePSActive = !stonePSActive;
        Hide(StonePlates);
        foreach (var (index, plate) in StonePlates.Index())
        {
            // Plates follow at 0, 0.05 and 0.1 seconds. The flag is read when each one is due, so
            // if the skin is lost midway the remaining plates stay hidden.
            After(index * PlateInterval, () => Show(plate, stonePSActive));
        }
    }
}
