namespace Quellmark.Game.Progression;

/// <summary>A samurai standing in a screen, as tall as the widget, with his feet near its bottom edge.</summary>
public sealed class SamuraiView : StageView
{
    /// <summary>World units from just under his feet to the tip of a tall crest.</summary>
    private const float FramedHeight = 8.6f;
    private const float FootRoom = 0.4f;

    public SamuraiView(bool facesLeft = false)
        : base(new Vector3(0, (FramedHeight / 2) - FootRoom, 0), FramedHeight)
    {
        Figure = Stage.AddChild(new GameObject("Samurai") { LocalScale = new Vector3(facesLeft ? -1 : 1, 1, 1) });
        Figure.Add(new Puppet("samurai"));
        Animator = Figure.Add(new Animator("samurai/lobby") { UsesRealTime = true });
        Equipment = Figure.Add(new EquipController());
    }

    public GameObject Figure { get; }

    /// <summary>With "isLobby" set he passes the time; without it he stands still to be fitted.</summary>
    public Animator Animator { get; }

    public EquipController Equipment { get; }

    /// <summary>Dresses him in six pieces, or in what the player wears.</summary>
    public SamuraiView Wearing(IReadOnlyList<Element>? pieces = null)
    {
        Equipment.Dress(pieces ?? AppController.instance._Elements);
        return this;
    }
}
