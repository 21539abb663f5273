namespace Quellmark.Game.Modes;

/// <summary>Loot that is thrown into the room and then flies to its place on the HUD.</summary>
public abstract class FlyingLoot : RunComponent
{
    /// <summary>Loot is drawn in front of the fighters.</summary>
    public const int Order = 5;

    private const float Speed = 35.5f;

    private Vector3? _goal;

    protected Body Body => Object.Get<Body>()!;

    protected abstract Widget Target { get; }

    /// <summary>It is removed after so many seconds, however far it has come.</summary>
    protected void FlyToHud(float seconds, Action? arrived = null)
    {
        var onScreen = Screen.ToDrawing(Target.ToScreen(new Vector2(0.25f, 0.5f)));
        _goal = DuelStage.At(onScreen.X, onScreen.Y, DuelStage.PlayerDepth);
        Body.IsKinematic = true;
        After(seconds, () =>
        {
            arrived?.Invoke();
            Object.Destroy();
        });
    }

    protected override void OnFrame()
    {
        if (_goal is { } goal)
        {
            Object.Position = Maths.MoveTowards(Object.Position, Fight.DCC.RoomOrigin + goal, Speed * Time.DeltaTime);
        }
    }
}

/// <summary>One coin or drop of essence of a shower.</summary>
public sealed class CoinsSpawned(bool isEssence) : FlyingLoot
{
    private const float SecondsFalling = 0.75f;
    private const float FlightSeconds = 0.3f;

    protected override Widget Target => (Widget)Fight._UICController.Coins.Children[isEssence ? 1 : 0];

    public static GameObject Coin() => Piece(Currency.Mons, width: 0.85f, isEssence: false);

    public static GameObject Essence()
    {
        var piece = Piece(Currency.Essence, width: 1.05f, isEssence: true);
        piece.Scale = Rng.Range(0.3f, 1.25f);
        return piece;
    }

    protected override void OnStart()
    {
        Body.AddForce(new Vector3(Rng.Range(-400, 0), 300, Rng.Range(-120, 120)));
        After(SecondsFalling, () => FlyToHud(FlightSeconds));
    }

    private static GameObject Piece(string picture, float width, bool isEssence) =>
        new GameObject(picture) { LocalEuler = new Vector3(0, Rng.Range(0, 360), Rng.Range(0, 360)) }
            .With(new Sprite(picture) { Width = width, Order = Order })
            .With(new Body { Mass = 0.5f, Spin = new Vector3(0, 540, 0) })
            .With(new CoinsSpawned(isEssence));
}

/// <summary>A potion that pops out of its chest and tumbles down towards the slots.</summary>
public sealed class SpawnedObject : Component
{
    private const float LifeSeconds = 2;

    public static GameObject Potion(int id) =>
        new GameObject("Potion")
            .With(new Sprite(ItemArt.Potion(id)) { Width = 2, Order = FlyingLoot.Order })
            .With(new Body { Mass = 1.3f, GravityScale = 3, Spin = new Vector3(0, 0, 200) })
            .With(new SpawnedObject());

    protected override void OnStart()
    {
        Object.Get<Body>()!.AddForce(new Vector3(Rng.Range(-500, 0), 1500, Rng.Range(-150, 150)));
        Object.Destroy(LifeSeconds);
    }
}
