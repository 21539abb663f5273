namespace Quellmark.Game.Testbed;

/// <summary>Lights the drifting glow of an awakened samurai on its figure, once for each raising of its flag.</summary>
public sealed class ScriptDespertarProva : Component
{
    private static readonly Rgba Light = Rgba.Hex("#ffd98a");

    public bool prova { get; set; }

    protected override void OnFrame()
    {
        if (prova)
        {
            Object.Add(new TexturePanner { Light = Light });
            prova = false;
        }
    }
}
