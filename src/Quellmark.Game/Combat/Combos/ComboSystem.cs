namespace Quellmark.Game.Combat;

/// <summary>
/// The window that a witch-time full counter opens: every swipe in it is a hit, and all of them land as one blow.
/// </summary>
public sealed partial class ComboSystem(ComboOverlay overlay) : Component
{
    private ComboChain _chain = new([]);
    private float CurrentTime;

    public bool Active { get; private set; }

    private static CombatGameController Fight => CombatGameController.instance;

    private static UICombatController Hud => Fight._UICController;

    public void InitCombo(float time)
    {
        Active = true;
        _chain = new ComboChain(ComboSequence.All);
        CurrentTime = time;
        Fight._CombatActive = false;
        Hud.InitFullCounter();
    }

    public void AddCombo(SwipeDirection direction)
    {
        if (!Active || direction == SwipeDirection.NONE)
        {
            return;
        }

        if (_chain.Add(direction))
        {
            overlay.AddArrow(direction);
        }

        if (!_chain.HasOpenSequence)
        {
            overlay.RetireArrows();
        }

        Fight._player.StartAnimCombo(direction);
    }

    public void StartCooldownCombo() => Run(PayOut());

    /// <summary>Drains the colour from the world while time stands still for the combo.</summary>
    public void ShowStoppedTime(bool on) => overlay.ShowStoppedTime(on);

    protected override void OnFrame()
    {
        if (!Active)
        {
            return;
        }

        CurrentTime -= Time.DeltaTime;
        Hud.UpdateCooldownCombo();
        if (CurrentTime <= 0)
        {
            EndCombo();
        }
    }

    private void EndCombo()
    {
        Active = false;
        overlay.FadeBlack(true);
        Hud.SetActiveLife(false);
        Hud.EndTimeFC();
        Fight._player.EndCombo();
        overlay.ClearArrows();
    }

    private IEnumerator<Wait> PayOut()
    {
        Fight.isinDmgCombo = true;
        OverlayParticles.FinishFC();
        After(0.5f, ShowFinalHit);
        var total = _chain.Directions.Sum(direction => Hit(MarkOf(direction), 1));
        foreach (var sequence in _chain.Completed)
        {
            total += Hit(sequence.Name, sequence.BonusHits);
            yield return Wait.Seconds(0.5f);
        }

        overlay.FadeBlack(false);
        yield return Wait.Seconds(1.05f);
        CooldownEndCombo();
        yield return Wait.Seconds(0.5f);
        Fight._currentEnemy?.EndComboEffect();
        Fight._player.ApplyDMGCombo(total);
    }

    private static string MarkOf(SwipeDirection direction) => direction switch
    {
        SwipeDirection.UP => "NormalComboUP",
        SwipeDirection.DOWN => "NormalComboDOWN",
        _ => "NormalComboCenter",
    };

    /// <summary>A hit of the payout, or a completed sequence, as its mark on the enemy and the slashes it is worth.</summary>
    private static float Hit(string mark, int slashes)
    {
        // The payout's hits are counted in one go; their marks show together, where the combo's arrows pointed.
        Fight.PC.ExecuteParticle(mark, 0, 0);
        return Enumerable.Range(0, slashes).Sum(_ => Fight._player.getDMG());
    }

    private void ShowFinalHit()
    {
        ShowStoppedTime(false);
        Fight.PC.ExecuteFinalHit();
        Hud.EndFC();
    }

    private static void CooldownEndCombo()
    {
        Fight.isInPost = Fight.isinDmgCombo = false;
        Fight._currentEnemy?.CheckDeath();
        Fight._CombatActive = !Fight._player._isDeath;
        Fight._CanAttack = true;
        Hud.SetActiveLife(true);
        Fight._player.ResetBoolWitch();
    }
}
