namespace Quellmark.Harness;

/// <summary>
/// Finds buttons drawn in the switched-off grey that act when pressed. The grey says "not now": pressed, such a button only
/// says why, with a toast or a note to close, and never offers a way on, as a confirmation does with its two choices.
/// </summary>
public static class SwitchedOff
{
    /// <summary>A note that says why has its one button to close it; a choice has two.</summary>
    private const int Choice = 2;

    /// <summary>Presses each reachable grey button of the screen in turn, and names those whose press offered a choice.</summary>
    public static List<string> ButtonsThatAct(Driver driver)
    {
        var found = new List<string>();
        var grey = driver.Reachable.OfType<TextButton>().Where(button => button.Look == ButtonLook.Grey).ToList();
        foreach (var button in grey.Where(button => driver.Reachable.Contains(button)))
        {
            var before = driver.Reachable.OfType<TextButton>().ToHashSet();
            driver.Tap(button);
            var offered = driver.Reachable.OfType<TextButton>().Where(control => !before.Contains(control)).ToList();
            if (offered.Count >= Choice)
            {
                found.Add($"{Driver.PathOf(button)} looks switched off, and its press offers {string.Join(", ", offered.Select(control => control.Caption.PlainText))}");
            }
        }

        return found;
    }
}
