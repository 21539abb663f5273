/*
 * Turns the release percentage into the painted gauge, and a press into an ultimate.
 * SetUltimateBars takes a new percentage, Show repaints everything from it, and a ready effect
 * plays when a threshold is crossed. A press runs from InitUlti through UltimateAttack, which
 * starts the banners; once they are gone, InitUltimate hands over to the release system. SetStart
 * and SetStartUltiHardcoded put the oni's portrait in place.
 */
namespace Quellmark.Game.Combat;

/// <summary>The oni's medallion: the release gauge round its portrait, the combo count, and the button of the ultimate.</summary>
public sealed partial class CanvasUltimateController : View
{
    /// <summary>One bar of the gauge, in percent of a full release.</summary>
    private const float BarPercent = 50;
    private const int ReadyBarEffect = 13;
    private const int FirstCampaignDungeon = 1;

    private static readonly Rgba Asleep = Rgba.Bytes(71, 71, 71);

    /// <summary>
    /// Written by Show alone and read by the readiness tests, so they judge the figure on screen.
    /// </summary>
    private float _shownPercent;
    private bool _started;
    private bool _giftGiven;
    private ComboNumberElement? _combo;

    private static OniReleaseSystem Release => Sides.Player._OniSystem;

    private static ElementalType Element => Release._oniEquipped.Type;

    /// <summary>The gauge shows a release as available.</summary>
    public bool CanActive => _shownPercent >= (CanActivateHalf() ? BarPercent : 2 * BarPercent);

    private bool IsFull => _shownPercent >= (Release.HasExtrabar ? 3 : 2) * BarPercent;

    public void SetStart()
    {
        // A second call would set the gauge back to 0 through SetInitialOni.
        if (!_started)
        {
            _started = true;
            SetInitialOni();
            Release.UpdateUIBars();
        }
    }

    public void SetStartUltiHardcoded()
    {
        // The 0 set here makes the jump to 100 a crossing, so the ready effect can play.
        SetInitialOni();
        SetUltimateBars(2 * BarPercent);
    }

    public void ActivateThirdBar() => _thirdBar.SetActive(true);

    public bool CanActivateHalf() => !Release._half_release_unable;

    public void SetUltimateBars(float percentage)
    {
        if (Release._oniEquipped.ID == 0)
        {
            return;
        }

        // Read before Show overwrites it. A rise from 30 to 60 fills the first bar, if half
        // releases are allowed; one from 30 to 120 counts as the second alone, or as neither with
        // an extra bar.
        var before = _shownPercent;
        Show(percentage);
        var firstFilled = before < BarPercent && percentage is >= BarPercent and < 2 * BarPercent && CanActivateHalf();
        var secondFilled = before < 2 * BarPercent && percentage >= 2 * BarPercent && !Release.HasExtrabar;
        if (firstFilled)
        {
            // Lit after Show, which sets the glow by its own rule; while CDGlow is pending, Show
            // keeps it lit through further updates.
            _glow.SetActive(true);
            After(0.5f, CDGlow);
        }

        if (firstFilled || secondFilled)
        {
            PlayReadyEffect();
        }
    }

    public void PaintNumberCombo(int number)
    {
        if (number >= 2 && !FightMode.InSenseiCombat)
        {
            _combo ??= _comboPlace.AddObject(new ComboNumberElement());
            _combo.SetNumber(number, DataManager.instance.GetColorFuseUlti((int)Element));
        }
    }

    public void DestroyCombo()
    {
        _combo?.DestroyCombo();
        // Dropped at once, so a combo that starts while the old count is leaving gets its own
        // element.
        _combo = null;
    }

    /// <summary>The button, which auto combat presses too.</summary>
    public void InitUlti()
    {
        if (Sides.Fight.CanMakeUlti())
        {
            UltimateAttack();
        }
    }

    /// <summary>
    /// Makes no check of its own; InitUlti asks CanMakeUlti first.
    /// </summary>
    public void UltimateAttack()
    {
        var fight = Sides.Fight;
        Release.AddCounter();
        fight.AddUltimateMaked();
        // The slow time ends in the sensei's lesson too: the tap on this button is the only thing there that could end it.
        fight.EndBulletTime();
        if (!FightMode.InSenseiCombat)
        {
            // Filled bars are spent and the rest stays: 130 leaves 30, 100 leaves 0.
            Show(_shownPercent % BarPercent);
        }

        Sides.Enemy?.InitUlti();
        Sides.Player.InitUlti();
        fight.UIDectector.InitUltiTouch();
        OverlayParticles.ExecutePSUlti(_portrait.Position, (int)Element);
        FmodDungeonController.instance.PlaySFX(FmodSFXDungeonEmitterType.PlayerBlockSuccess);
        _banners.Announce(Release._oniEquipped, nearlyGone: () => Sides.Particles.Perform(Cues.Preparation), gone: InitUltimate);
        Release._IsinAuto = fight._AGC.IsInAuto;
        if (Release._IsinAuto)
        {
            fight._AGC.ActivateAuto();
        }
    }

    protected override void OnShow()
    {
        // PlayReadyEffect does nothing while hidden, so a gauge that filled meanwhile gets its
        // effect here.
        if (CanActive)
        {
            PlayReadyEffect();
        }

        if (!_giftGiven && Sides.Fight.isinBoss && FightMode.Is(DungeonType.Campaign)
            && Database.instance.dungeonModel?.id == FirstCampaignDungeon)
        {
            _giftGiven = true;
            Release.SetHardCodedUltiDungeon();
        }
    }

    protected override void OnHide() => OverlayParticles.ResetBars();

    /// <summary>
    /// Looks for the enemy when the banners are gone, not at the press: if he has left by then, the
    /// ultimate ends instead of starting.
    /// </summary>
    private static void InitUltimate() => (Sides.Enemy is null ? Release.EndUlti : (Action)Release.InitUlti)();

    private void SetInitialOni()
    {
        _portrait.Source = UltimateBanners.PortraitOf(Release._oniEquipped);
        Show(0);
    }

    private void Show(float percent)
    {
        _shownPercent = percent;
        _percent.Text = $"{(int)percent}%";
        var lit = Rgba.Lerp(ElementLook.Of(Element).Color, Theme.Paper, 0.4f);
        foreach (var (index, bar) in new[] { _firstBar, _secondBar, _thirdBar }.Index())
        {
            // Each bar covers its own 50: a percent of 75 gives 1.5, 0.5 and -0.5, so only the
            // first is lit.
            bar.FillAmount = (percent / BarPercent) - index;
            bar.Color = bar.FillAmount >= 1 ? lit : Theme.Teal;
        }

        _prompt.SetActive(CanActive && !FightMode.Is(DungeonType.Arena));
        _glow.SetActive(IsFull || (CanActive && IsPending(CDGlow)));
        _portrait.Color = CanActive ? Rgba.White : Asleep;
        _ground.ColorTo(ElementLook.Of(CanActive ? Element : ElementalType.None).Color, 0.1f);
        if (percent < BarPercent)
        {
            OverlayParticles.ResetBars();
        }
    }

    private void CDGlow() => _glow.SetActive(IsFull);

    private void PlayReadyEffect()
    {
        if (IsShown)
        {
            OverlayParticles.RenderBarExp(_portrait.Position, ReadyBarEffect);
            OverlayParticles.ExecutePSUltiReady(_portrait.Position, (int)Element);
        }
    }
}
