namespace Quellmark.Game.Progression;

/// <summary>The piece on show in the smithy, with its name, tier and potential, and the two sockets for fuse materials.</summary>
public sealed class Anvil : Widget
{
    private const float RestingGlow = 0.45f, GlowPerSecond = 3;
    private const float RestingSpin = 6, HeatedSpin = 90;

    private readonly Widget _glow = Kit.Glow(Theme.Gold, 620);
    private readonly Picture _rays = new Picture("kit/rays").Size(560).Float();
    private readonly Label _name = new Label(Styles.Title.Sized(50)).FillWidth();
    private readonly Label _tier = Kit.Tag(), _potential = Kit.Tag();

    public Anvil()
    {
        this.FillWidth().Tall(470);
        AddChild(new Widget(_glow, _rays, Cell).At(Anchor.Top, y: 14));
        AddChild(Sockets[0].At(Anchor.TopLeft, 90, 90));
        AddChild(Sockets[1].At(Anchor.TopRight, 90, 90));
        AddChild(new Column(2, _name, new Row(14, _tier, _potential)).FillWidth().At(Anchor.Bottom));
        Cell.Root.IgnoresInput = true;
    }

    public GenericMarker Cell { get; } = new(250, preview: true);

    public FuseSocket[] Sockets { get; } = [new(), new()];

    public void FillMarkerInfo(Element piece)
    {
        Cell.SetData(piece);
        _name.Text = piece.Name;
        _tier.Text = RarityName.OfTier(piece.RarityID);
        _potential.Text = $"{Loc.Text("Text_Potential")} {Loc.Number(piece.Potential)}";
        _glow.Color = _name.Color = _tier.Color = _potential.Color = DataManager.instance.GetColorByID(piece.RarityID);
    }

    /// <summary>Called every frame: the light behind the piece brightens and spins while essence flows.</summary>
    public void Heat(bool heated)
    {
        var glow = Math.Clamp(_rays.Alpha + (heated ? GlowPerSecond : -GlowPerSecond) * Time.DeltaTime, RestingGlow, 1);
        _rays.Alpha = _glow.Alpha = glow;
        _rays.LocalEuler += Vector3.UnitZ * (heated ? HeatedSpin : RestingSpin) * Time.DeltaTime;
    }

    /// <summary>The piece jumps in a burst of one of the overlay's explosions.</summary>
    public void Burst(int explosion)
    {
        OverlayParticles.RenderCanvasEffect(Cell.Root.Position, explosion);
        Cell.Root.KillTweens(complete: true);
        Cell.Root.PunchScale(0.18f, 0.3f);
    }
}
