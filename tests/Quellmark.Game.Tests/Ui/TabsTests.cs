namespace Quellmark.Game.Tests;

/// <summary>A row of tabs, as the languages name them.</summary>
public sealed class TabsTests
{
    private const float OneStep = 2;

    /// <summary>The six armour tabs of a mode store, the most that a row holds, on a screen's width.</summary>
    private static readonly string[] ArmourTabs = [.. Enumerable.Range(1, 6).Select(slot => $"ModeStore_Slot{slot}")];

    /// <summary>
    /// The captions of one row stand at one size, or within a step of it, in every language: Spanish "Guanteletes" and
    /// "Pantalones" shrank to specks beside "Casco" and "Peto" at their full size, as English "Breastplate" beside "Boots".
    /// </summary>
    [Fact]
    public void TheCaptionsOfARowOfTabsShrinkAlike()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var uneven = new List<string>();
        foreach (var language in Loc.Languages)
        {
            Loc.Language = language;
            var tabs = new Tabs(_ => { }, ArmourTabs);
            var screen = game.World.SceneRoot.AddChild(new Widget(tabs).Size(1000, 200));
            var captions = Enumerable.Range(0, ArmourTabs.Length).Select(index => tabs[index].Caption).ToList();
            var (smallest, largest) = (captions.Min(caption => caption.ShownSize), captions.Max(caption => caption.ShownSize));
            if (largest - smallest > OneStep)
            {
                uneven.Add($"{language}: {string.Join(", ", captions.Select(caption => $"\"{caption.PlainText}\" {caption.ShownSize}"))}");
            }

            screen.Destroy();
        }

        Assert.True(uneven.Count == 0, string.Join('\n', uneven));
    }
}
