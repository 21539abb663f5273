namespace Quellmark.Game.Combat;

// The timed duel of the dojo.
partial class CombatGameController
{
    public bool InitCombatArena;

    public void SetArenaState(int state) => Unbuilt.Hook(UnbuiltFeature.Dojo);

    /// <summary>Walks the samurai onto the mat when the loading screen lifts.</summary>
    public void EnterArena()
    {
        if (FightMode.Is(DungeonType.Arena))
        {
            _player.EnterDungeon();
        }
    }

    private void SpawnEnemyArena(string enemy) => Unbuilt.Hook(UnbuiltFeature.Dojo);

    private void TimerArena() => Unbuilt.Hook(UnbuiltFeature.Dojo);

    private void SetArenaListener() => Unbuilt.Hook(UnbuiltFeature.Dojo);

    private void ShowArenaTimeout() => Unbuilt.Hook(UnbuiltFeature.Dojo);

    private void ForfeitArena()
    {
        _CombatActive = false;
        DCamera.DeactiveInput();
        SetArenaState(Lost);
        (_currentEnemy as PVPBot)?.EndCombatPVP();
        ShowArenaTimeout();
    }
}
