namespace Quellmark.Game.Combat;

/// <summary>The icons of both fighters' buffs and debuffs, beside their life bars.</summary>
public sealed class UIBuffController : View
{
    private readonly BuffList _playerBuffs = new(isPlayer: true, Theme.Gain);
    private readonly BuffList _playerDebuffs = new(isPlayer: true, Theme.Loss);
    private readonly BuffList _enemyBuffs = new(isPlayer: false, Theme.Gain);
    private readonly BuffList _enemyDebuffs = new(isPlayer: false, Theme.Loss);

    public void CreateNewBuff(string buff_type, bool is_buff, bool is_player) => ListOf(is_player, is_buff).Add(buff_type);

    public void DeleteBuff(string buff_type, bool is_player)
    {
        ListOf(is_player, isBuff: true).Remove(buff_type);
        ListOf(is_player, isBuff: false).Remove(buff_type);
    }

    public void RestartAllBuffsEnemy()
    {
        _enemyBuffs.Clear();
        _enemyDebuffs.Clear();
    }

    public void ShowBuffUI(bool shown) => SetActive(shown && !FightMode.Is(DungeonType.ShowUltimate));

    protected override void OnStart() => ShowBuffUI(true);

    protected override Widget Build() => new Widget(
        new Column(14, _enemyDebuffs.Root.At(Anchor.Right), _enemyBuffs.Root.At(Anchor.Right)).At(Anchor.TopRight, 40, 208),
        new Column(14, _playerDebuffs.Root.At(Anchor.Left), _playerBuffs.Root.At(Anchor.Left)).At(Anchor.BottomLeft, 28, 272)).Fill();

    private BuffList ListOf(bool isPlayer, bool isBuff) =>
        isPlayer ? (isBuff ? _playerBuffs : _playerDebuffs) : (isBuff ? _enemyBuffs : _enemyDebuffs);
}
