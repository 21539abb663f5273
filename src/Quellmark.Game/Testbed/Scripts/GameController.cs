namespace Quellmark.Game.Testbed;

/// <summary>The prototype's count of enemies slain, written every frame. A second one in the scene lets the first be.</summary>
public sealed class GameController(Label kills) : Component
{
    public static GameController? instance => World.Instance<GameController>();

    public int enemyKills { get; set; }

    protected override void OnCreate()
    {
        if (instance is { } first && first != this)
        {
            RemoveFromObject();
            return;
        }

        ClaimInstance();
    }

    protected override void OnFrame() => kills.Text = $"EnemyKills:{enemyKills}";
}
