/*
 * Shows one cluster as a button whose press goes to the page's PressDificulty, which unmarks the
 * button chosen before with SetFalse and marks this one with SetTrue, so Press itself changes no
 * look.
 */
namespace Quellmark.Game.Modes;

/// <summary>One difficulty of the new cursed dungeon: its cluster's name, in the cluster's colour.</summary>
public sealed class DificultyNCDElement : View
{
    private const float PressedScale = 1.1f;
    private const float PressTime = 0.05f;

    private readonly NewCursdeDungeonScreen _page;
    private Label _text = null!;
    private Button _background = null!;

    public DificultyNCDElement(NewCursdeDungeonScreen page) => _page = page;

    public CurDungeonClusterModel _cluster { get; private set; } = new();

    public bool _is_pressed { get; private set; }

    public void SetData(CurDungeonClusterModel cluster, bool press)
    {
        // Reading Root has Build make the label and button, which are null until then and are
        // written to below.
        _ = Root;
        _cluster = cluster;
        _text.Text = cluster.name;
        _text.Color = DataManager.GetColorNameByIdDificulty(cluster.id);
        _background.Named($"Cluster{cluster.id}");
        SetFalse();
        // Comes last, since Press hands over _cluster and ends in SetTrue, whose mark the SetFalse
        // above would otherwise undo.
        if (press)
        {
            Press();
        }
    }

    public void Press() => _page.PressDificulty(_cluster, this);

    public void SetTrue()
    {
        _is_pressed = true;
        _background.Background = Skins.Button(ButtonLook.Primary);
        _background.ScaleTo(PressedScale, PressTime);
    }

    public void SetFalse()
    {
        _is_pressed = false;
        _background.Background = Skins.InkTag;
        _background.Scale = 1;
    }

    protected override Widget Build() =>
        _background = new Button(Press, _text = new Label(Styles.Figure.Sized(34)).Wide(200)).Size(236, 72).Padded(12, 0);
}
