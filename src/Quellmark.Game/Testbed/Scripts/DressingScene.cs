namespace Quellmark.Game.Testbed;

/// <summary>
/// The dressing test's scene: a samurai to dress from the keyboard, with the awakened glow lit and the figure's other test
/// objects on him.
/// </summary>
public sealed class DressingScene : View
{
    /// <summary>The two cloths that keys A and S put on: the wanderer's and the second set's breastplates.</summary>
    public const string FirstCloth = "1", SecondCloth = "2";

    public Equipement Dresser { get; private set; } = null!;

    public SamuraiView Figure { get; private set; } = null!;

    protected override Widget Build()
    {
        Figure = new SamuraiView().Size(700, 900).At(Anchor.Center, 0, -60);
        Figure.Figure.Add(new ScriptDespertarProva { prova = true });
        Figure.Figure.Add(new HiddenTest());
        Figure.Figure.Add(new TestSkinnedMesh());
        Figure.Figure.Add(new Scriptdeprova());
        var keys = new Label(Styles.Body) { Literal = true, Text = "A: cloth 1    S: cloth 2    R: take off" }.At(Anchor.Bottom, 0, 200);
        var root = new Widget(Figure, keys).Fill().Skinned(Skins.Night).Named("Dressing");
        Dresser = root.Add(new Equipement(Figure.Figure.Get<Puppet>()!, FirstCloth, SecondCloth));
        return root;
    }
}
