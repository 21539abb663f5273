namespace Quellmark.Game.Combat;

// The ultimate's clip, from the moment the banners have left.
public sealed partial class OniReleaseSystem
{
    public const float OppressiveSpeed = 3;
    public const float KatanaSpeed = 1.2f;
    private const string UltimateFlag = "InitUlti";

    private bool _oppressive_mode;
    private bool _extra_speed_tenka;

    /// <summary>Auto combat was on when the ultimate was pressed.</summary>
    public bool _IsinAuto { get; set; }

    /// <summary>The running ultimate started with all three bars full.</summary>
    public bool IsMax300Ulti { get; private set; }

    /// <summary>A katana passive: a longer combo, and ultimates that play three times as fast.</summary>
    public void SetModeOppressive()
    {
        _oppressive_mode = true;
        _maxCombo++;
    }

    /// <summary>A katana passive has sped up the fighter; ultimates still play at their own speed.</summary>
    public void SetExtraSpeedTenka() => _extra_speed_tenka = true;

    public void InitUlti()
    {
        IsMax300Ulti = _currentReleaseCharge >= Overcharge;
        SetAnimation(playing: true, speed: _oppressive_mode ? OppressiveSpeed : 1);
    }

    public void EndUlti()
    {
        IsMax300Ulti = false;
        UpdateUIBars();
        SetAnimation(playing: false, speed: _extra_speed_tenka ? KatanaSpeed : 1);
        Sides.Enemy?.EndUlti();
        Sides.Player.EndUlti();
        Sides.Fight.UIDectector.EndUltiTouch();
        if (FightMode.Is(DungeonType.ShowUltimate))
        {
            ShowUltimateController.instance.CheckLeave();
        }
    }

    private void SetAnimation(bool playing, float speed)
    {
        if (_oppressive_mode || _extra_speed_tenka)
        {
            character.Animator.Speed = speed;
        }

        Sides.Particles.Oppressive_Mode = playing && _oppressive_mode;
        character.Animator.SetBool(UltimateFlag, playing);
        character.Animator.SetBool(UltimateClips.FlagOf(_oniEquipped), playing);
    }
}
