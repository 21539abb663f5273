/*
 * Plays two kinds of test scene and keeps pictures: strokes traced with the mouse, then two scenes
 * shown one after the other.
 */
namespace Quellmark.Workbench;

/// <summary>The developers' test scenes, driven by the mouse as a developer would.</summary>
public static class TestScenesGallery
{
    /// <summary>
    /// The last point stops 20 units below the first, so the outline ends just short of closing.
    /// </summary>
    private static readonly Vector2[] Square = [new(240, 700), new(840, 700), new(840, 1300), new(240, 1300), new(240, 720)];
    private static readonly Vector2[] Line = [new(200, 500), new(880, 520)];

    [Gallery("testbed/strokes")]
    public static void Strokes(Page page)
    {
        using var driver = Driver.InTestScene("strokes");
        driver.Trace(Square);
        page.Screen(driver, "square");
        driver.Wait(1.2f);
        page.Screen(driver, "chest-open");
        driver.Trace(Line);
        driver.Wait(0.8f);
        page.Screen(driver, "line-closes");
    }

    [Gallery("testbed/aids")]
    public static void Aids(Page page)
    {
        // The block disposes of this driver before the next scene is started.
        using (var dressing = Driver.InTestScene("dressing"))
        {
            dressing.Press(Key.A);
            dressing.Wait(0.5f);
            page.Screen(dressing, "dressing");
        }

        using var prototype = Driver.InTestScene("prototype");
        prototype.Wait(0.2f);
        page.Screen(prototype, "prototype");
    }
}
