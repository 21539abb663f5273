namespace Quellmark.Game.Modes;

/// <summary>The altar behind the boss. It lights up when he dies, and a tap purifies it and ends the run.</summary>
public sealed partial class TrapDoor : RunComponent
{
    private const int TapHint = 5;
    private const float SecondsToAftershock = 3;

    private readonly Effect _miasma = new("dungeon/altar-miasma");
    private readonly Effect _burst = new("dungeon/altar-purify");
    private readonly Effect _glow = new("dungeon/altar-glow");
    private readonly TapSpot _spot;
    private bool _purified;

    private TrapDoor() => _spot = new TapSpot("Altar", Tapped, new Vector2(400, 440), lift: 2.5f);

    /// <summary>The boss is dead and the altar is lit.</summary>
    public bool Activated { get; private set; }

    public static GameObject Make(int scenery)
    {
        var altar = Scenery.Make(scenery, Scenery.AltarVariant);
        var door = altar.Add(new TrapDoor());
        altar.AddObject(door._miasma);
        altar.AddObject(door._burst).Object.SetActive(false);
        altar.AddObject(door._glow).Object.SetActive(false);
        altar.AddChild(door._spot.Hidden());
        return altar;
    }

    public void Activate()
    {
        Fight._tip.CheckAltar();
        if (DungeonController.instance.GetActualBoss() == SceneryRules.Gashadokuro)
        {
            After(0.1f, Light);
        }
        else
        {
            Light();
        }

        if (InFirstDungeon)
        {
            Fight.ActivateTapTutorial(TapHint);
        }

        Activated = true;
        Fight._AGC.DungeonEnd();
    }

    /// <summary>Lights it again for a player who comes back to the room.</summary>
    public void CheckPress()
    {
        if (Activated)
        {
            Light();
        }
    }

    /// <summary>Purifies the altar and finishes the run; false when it is too early or too late for that.</summary>
    public bool ActivateFunction()
    {
        if (_purified || Onboarding.NDC.Conversating
            || Fight is not { BossDead: true, BossDefeated: true, _currentEnemy: null, Transition: false })
        {
            return false;
        }

        if (InFirstDungeon)
        {
            Fight.ResetAllTabs();
        }

        Sound.PlaySFX(FmodSFXDungeonEmitterType.AltarPurify);
        Onboarding.AdviceText.SetActive(false);
        App._DropedElements.Clear();
        OverlayParticles.ResetBars();
        DungeonController.instance.ShowMiniMap(false);
        Fight.DCamera.DeactiveInput();
        Purify();
        Fight.CooldownTimeFinishDungeon();
        Fight.CheckIsRoomBoss();
        CombatLines.EndDungeon();
        return _purified = true;
    }

    private void Tapped()
    {
        ActivateFunction();
        Fight._tip.EndCheckAltar();
    }

    private void Light()
    {
        Object.SetActive(true);
        _glow.Object.SetActive(true);
        _spot.SetActive(true);
    }

    private void Purify()
    {
        App.ActivateShake(0.25f, 0.15f, 1);
        // The burst rises from the altar that was tapped, not from the HUD's one effect anchor in the middle of the screen.
        OverlayParticles.ShowParticles("TapAltar", _spot.Position);
        _spot.SetActive(false);
        _miasma.Object.SetActive(false);
        _glow.Object.SetActive(false);
        _burst.Object.SetActive(true);
        After(SecondsToAftershock, () => App.ActivateShake(0.25f, 0.3f, 1));
    }
}
