namespace Quellmark.Game.Ui;

public sealed partial class MainModelController
{
    /// <summary>The camera stands this far from the plane on which art has its own size.</summary>
    private const float CameraDistance = 20.59f;

    public static readonly Vector3 LobbyPosition = Spot(feetY: 1338, scale: 1.3f);
    public static readonly Vector3 OriginalPosition = Spot(feetY: 940, scale: 1.05f);

    private static readonly Dictionary<EquipType, Vector3> CloseUps = new()
    {
        [EquipType.Helmet] = Spot(feetY: 1560, scale: 1.9f),
        [EquipType.Breastplate] = Spot(feetY: 1240, scale: 1.7f),
        [EquipType.Forearm] = Spot(feetY: 1140, scale: 1.75f),
        [EquipType.Trousers] = Spot(feetY: 920, scale: 1.7f),
        [EquipType.Legs] = Spot(feetY: 700, scale: 1.7f),
        [EquipType.Weapon] = Spot(feetY: 880, scale: 1.4f),
    };

    private readonly Animator _animator = new("samurai/lobby");

    public GameObject Player { get; } = new("Samurai");

    public EquipController Equipment { get; } = new();

    /// <summary>The backdrops of the home page and of the armory.</summary>
    public Widget _canvas_lobby { get; } = new LobbyScenery();

    public Widget _canvas_tavern { get; } = new Widget().Fill().Hidden();

    protected override Widget Build()
    {
        var view = new StageView(Vector3.Zero, Screen.Height / Renderer.PixelsPerUnit).Fill();
        view.Stage.AddChild(Player.With(new Puppet("samurai")).With(_animator).With(Equipment));
        Player.AddChild(_vipAura);
        Player.AddChild(_katanaAura);
        return new Widget(_canvas_lobby, _canvas_tavern, view).Fill().Hidden();
    }

    /// <summary>Where he stands to be seen so large, with his feet so far down the screen.</summary>
    private static Vector3 Spot(float feetY, float scale) =>
        new(0, ((Screen.Height / 2) - feetY) / Renderer.PixelsPerUnit / scale, (CameraDistance / scale) - CameraDistance);
}
